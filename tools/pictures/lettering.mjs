// The game draws pictures without fonts, so their lettering is turned into outlines here.
import opentype from "opentype.js";

function outline(font, words, centre, baseline, size) {
  const glyphs = [...words].map((letter) => font.charToGlyph(letter));
  const advances = glyphs.map((glyph, i) => {
    const kerning = glyphs[i + 1] ? font.getKerningValue(glyph, glyphs[i + 1]) : 0;
    return ((glyph.advanceWidth + kerning) * size) / font.unitsPerEm;
  });
  let x = centre - advances.reduce((sum, advance) => sum + advance) / 2;
  let data = "";
  glyphs.forEach((glyph, i) => {
    for (const step of glyph.getPath(x, baseline, size).commands) {
      const numbers = [step.x1, step.y1, step.x2, step.y2, step.x, step.y].filter((number) => number !== undefined);
      data += step.type + numbers.map((number) => +number.toFixed(2)).join(" ");
    }
    x += advances[i];
  });
  return data;
}

/** Gives a function that replaces each <text x y font-size ...> of a picture by a path, centred on x. */
export function withOutlines(fontFile) {
  const font = opentype.parse(new Uint8Array(fontFile).buffer);
  return (picture) =>
    picture.replace(
      /<text x="(\S+)" y="(\S+)" font-size="(\S+)"([^>]*)>([^<]+)<\/text>/g,
      (_, x, y, size, paint, words) => `<path d="${outline(font, words, +x, +y, +size)}"${paint} stroke-linejoin="round"/>`,
    );
}
