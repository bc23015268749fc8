/*
 * Draws a spring garden with pagodas, a gate and flowering trees, as a tinted skyline and as a
 * small scene. Both are lists painted from back to front, and they share the gate and the tree,
 * which take their colours as arguments. Pagodas are stacked from eaves and walls, and cord()
 * hangs the lanterns and the bridge posts.
 */
import { at, circle, each, ellipse, faded, INK, lighter, line, mix, path, place, rect, times } from "../../svg.mjs";
import { cord, ground, hills, LAMP, moon } from "../scenery/land.mjs";

const PETAL = "#FFC9E0";

/**
 * The curled tips keep their size because 8 and 22 are fixed, while the ridge scales: half = 80
 * gives a ridge from -32 to 32. Below a half of 22 the underside would cross itself.
 */
const eaves = (half, colour) =>
  path(
    `M${-half}-8Q${-half / 2}-6 ${-half * 0.4}-26H${half * 0.4}Q${half / 2}-6 ${half}-8Q${half - 8} 4 ${half - 22} 4H${22 - half}Q${8 - half} 4 ${-half}-8`,
    colour,
  );

/**
 * Storeys are 48 apart but the walls only 44 high, and the eaves cover the 4 between them. The
 * windows span 38 and the fifth wall is 40 wide, so a sixth storey would be narrower than its
 * windows.
 */
const pagoda = (floors, colour) =>
  times(floors, (i) =>
    at(
      0,
      -48 * i,
      rect(-44 + i * 6, -40, 88 - i * 12, 44, colour) +
        each([-15, 0, 15], (x) => rect(x - 4, -22, 8, 15, LAMP, 2)) +
        at(0, -34, eaves(80 - i * 9, colour)),
    ),
  ) + line(`M0 ${-48 * floors}v-48m-7 16h14m-17 10h20`, colour, 4);

const gate = (colour) =>
  line("M-36 0L-31-84M36 0L31-84M-46-64H46M0-64V-84", colour, 9) + path("M-62-102Q0-90 62-102L55-86Q0-78-55-86Z", colour);

const cherryTree = (bark, bloom) =>
  each(
    [
      [-44, -86, 30],
      [-14, -112, 36],
      [28, -106, 32],
      [54, -80, 26],
      [4, -80, 28],
    ],
    (x, y, radius) => circle(x, y, radius, bloom),
  ) +
  line("M0 0Q8-36-4-58L-34-84M0-48L34-82M-4-58L0-96", bark, 7) +
  each(
    [
      [-52, -96],
      [-22, -126],
      [14, -118],
      [40, -108],
      [60, -78],
      [-18, -98],
    ],
    (x, y) => circle(x, y, 3.5, lighter(bloom, 0.6)),
  );

/**
 * Its parameters fit the hang callback of cord(), which also passes an index and a tilt that go
 * unused here. The lamp starts 2 below the cord.
 */
const lantern = (x, y) => faded(0.2, circle(x, y + 11, 16, LAMP)) + ellipse(x, y + 11, 7, 9, LAMP);

export default {
  name: "Blossom",
  colour: "#E0619B",
  // A negative sag makes the bridge rail arch upwards. It peaks at -54 and the deck at -30, so a
  // post of 22 ends within the deck's stroke of 12.
  skyline: (t) => [
    moon(1190, 190, 120),
    at(
      760,
      330,
      path("M-420 0Q-140-80-44-240H44Q140-80 420 0Z", t.haze) +
        path("M-44-240H44Q66-204 96-172L58-184L38-160L8-186L-24-158L-50-184L-96-172Q-66-204-44-240", "#FFF0F5"),
    ),
    hills([250, 290, 270, 320, 300, 310, 260, 290, 240], t.far),
    at(1420, 340, pagoda(5, t.middle)),
    at(400, 340, pagoda(3, t.middle)),
    at(1830, 340, pagoda(2, t.middle)),
    hills([335, 345, 325, 350, 345, 335, 345], t.middle),
    each(
      [
        [90, 1.2],
        [250, 0.9],
        [560, 1],
        [1080, 0.9],
        [1270, 0.75],
        [1590, 1.15],
        [1710, 0.8],
      ],
      (x, size) => at(x, 384, cherryTree(t.near, mix(PETAL, t.far, 0.42)), size),
    ),
    at(720, 384, gate(t.near)),
    at(
      910,
      384,
      line("M-90 0Q0-60 90 0", t.near, 12) +
        cord([-90, -24], [90, -24], -30, t.near, 8, (x, y) => line(`M${x} ${y}v22`, t.near, 4)),
    ),
    hills([378, 386, 376, 386, 378], t.near),
    ground(408, t.nearest),
    each(
      [
        [20, 300],
        [300, 580],
        [1130, 1410],
        [1410, 1690],
      ],
      (from, to) =>
        line(`M${from} 410V346M${to} 410V346`, t.nearest, 5) + cord([from, 348], [to, 348], 26, t.nearest, 6, lantern),
    ),
  ],
  view: 864,
  scene: (t) => [
    path("M0 298Q196 272 392 298V330H0Z", t.near),
    path("M176 286H216L260 330H132Z", "#F6D5C8"),
    at(40, 316, cherryTree("#5B2F3C", PETAL), 1.25),
    at(362, 316, cherryTree("#5B2F3C", "#FFB0D2"), 1.1),
    at(196, 306, gate("#F23A3F") + line("M-61-102Q0-90 61-102M-36 0v-6M36 0v-6", INK, 6), 1.5),
    place("set:red-paper-lantern", 196, 240, 50),
    each(
      [
        [70, 116, 34],
        [286, 106, 32],
        [108, 306, 30],
        [290, 308, 26],
      ],
      (x, y, size) => place("set:cherry-blossom", x, y, size, x),
    ),
  ],
};
