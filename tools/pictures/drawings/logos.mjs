/*
 * Draws the game's logo under two names, and its icon. One function lays out the gold name, the
 * five lettered balls and the sparkles, while the caller passes the ornaments that go behind them.
 * The balls come from the shared ball drawing, with a dark outline added here.
 */
import {
  at,
  BLUE,
  circle,
  CREAM,
  each,
  GOLD,
  gradient,
  GREEN,
  INK,
  line,
  ORANGE,
  place,
  rect,
  RED,
  rounded,
  sparkle,
  svg,
  text,
  times,
  VIOLET,
} from "../svg.mjs";
import { ball } from "./balls.mjs";

/**
 * Letter, colour and turn of each ball. They are set 116 apart, from x = 88 to 552, with the
 * second and fourth 18 lower than the others.
 */
const BINGO = [
  ["B", BLUE, -12],
  ["I", RED, 8],
  ["N", VIOLET, -5],
  ["G", GREEN, 9],
  ["O", ORANGE, -8],
];

/**
 * The ball has radius 50, so the upper disc shows as an outline 5 wide, and the lower one thickens
 * it to 9 at the bottom.
 */
const edged = (colour, label) => circle(0, 4, 55, INK) + circle(0, 0, 55, INK) + ball(colour, label);

/** A name in gold, with a lip below, over five balls that spell the game. */
function logo(name, size, ornaments) {
  // The name is not measured here, so the size must suit its length: "Kavu" takes 190, the longer
  // "Drasil" 168.
  const word = (y, fill, outline, margin) => text(name, 0, y, size, fill, outline, margin);
  // The name is painted four times: two wide dark copies as the outline, a brown one 8 lower as
  // the lip, and the gold one on top. Another order would hide the gold.
  return svg(
    640,
    360,
    gradient("gold", "#FFF3A6", GOLD, "#FFA424"),
    ornaments,
    at(
      320,
      168,
      rect(-180, -70, 360, 70, INK) +
        word(9, INK, INK, 17) +
        word(0, INK, INK, 17) +
        word(8, "#C9621A", "#C9621A", 3) +
        word(0, "url(#gold)", CREAM, 3),
      1,
      -4,
    ),
    times(BINGO.length, (i) => at(88 + i * 116, i % 2 ? 282 : 264, edged(BINGO[i][1], BINGO[i][0]), 1.2, BINGO[i][2])),
    each(
      [
        [34, 170, 15],
        [606, 160, 18],
        [578, 34, 11],
        [66, 36, 10],
      ],
      (x, y, radius) => sparkle(x, y, radius, CREAM),
    ),
  );
}

/**
 * Three leaves fan out from one point at -42, 0 and 42 degrees, the middle one lighter. The last
 * turn tilts the whole fan.
 */
const leaves = (x, y, turn) =>
  at(
    x,
    y,
    times(3, (i) =>
      at(
        0,
        0,
        rounded("M0 0Q-30-44 0-84Q30-44 0 0Z", i === 1 ? "#6FD36B" : GREEN, 3, INK) + line("M0-10V-58", "#1F7A45", 3),
        1,
        (i - 1) * 42,
      ),
    ),
    1,
    turn,
  );

export default function* () {
  yield [
    "Logos/KavuBingo",
    logo("Kavu", 190, place("set:four-leaf-clover", 58, 104, 88, -24, INK) + place("set:star", 582, 92, 80, 16, INK)),
  ];
  yield ["Logos/DrasilBingo", logo("Drasil", 168, leaves(116, 118, -48) + leaves(526, 100, 48))];
  yield [
    "Logos/icon",
    svg(
      128,
      128,
      gradient("sky", VIOLET, "#3B2470"),
      rect(2, 2, 124, 124, "url(#sky)", 28),
      at(32, 88, ball(BLUE), 0.48),
      at(98, 90, ball(GOLD), 0.44),
      at(64, 60, circle(0, 2, 53, INK) + ball(RED, "B"), 0.9, -10),
      sparkle(108, 22, 11, CREAM),
    ),
  ];
}
