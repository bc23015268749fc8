/*
 * Draws two garlands of the same size, one of flags and one of fir with baubles, lights and bows.
 * Both hang their pieces along the same two swags by handing a callback to cord, which gives it
 * each piece's position and index. The bunting is exported for use in other pictures.
 */
import {
  at,
  BLUE,
  circle,
  CREAM,
  each,
  faded,
  GOLD,
  GREEN,
  INK,
  line,
  ORANGE,
  path,
  PINK,
  rect,
  RED,
  rounded,
  star,
  svg,
  TEAL,
  times,
  WHITE,
} from "../svg.mjs";
import { cord, glow } from "./scenery/land.mjs";

const FLAGS = [RED, GOLD, GREEN, BLUE, PINK, ORANGE, TEAL];
const SWAGS = [
  [
    [10, 12],
    [210, 12],
  ],
  [
    [210, 12],
    [410, 12],
  ],
];
/**
 * The x of the swags' ends, so a knot covers each end and the joint at 210.
 */
const KNOTS = [10, 210, 410];

export function bunting() {
  const flag = (colour) =>
    rounded("M-13 1H13L0 36Z", colour, 1.5) + faded(0.2, path("M0 1H14L0 38Z", INK)) + circle(0, 12, 3.5, CREAM);
  // Counting on by 6 for the second swag continues the colours: its first flag is number 6, TEAL,
  // and the next wraps round to RED.
  return (
    times(SWAGS.length, (swag) =>
      cord(...SWAGS[swag], 32, CREAM, 6, (x, y, i, tilt) => at(x, y, flag(FLAGS[(swag * 6 + i) % FLAGS.length]), 1, tilt * 0.8)),
    ) + each(KNOTS, (x) => circle(x, 12, 6, GOLD))
  );
}

function firGarland() {
  // The ends are drawn in by 8, giving 18 to 202 and 218 to 402. The outer bows sit on the ends
  // and the middle one, at 210, covers the gap.
  const along = (count, hang) =>
    SWAGS.map((ends) => cord([ends[0][0] + 8, 18], [ends[1][0] - 8, 18], 24, "#17693E", count, hang)).join("");
  const sprigs = (colour, size) => (x, y, i) => at(x, y, rounded(star(8, 13, 6), colour, 0.8), size, i * 37);
  // There are four colours, so this works for at most 4 baubles on a swag.
  const bauble = (x, y, i) =>
    line(`M${x} ${y}v18`, GOLD, 1.5) +
    rect(x - 3, y + 16, 6, 6, GOLD, 1) +
    circle(x, y + 31, 11, [RED, GOLD, BLUE, RED][i]) +
    faded(0.7, circle(x - 4, y + 27, 3, WHITE));
  const bow = rounded("M0 0L-14-9V8ZM0 0L14-9V8ZM0 0L-9 22L-3 19ZM0 0L9 22L3 19Z", RED, 2) + circle(0, 0, 4.5, "#C22B45");
  return (
    along(4, bauble) +
    along(20, sprigs("#17693E", 1.1)) +
    along(15, sprigs("#2FA558", 0.75)) +
    along(7, (x, y, i) => glow(x, y + (i % 2 ? 4 : -4), 2.5, "#FFF0A8")) +
    each([18, 210, 402], (x) => at(x, 16, bow))
  );
}

export default function* () {
  yield ["Decoration/normal", svg(420, 90, bunting())];
  yield ["Decoration/xmas", svg(420, 90, firGarland())];
}
