/*
 * Draws the glossy balls and yields one unlabelled picture for each colour, numbered by its place
 * in the list. The drawing function is exported, so other pictures can set the same ball, with or
 * without a label, at any place and scale.
 */
import {
  at,
  BLUE,
  circle,
  darker,
  ellipse,
  faded,
  GREEN,
  INK,
  lighter,
  line,
  ORANGE,
  PINK,
  RED,
  shading,
  svg,
  TEAL,
  text,
  VIOLET,
  WHITE,
} from "../svg.mjs";

const COLOURS = ["#F7BE16", BLUE, ORANGE, TEAL, VIOLET, PINK, RED, "#4B4FD0", "#A9683A", GREEN];

/** A glossy ball of radius 50 around the origin, with an optional label on its disc. */
export function ball(colour, label = "") {
  // The colour is part of the id, as in "ballF7BE16", so differently coloured balls in one picture
  // keep their own shading.
  const id = `ball${colour.slice(1)}`;
  // Two characters, as in "75", need the smaller size to fit the disc.
  const size = label.length > 1 ? 40 : 54;
  return [
    shading(id, lighter(colour, 0.5), colour, colour, darker(colour, 0.5)),
    circle(0, 0, 50, `url(#${id})`),
    faded(0.25, line("M42 17A45.5 45.5 0 0 1 4 45", WHITE, 2.5)),
    faded(0.35, circle(0, 1.5, 34, darker(colour, 0.6))),
    shading("disc", WHITE, WHITE, WHITE, "#E6E1F2"),
    circle(0, 0, 33, "url(#disc)"),
    faded(0.7, at(-24, -34, ellipse(0, 0, 12, 4, WHITE), 1, -35)),
    label && text(label, 0, size * 0.31, size, INK),
  ].join("");
}

export default function* () {
  for (const [index, colour] of COLOURS.entries()) yield [`Balls/ball${index}`, svg(100, 100, at(50, 50, ball(colour)))];
}
