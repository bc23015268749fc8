// The palette, and the few shapes that every drawing is made of.

export const INK = "#2B1B4D";
export const CREAM = "#FFF6E3";
export const WHITE = "#FFFFFF";
export const GOLD = "#FFC53D";
export const GREEN = "#35B558";
export const RED = "#F0475B";
export const BLUE = "#2F8FEF";
export const VIOLET = "#9B5DE5";
export const ORANGE = "#FF8A2B";
export const TEAL = "#14B8B0";
export const PINK = "#F76BB4";

export function mix(from, to, amount) {
  const channel = (colour, at) => parseInt(colour.slice(at, at + 2), 16);
  const mixed = [1, 3, 5].map((at) => Math.round(channel(from, at) * (1 - amount) + channel(to, at) * amount));
  return "#" + mixed.map((value) => value.toString(16).padStart(2, "0")).join("");
}

export const lighter = (colour, amount) => mix(colour, WHITE, amount);
export const darker = (colour, amount) => mix(colour, INK, amount);

/** Gives numbers between two bounds, in the same order at every export. */
export function dice(seed) {
  let state = seed * 7919;
  return (low = 0, high = 1) => {
    state = (state * 48271) % 2147483647;
    return low + ((high - low) * state) / 2147483647;
  };
}

/** Joins what is drawn for 0, 1, ... count - 1. */
export const times = (count, draw) => Array.from({ length: count }, (_, index) => draw(index)).join("");

/** Joins what is drawn for each item; an item that is a list gives the arguments. */
export const each = (items, draw) => items.map((item) => draw(...[item].flat())).join("");

export const polar = (radius, degrees) => [Math.sin, (a) => -Math.cos(a)].map((f) => radius * f((degrees * Math.PI) / 180));

export const svg = (width, height, ...body) =>
  `<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 ${width} ${height}">${body.join("")}</svg>`;

export const at = (x, y, body, scale = 1, turn = 0) =>
  `<g transform="translate(${x} ${y}) rotate(${turn}) scale(${scale})">${body}</g>`;
export const mirrored = (body) => `<g transform="scale(-1 1)">${body}</g>`;
export const faded = (opacity, body) => `<g fill-opacity="${opacity}" stroke-opacity="${opacity}">${body}</g>`;

export const path = (d, fill) => `<path d="${d}" fill="${fill}"/>`;
export const circle = (x, y, radius, fill) => `<circle cx="${x}" cy="${y}" r="${radius}" fill="${fill}"/>`;
export const ellipse = (x, y, rx, ry, fill) => `<ellipse cx="${x}" cy="${y}" rx="${rx}" ry="${ry}" fill="${fill}"/>`;
export const rect = (x, y, width, height, fill, radius = 0) =>
  `<rect x="${x}" y="${y}" width="${width}" height="${height}" rx="${radius}" fill="${fill}"/>`;

/** A filled path that is grown by a margin, which rounds its corners. */
export const rounded = (d, fill, margin, edge = fill) =>
  `<path d="${d}" fill="${fill}" stroke="${edge}" stroke-width="${margin * 2}" stroke-linejoin="round" stroke-linecap="round"/>`;
export const line = (d, colour, width) => rounded(d, "none", width / 2, colour);
export const ring = (x, y, radius, colour, width) =>
  line(`M${x - radius} ${y}a${radius} ${radius} 0 0 0 ${2 * radius} 0a${radius} ${radius} 0 0 0 ${-2 * radius} 0`, colour, width);

/** The outline of a star around the origin; equal radii give a polygon. */
export const star = (points, outer, inner) =>
  `M${times(points * 2, (i) => ` ${polar(i % 2 ? inner : outer, (i * 180) / points).join(" ")}`)}Z`;

export const sparkle = (x, y, size, fill = WHITE) =>
  at(x, y, path("M0-10Q1-1 10 0Q1 1 0 10Q-1 1-10 0Q-1-1 0-10", fill), size / 10);

const stops = (colours) =>
  times(colours.length, (i) => `<stop offset="${i / (colours.length - 1)}" stop-color="${colours[i]}"/>`);

/** Defines a gradient from top to bottom, to be used as `url(#id)`. */
export const gradient = (id, ...colours) => `<linearGradient id="${id}" x2="0" y2="1">${stops(colours)}</linearGradient>`;

/** Defines the shading of a sphere that is lit from the upper left. */
export const shading = (id, ...colours) =>
  `<radialGradient id="${id}" cx=".36" cy=".28" r=".8">${stops(colours)}</radialGradient>`;

/** Places a square picture by its centre: "set:crab" from the picture set, or "art:Chests/open" of our own. */
export const place = (href, x, y, size, turn = 0, edge = "") =>
  at(x, y, `<use href="${href}" x="${-size / 2}" y="${-size / 2}" width="${size}"${edge && ` stroke="${edge}"`}/>`, 1, turn);

/** Lettering, centred on x with its baseline at y. */
export const text = (words, x, y, size, fill, outline, margin = size / 9) =>
  (outline
    ? `<text x="${x}" y="${y}" font-size="${size}" fill="${outline}" stroke="${outline}" stroke-width="${margin * 2}">${words}</text>`
    : "") + `<text x="${x}" y="${y}" font-size="${size}" fill="${fill}">${words}</text>`;
