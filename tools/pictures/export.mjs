// Writes everything the game embeds into the given folder: the fonts, the pictures that content/pictures.tsv picks
// from the picture set, the hand-written art of content/Art, and what the modules in drawings/ draw.
import { copyFileSync, mkdirSync, readdirSync, readFileSync, rmSync, writeFileSync } from "node:fs";
import { dirname, join, resolve, sep } from "node:path";
import { fileURLToPath } from "node:url";
import { withOutlines } from "./lettering.mjs";
import { place, rect, svg } from "./svg.mjs";

const here = dirname(fileURLToPath(import.meta.url));
const content = join(here, "../../content");
const packages = join(here, "node_modules");
const out = resolve(process.argv[2]);

const FONTS = {
  "Fonts/Display.ttf": "@expo-google-fonts/baloo-2/800ExtraBold/Baloo2_800ExtraBold.ttf",
  "Fonts/Text.ttf": "@expo-google-fonts/nunito/700Bold/Nunito_700Bold.ttf",
};

const set = JSON.parse(readFileSync(join(packages, "@iconify-json/fluent-emoji-flat/icons.json"), "utf8"));
const pictures = new Map();

function add(path, picture) {
  if (pictures.has(path)) throw new Error(`There are two pictures "${path}".`);
  pictures.set(path, picture);
}

function fromSet(name) {
  const icon = set.icons[name] ?? set.icons[set.aliases?.[name]?.parent];
  if (!icon) throw new Error(`The picture set has no "${name}".`);
  return { body: icon.body, width: icon.width ?? set.width };
}

function fromArt(path) {
  if (!pictures.has(path)) throw new Error(`There is no picture "${path}".`);
  const [, width, body] = pictures.get(path).match(/viewBox="0 0 (\S+) \S+">(.*)<\/svg>/s);
  return { body: withPlacedPictures(body), width };
}

// <use href="set:crab" x="10" y="20" width="64"/> places a picture of the set, and href="art:Chests/open" one of ours.
// With stroke="#..." after the width it gets an edge of that colour.
function withPlacedPictures(picture) {
  const use = /<use href="(set|art):(\S+)" x="(\S+)" y="(\S+)" width="(\S+)"(?: stroke="(\S+)")?\s*\/>/g;
  return picture.replace(use, (_, from, name, x, y, width, edge) => {
    const placed = from === "set" ? fromSet(name) : fromArt(name);
    const body = placed.body.replace(/ id="|url\(#/g, (start) => `${start}${name.replaceAll("/", "-")}-`);
    const under = edge ? `<g stroke="${edge}" stroke-width="${placed.width / 24}" stroke-linejoin="round">${body}</g>` : "";
    return `<g transform="translate(${x} ${y}) scale(${width / placed.width})">${under}${body}</g>`;
  });
}

const withShortNumbers = (picture) => picture.replace(/(\.\d{3})\d+/g, "$1").replace(/-?\d\.\d+e-\d+/g, "0");

function target(path) {
  const file = join(out, path);
  mkdirSync(dirname(file), { recursive: true });
  return file;
}

// A line holds a path, a name in the set and, for a portrait, the colour behind it. A portrait leaves room for a round frame.
for (const line of readFileSync(join(content, "pictures.tsv"), "utf8").split(/\r?\n/).filter(Boolean)) {
  const [path, name, colour] = line.split("\t");
  add(path, svg(32, 32, colour ? rect(0, 0, 32, 32, `#${colour}`) : "", place(`set:${name}`, 16, 16, colour ? 25 : 32)));
}

for (const file of readdirSync(join(content, "Art"), { recursive: true }).filter((name) => name.endsWith(".svg"))) {
  add(file.slice(0, -".svg".length).replaceAll(sep, "/"), readFileSync(join(content, "Art", file), "utf8"));
}

// Each module's default export yields pairs of a path and a picture.
for (const file of readdirSync(join(here, "drawings")).filter((name) => name.endsWith(".mjs"))) {
  const { default: draw } = await import(`./drawings/${file}`);
  for (const [path, picture] of draw()) add(path, picture);
}

rmSync(out, { recursive: true, force: true });
for (const [path, source] of Object.entries(FONTS)) copyFileSync(join(packages, source), target(path));

const outlined = withOutlines(readFileSync(target("Fonts/Display.ttf")));
for (const [path, picture] of pictures) {
  writeFileSync(target(`${path}.svg`), withShortNumbers(outlined(withPlacedPictures(picture))));
}
