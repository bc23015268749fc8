/*
 * Draws a base on the moon with domes, dishes and a rocket, as a skyline and as a small scene.
 * Part of the ground has fixed colours while the buildings take the tints, so the rock stays the
 * same when the tints change. Crater() serves both pictures with different colours.
 */
import {
  at,
  circle,
  each,
  ellipse,
  faded,
  INK,
  line,
  path,
  place,
  rect,
  RED,
  rounded,
  sparkle,
  times,
  WHITE,
} from "../../svg.mjs";
import { glow, HEIGHT, hills, LAMP, scatter, WIDTH } from "../scenery/land.mjs";

const GLASS = "#7FE3F0";

/**
 * The arc has a radius of 90 and starts at -14, so its top is at -104, where the curved ribs meet.
 * The glass and the frame repeat the same arc and must change together.
 */
const dome = (frame) =>
  faded(0.3, path("M-90-14a90 90 0 0 1 180 0Z", GLASS)) +
  line("M-90-14a90 90 0 0 1 180 0M-44-14Q-40-84 0-104Q40-84 44-14M-78-58Q0-42 78-58", frame, 4) +
  rect(-98, -22, 196, 30, frame, 6) +
  times(8, (i) => rect(-82 + i * 22, -14, 10, 7, LAMP, 2)) +
  glow(0, -108, 3, "#FF8FA3");

/**
 * The bowl, its struts and the light are tilted together by -32 around the top of the mast, which
 * stays upright.
 */
const dish = (colour) =>
  path("M-24 0L-6-70H6L24 0Z", colour) +
  at(0, -78, path("M-58-22Q0 46 58-22Z", colour) + line("M-34-22L0-60L34-22", colour, 3) + glow(0, -60, 4, GLASS), 1, -32);

/**
 * Six braces, each rising by 35, fill the tower's height of 210 exactly. A change to one of these
 * numbers needs the others to follow.
 */
const launchPad = (hull, frame) =>
  line(`M44 0V-210H72V0${times(6, (i) => `M44 ${-35 * i}l28-35`)}M20-160H44M20-90H44`, frame, 4) +
  glow(58, -216, 3, "#FF8FA3") +
  path("M-20-70L-46-24V0L-18-22H18L46 0V-24L20-70Z", frame) +
  path("M-20-18Q-38-160 0-236Q38-160 20-18Z", hull) +
  glow(0, -160, 8) +
  circle(0, -128, 5, LAMP);

const crater = (rim, floor) => ellipse(0, 0, 46, 10, rim) + ellipse(0, 1, 37, 6, floor);

/**
 * The shadow is a crescent between two arcs. Its ends, 30,-80.6 and -66,55, lie on the planet's
 * edge of radius 86, so they must be worked out again for another radius.
 */
const planet = () =>
  faded(0.12, circle(0, 0, 104, GLASS)) +
  circle(0, 0, 86, "#4C9BE8") +
  rounded(
    "M-56-48L-24-66L-2-52L-20-30L-8-8L-28 14L-52-12ZM24-30L52-44L70-14L60 26L38 50L28 14L10-6ZM-24 44L-2 40L2 64L-16 66Z",
    "#62CF96",
    7,
  ) +
  faded(0.3, path("M30-80.6A86 86 0 1 1-66 55A100 100 0 0 0 30-80.6", INK));

export default {
  name: "Moonbase",
  colour: "#34307A",
  // Here scatter() returns path data, not shapes: a line to a rolled height at each step. Its x
  // stays below WIDTH + 50, so closing the outline at WIDTH + 120 never doubles back.
  skyline: (t) => [
    at(1180, 130, planet()),
    rounded(
      `M0 ${HEIGHT}V270${scatter(5, 50, 120, (x, roll) => `L${x} ${roll(215, 305)}`)}L${WIDTH + 120} ${HEIGHT}Z`,
      "#5D58A8",
      5,
    ),
    hills([320, 300, 325, 305, 330, 300, 315], "#48438F"),
    at(1450, 350, launchPad("#B9B6E6", t.middle)),
    at(720, 350, dish(t.middle)),
    at(1800, 350, dish(t.middle), 1.2),
    line("M130 342H600M900 342H1280", t.middle, 16),
    each(
      [
        [130, 0.8],
        [440, 1.3],
        [900, 0.75],
        [1060, 1],
        [1280, 0.6],
        [1640, 0.7],
      ],
      (x, size) => at(x, 350, dome(t.middle), size),
    ),
    hills([352, 348, 356, 350, 354], t.far),
    hills([395, 380, 400, 385, 398, 382], t.near),
    scatter(8, 130, 260, (x, roll) => at(x, roll(372, 406), crater("#48438F", t.nearest), roll(0.6, 1.2))),
  ],
  view: 670,
  scene: () => [
    path("M0 300Q196 262 392 300V330H0Z", "#B9B6E6"),
    each(
      [
        [130, 308, 0.7],
        [250, 300, 0.45],
        [310, 318, 0.6],
      ],
      (x, y, size) => at(x, y, crater("#D9D7F5", "#8F8BC9"), size),
    ),
    place("set:ringed-planet", 56, 128, 66),
    place("set:rocket", 186, 192, 160, -12),
    place("set:flying-saucer", 334, 246, 84, 10),
    line("M50 308V246", WHITE, 3),
    path("M51 246h38l-9 12l9 12h-38Z", RED),
    sparkle(66, 258, 7),
  ],
};
