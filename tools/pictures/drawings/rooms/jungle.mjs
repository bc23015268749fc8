/*
 * Draws a rainforest with a waterfall, a stepped temple and palms, as a skyline and as a small
 * scene. Layers of canopy() separate the skyline into depths, and each hides the feet of the trees
 * drawn before it. Seeds fix the scattered leaves, ferns and lights, so they fall in the same
 * places on every run.
 */
import { at, circle, each, ellipse, faded, line, path, place, rect, rounded, times, WHITE } from "../../svg.mjs";
import { arch, glow, ground, hills, moon, palm, scatter } from "../scenery/land.mjs";

/**
 * Steps rise by 32 but are 33 high, so they overlap by 1 and show no seam. Each is 48 narrower
 * than the one below, from 300 down to 108.
 */
const temple = (stone, stairs) =>
  times(5, (i) => rect(-150 + i * 24, -32 * (i + 1), 300 - i * 48, 33, stone, 3)) +
  rect(-34, -200, 68, 42, stone) +
  rect(-42, -208, 84, 12, stone, 3) +
  arch(0, -162, 20, 28) +
  times(13, (i) => rect(-17 - i, -156 + i * 12, 34 + i * 2, 6, stairs)) +
  each([-66, 66], (x) => glow(x, -134, 4));

/**
 * The ground starts at top + 46, and even the smallest, highest circle reaches down to top + 10 +
 * 40 = top + 50, so no gap opens between them. Keep this when changing the rolls.
 */
const canopy = (seed, top, colour) =>
  scatter(seed, 36, 66, (x, roll) => circle(x, top + roll(10, 56), roll(40, 60), colour)) + ground(top + 46, colour);

const giantTree = (colour) =>
  line("M0 0V-190M0-120L-50-190M0-140L56-196", colour, 13) +
  each(
    [
      [-62, -200, 54],
      [0, -222, 66],
      [66, -204, 54],
    ],
    (x, y, radius) => ellipse(x, y, radius, radius * 0.48, colour),
  ) +
  line("M-90-190q8 40-2 84M84-194q-8 30 2 60M-40-190q20 90 80 0", colour, 3);

/**
 * Seven leaves fan out around i = 3, from -78 to 78 degrees, and shrink from full size in the
 * middle to 0.76 at the sides.
 */
const fern = (colour) =>
  times(7, (i) => at(0, 0, path("M0 0Q-20-48 0-88Q20-48 0 0", colour), 1 - Math.abs(i - 3) * 0.08, (i - 3) * 26));

export default {
  name: "Jungle",
  colour: "#2E9E5B",
  // The waterfall is drawn in two parts: the far canopy covers the first, and the second goes over
  // that canopy so that the water falls in front of it, down to the foam.
  skyline: (t) => [
    moon(1200, 190, 115),
    hills([230, 140, 240, 200, 130, 250, 260, 190, 130, 220], t.haze),
    rounded("M700 330L716 240L744 228L752 186L790 176H880L902 206L934 216L960 330Z", t.far, 8),
    rect(800, 167, 52, 160, "#A8EBDD", 6),
    faded(0.7, line("M812 186v50M826 214v60M840 180v40", WHITE, 3)),
    each(
      [
        [120, 1],
        [440, 1.15],
        [1760, 1.1],
      ],
      (x, size) => at(x, 340, giantTree(t.far), size),
    ),
    canopy(3, 290, t.far),
    rect(800, 230, 52, 110, "#A8EBDD"),
    times(5, (i) => circle(790 + i * 18, 322 - (i % 2) * 8, 16, "#DDFAF3")),
    at(1420, 350, temple(t.middle, t.far)),
    each(
      [
        [280, 1],
        [620, -1],
        [1040, 1],
        [1610, 1],
        [1880, -1],
      ],
      (x, side) => at(x, 370, palm(t.middle, side), 1.3),
    ),
    canopy(7, 345, t.middle),
    canopy(12, 388, t.near),
    scatter(4, 110, 190, (x, roll) => at(x, 426, fern(t.nearest), roll(0.8, 1.35))),
    scatter(9, 30, 90, (x, roll) => glow(x, roll(290, 400), roll(1.8, 3), "#F3F58A")),
  ],
  view: 990,
  scene: (t) => [
    line("M0 112Q40 150 30 200M392 96Q350 130 366 176", t.near, 4),
    each(
      [
        [18, 132, 70],
        [31, 166, 220],
        [30, 196, 150],
        [370, 116, 250],
        [361, 146, 120],
        [366, 174, 200],
      ],
      (x, y, turn) => at(x, y, path("M0 0Q-11-12 0-26Q11-12 0 0", "#6FD36B"), 1, turn),
    ),
    path("M0 304Q196 280 392 304V330H0Z", "#1F7A45"),
    line("M0 262Q110 246 236 258", "#7A4630", 12),
    place("set:parrot", 164, 184, 156),
    place("set:leopard", 300, 266, 112),
    each(
      [
        [16, 1.1, "#3FBF63"],
        [120, 0.65, "#6FD36B"],
        [388, 0.7, "#3FBF63"],
      ],
      (x, size, colour) => at(x, 336, fern(colour), size),
    ),
    place("set:hibiscus", 66, 300, 54),
  ],
};
