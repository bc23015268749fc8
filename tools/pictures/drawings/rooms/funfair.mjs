/*
 * Draws a fair with a big wheel, roller coasters, tents and strings of bulbs, as a skyline and as
 * a small scene. The rides are built from computed points: polar() gives those on the wheel, and a
 * height function those on the coaster. Their text is joined into SVG path data or into whole
 * shapes.
 */
import { at, circle, each, GOLD, line, path, PINK, place, polar, rect, ring, times } from "../../svg.mjs";
import { cord, glow, hills, LAMP, moon } from "../scenery/land.mjs";

/**
 * Users of the list take the index % 3, so a change in its length must be made there too.
 */
const BULBS = [LAMP, "#FF8FA3", "#8FF0E0"];

/**
 * around() joins whatever draw returns, so it serves for path data (the spokes) as well as for
 * shapes. The cabins are offset from their rim points and not turned, which keeps them upright.
 * The lowest ends at -180 + 130 + 28 = -22, above the ground.
 */
function wheel(colour) {
  const around = (count, radius, draw) => times(count, (i) => draw(...polar(radius, (i * 360) / count), i));
  return (
    line("M-66 0L0-180L66 0", colour, 11) +
    at(
      0,
      -180,
      ring(0, 0, 130, colour, 7) +
        ring(0, 0, 84, colour, 4) +
        line(
          around(12, 130, (x, y) => `M0 0L${x} ${y}`),
          colour,
          4,
        ) +
        around(12, 130, (x, y, i) => rect(x - 15, y, 30, 28, colour, 9) + rect(x - 10, y + 6, 20, 9, BULBS[i % 3], 3)) +
        around(24, 84, (x, y) => circle(x, y, 2.5, LAMP)) +
        circle(0, 0, 17, colour) +
        glow(0, 0, 7),
    )
  );
}

/**
 * track() gives the height of the rail at x, where negative is up: a wave that flattens towards
 * the right, a slight fall, and a steep drop after 540. It starts at -120 and first peaks near
 * -187 at x = 82. The rail and its supports both read it, and so do the cars for their height, but
 * their tilts are typed in and must be set again when the track changes.
 */
function coaster(colour) {
  const track = (x) => -120 - 80 * Math.sin(x / 52) * (1 - x / 900) + x * 0.07 + Math.max(0, x - 540) * 1.2;
  return (
    line(`M${times(78, (i) => ` ${i * 8} ${track(i * 8)}`)}`, colour, 8) +
    line(times(26, (i) => `M${i * 24} 0V${track(i * 24)}`) + "M0-50H570", colour, 3) +
    each(
      [
        [372, -38],
        [396, -14],
        [421, 16],
      ],
      (x, tilt) => at(x, track(x), rect(-11, -17, 22, 13, colour, 4) + circle(0, -21, 4, LAMP), 1, tilt),
    )
  );
}

const tent = (cloth, stripe) =>
  path("M-76 0L-68-54Q-22-72 0-116Q22-72 68-54L76 0Z", cloth) +
  path("M0-116Q-14-76-44-54L-50 0H-26L-22-54ZM0-116Q14-76 44-54L50 0H26L22-54Z", stripe) +
  path("M0-46Q-4-14-17 0H17Q4-14 0-46", LAMP) +
  times(9, (i) => circle(-64 + i * 16, -54, 3, LAMP)) +
  line("M0-114V-140", cloth, 3) +
  path("M1-141L24-133L1-125Z", BULBS[1]);

export default {
  name: "Funfair",
  colour: "#4A63E0",
  // Each string of bulbs ends at a post, at 60, 300 and so on up to 1740. The first string comes
  // in from -180, and the extra cord fills the stretch from 1740 to beyond the right edge.
  skyline: (t) => [
    moon(1130, 230, 120),
    hills([300, 270, 310, 280, 310, 270, 300], t.haze),
    at(-10, 340, coaster(t.far)),
    at(1500, 350, coaster(t.far), 0.8),
    at(
      860,
      340,
      path("M-26 0L-15-170H15L26 0ZM-26-168L0-214L26-168Z", t.far) +
        line("M-20-150L22-124M-22-104L25-78M-25-58L28-32", t.haze, 7) +
        glow(0, -216, 4),
    ),
    at(1400, 350, wheel(t.middle)),
    hills([350, 335, 345, 335, 350], t.middle),
    each(
      [
        [130, 0.8],
        [440, 1.15],
        [720, 0.85],
        [1010, 1],
        [1210, 0.7],
        [1600, 0.9],
        [1830, 1.1],
      ],
      (x, size) => at(x, 382, tent(t.near, t.far), size),
    ),
    hills([380, 374, 384, 376, 382], t.nearest),
    times(
      8,
      (i) =>
        rect(i * 240 + 57, 330, 6, 70, t.nearest) +
        cord([i * 240 - 180, 334], [i * 240 + 60, 334], 44, t.nearest, 8, (x, y, n) => glow(x, y + 4, 3.5, BULBS[n % 3])),
    ),
    cord([1740, 334], [1980, 334], 44, t.nearest, 8, (x, y, n) => glow(x, y + 4, 3.5, BULBS[n % 3])),
  ],
  view: 560,
  // Rays of the fireworks alternate in length: with a radius of 30 they start at 13.5 and end at
  // 30 or 22.5.
  scene: (t) => [
    each(
      [
        [52, 128, 30, GOLD],
        [340, 140, 36, PINK],
      ],
      (x, y, radius, colour) =>
        at(
          x,
          y,
          times(12, (i) => line(`M${polar(radius * 0.45, i * 30)}L${polar(radius * (i % 2 ? 0.75 : 1), i * 30)}`, colour, 3)),
        ),
    ),
    path("M0 296Q196 268 392 296V330H0Z", t.near),
    place("set:ferris-wheel", 196, 204, 204),
    place("set:circus-tent", 60, 268, 108),
    place("set:carousel-horse", 334, 272, 96),
  ],
};
