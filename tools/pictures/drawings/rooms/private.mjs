/*
 * Draws a quiet street of houses, trees and lamps behind a picket fence, as a skyline only.
 */
import { at, circle, dice, each, path, rect, rounded, times } from "../../svg.mjs";
import { arch, cord, glow, ground, HEIGHT, hills, LAMP, moon, scatter, WIDTH } from "../scenery/land.mjs";

/**
 * Each window rolls once and is lit below 0.8, otherwise it takes the roof's colour. The caller
 * seeds a fresh roll per house, so one house can change without affecting the next.
 */
const house = (wall, roof, roll) =>
  rect(-46, -64, 92, 70, wall) +
  rect(20, -112, 13, 34, roof) +
  rounded("M-56-62L0-106L56-62Z", roof, 3) +
  circle(0, -78, 6, LAMP) +
  each([-34, 16], (x) => rect(x, -46, 18, 20, roll() < 0.8 ? LAMP : roof, 3)) +
  arch(0, 0, 18, 34, roof);

const tree = (colour) =>
  rect(-4, -50, 8, 56, colour) + circle(0, -84, 32, colour) + circle(-22, -58, 24, colour) + circle(22, -60, 25, colour);

export default {
  name: "Private",
  colour: "#9B5DE5",
  // Trees stand halfway between houses, at 170 between 70 and 270. The 80 pickets, on steps of 24,
  // fill the width of 1920 exactly.
  skyline: (t) => [
    moon(1330, 190, 115),
    hills([230, 190, 250, 210, 260, 240, 200], t.haze),
    scatter(2, 90, 200, (x, roll) => at(x, 305, tree(t.far), roll(0.6, 1.1))),
    hills([290, 275, 298, 280, 295], t.far),
    times(
      10,
      (i) =>
        at(70 + i * 200, 356, house(t.middle, t.near, dice(i + 3)), 1 + (i % 3) * 0.14) +
        at(170 + i * 200, 360, tree(t.middle), 0.8),
    ),
    ground(354, t.near),
    times(9, (i) => cord([120 + i * 200, 292], [220 + i * 200, 292], 20, t.near, 5, (x, y) => glow(x, y + 3, 2.5))),
    path(
      times(80, (i) => `M${i * 24 + 4} ${HEIGHT}v-34l8-10l8 10v34Z`),
      t.nearest,
    ),
    rect(0, 396, WIDTH, 7, t.nearest),
  ],
};
