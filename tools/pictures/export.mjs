// Writes everything the game embeds from the npm packages and content/Art into the given folder:
// the fonts, the pictures that content/pictures.tsv picks from the picture set, and our own art.
import { copyFileSync, mkdirSync, readdirSync, readFileSync, rmSync, writeFileSync } from "node:fs";
import { dirname, join } from "node:path";
import { fileURLToPath } from "node:url";

const here = dirname(fileURLToPath(import.meta.url));
const content = join(here, "../../content");
const packages = join(here, "node_modules");
const out = process.argv[2];

const FONTS = {
  "Fonts/Display.ttf": "@expo-google-fonts/baloo-2/800ExtraBold/Baloo2_800ExtraBold.ttf",
  "Fonts/Text.ttf": "@expo-google-fonts/nunito/700Bold/Nunito_700Bold.ttf",
};

const set = JSON.parse(readFileSync(join(packages, "@iconify-json/fluent-emoji-flat/icons.json"), "utf8"));

function fromSet(name) {
  const icon = set.icons[name] ?? set.icons[set.aliases?.[name]?.parent];
  if (!icon) throw new Error(`The picture set has no "${name}".`);
  return { body: icon.body, width: icon.width ?? set.width, height: icon.height ?? set.height };
}

function target(path) {
  const file = join(out, path);
  mkdirSync(dirname(file), { recursive: true });
  return file;
}

// Our art places a picture of the set with <use href="set:crab" x="10" y="20" width="64"/>.
function withSetPictures(svg) {
  return svg.replace(/<use href="set:([\w-]+)" x="(\S+)" y="(\S+)" width="(\S+)"\s*\/>/g, (_, name, x, y, width) => {
    const picture = fromSet(name);
    return `<g transform="translate(${x} ${y}) scale(${width / picture.width})">${picture.body}</g>`;
  });
}

rmSync(out, { recursive: true, force: true });

for (const [path, source] of Object.entries(FONTS)) copyFileSync(join(packages, source), target(path));

for (const line of readFileSync(join(content, "pictures.tsv"), "utf8").split("\n").filter(Boolean)) {
  const [path, name] = line.split("\t");
  const { body, width, height } = fromSet(name);
  writeFileSync(target(`${path}.svg`), `<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 ${width} ${height}">${body}</svg>`);
}

const art = join(content, "Art");
for (const path of readdirSync(art, { recursive: true }).filter((file) => file.endsWith(".svg"))) {
  writeFileSync(target(path), withSetPictures(readFileSync(join(art, path), "utf8")));
}
