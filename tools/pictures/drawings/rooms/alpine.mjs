/*
 * Draws a snowy mountain range as lists of SVG pieces: a wide skyline in the tints handed in, and
 * a small scene, 392 by 330, in fixed colours. The shapes stand on the origin, and at() moves and
 * scales them. Order is depth, because later pieces paint over earlier ones, so the bands of land
 * hide the feet of what was drawn before them.
 */
import { at, circle, each, faded, INK, lighter, line, path, place, rect, times, WHITE } from "../../svg.mjs";
import { cord, ground, hills, LAMP, moon, scatter } from "../scenery/land.mjs";

const SNOW = "#EEF6FF";

/**
 * The snow and the shade reuse corners of the rock, such as 0,-250 and 90,-165, so a ridge point
 * must move in every path that has it.
 */
const peak = (rock, snow) =>
  path("M-230 0L-110-130L-80-150L0-250L60-180L90-165L230 0Z", rock) +
  path("M0-250L60-180L90-165L56-168L44-146L16-176L-8-140L-30-170L-80-150Z", snow) +
  faded(0.14, path("M0-250L60-180L90-165L230 0H40L54-90L16-176Z", INK));

const fir = (colour) => path("M0-90L17-60H9L25-34H15L33-6H4V6H-4V-6H-33L-15-34H-25L-9-60H-17Z", colour);

const chalet = (wall, snow) =>
  path("M-42 6V-40L0-70L42-40V6ZM20-56V-80H31V-48Z", wall) +
  line("M-52-36L0-73L52-36", snow, 9) +
  each([-27, 13], (x) => rect(x, -30, 14, 15, LAMP, 2)) +
  circle(0, -48, 5, LAMP);

const gondola = (colour) =>
  line("M0 0V18", colour, 3) + rect(-17, 16, 34, 30, colour, 8) + rect(-12, 22, 10, 10, LAMP, 2) + rect(2, 22, 10, 10, LAMP, 2);

export default {
  name: "Alpine",
  colour: "#3E8FD6",
  // The cord ends at 1000,320 and 1470,150 and its pylons start 4 above these points, so they must
  // move together.
  skyline: (t) => [
    moon(1180, 150, 85),
    each(
      [
        [40, 1],
        [620, 0.95],
        [1020, 1.1],
        [1330, 0.9],
        [1720, 1.15],
      ],
      (x, size) => at(x, 340, peak(t.haze, SNOW), size),
    ),
    ground(325, t.far),
    each(
      [
        [400, 1.3],
        [830, 0.85],
        [1490, 1.25],
        [1910, 0.9],
        [190, 0.7],
      ],
      (x, size) => at(x, 370, peak(t.far, lighter(t.haze, 0.7)), size),
    ),
    cord([1000, 320], [1470, 150], 16, t.near, 3, (x, y) => at(x, y, gondola(t.near), 0.85)),
    line("M1470 146v34M1000 316v40", t.near, 6),
    scatter(6, 22, 52, (x, roll) => at(x, roll(345, 360), fir(t.middle), roll(0.5, 0.9))),
    hills([350, 335, 355, 340, 356, 335, 350], t.middle),
    each([170, 430, 560, 900, 1190, 1440, 1740], (x) => at(x, 384, chalet(t.near, lighter(t.haze, 0.7)), x % 3 ? 1 : 0.8)),
    hills([385, 380, 390, 380, 388], t.near),
    each([30, 80, 290, 340, 690, 740, 1050, 1310, 1560, 1610, 1870], (x) => at(x, 412, fir(t.nearest), 0.9 + (x % 7) / 12)),
    ground(406, t.nearest),
  ],
  view: 990,
  // The snowflakes get fixed spots from remainders: for i = 3, x is 453 % 392 = 61 and y is 90 +
  // 201 % 190 = 101.
  scene: () => [
    path("M0 268Q110 262 220 288T392 276V330H0Z", "#C9E0F7"),
    path("M0 308Q170 276 392 308V330H0Z", SNOW),
    each(
      [
        [30, 296, 1.3],
        [72, 306, 0.85],
        [372, 290, 1],
      ],
      (x, y, size) => at(x, y, fir("#1F7A63") + path("M0-90L14-65L4-69L-3-62L-14-65Z", SNOW), size),
    ),
    place("set:snowman-without-snow", 192, 234, 168),
    place("set:sled", 314, 288, 72, 6),
    times(26, (i) => circle((i * 151) % 392, 90 + ((i * 67) % 190), 1.5 + (i % 3) * 0.7, WHITE)),
  ],
};
