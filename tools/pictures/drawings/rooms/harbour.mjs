/*
 * Draws a port by moonlight with warehouses, cranes, ships and a lighthouse, as a skyline, and a
 * sunny beach as a small scene. Both lists put boats between bands of waves, so the water in front
 * hides the bottom of the hulls. Moving a boat or a wave in the list therefore changes what seems
 * to float.
 */
import { at, circle, dice, each, faded, lighter, line, mix, path, place, rect, RED, rounded, times, WHITE } from "../../svg.mjs";
import { arch, glow, ground, HEIGHT, hills, LAMP, moon, MOONLIGHT, ROOFS, windows } from "../scenery/land.mjs";

/**
 * Takes all the tints because its parts use several. The stripes follow the taper of the tower,
 * which narrows from 30 at the foot to 17 at -176: at -34 the half width is 27.5. A new taper
 * needs new stripe corners.
 */
const lighthouse = (t) =>
  faded(
    0.05,
    times(7, (i) => at(0, -196, path("M0 0L-330-44Q-350 0-330 36ZM0 0L270-36Q288 0 270 30Z", MOONLIGHT), 1 - i * 0.11)),
  ) +
  path("M-30 0L-17-176H17L30 0Z", lighter(t.haze, 0.55)) +
  path("M-27.5-34L-25-68H25L27.5-34ZM-22.5-102L-20-136H20L22.5-102Z", mix(RED, t.middle, 0.3)) +
  rect(-13, -210, 26, 30, LAMP) +
  glow(0, -196, 9, MOONLIGHT) +
  rect(-26, -184, 52, 10, t.near, 3) +
  path("M-20-208L0-232L20-208Z", t.near) +
  arch(0, 0, 14, 24, t.near);

const crane = (colour) =>
  line("M-26 0L-8-130H8L26 0M-20-40H20L-14-85H14M-44-130H120L0-168ZM0-168V-130", colour, 6) +
  line("M100-130V-84", colour, 2) +
  rect(78, -84, 44, 22, colour) +
  rect(-52, -134, 26, 22, colour) +
  glow(0, -170, 3);

const yacht = (sail, hull) =>
  path("M2-104Q44-60 50-20H2ZM-4-90L-42-20H-4Z", sail) +
  path("M-52-15H58L40 4H-38Z", hull) +
  line("M-1-108V-14", hull, 3) +
  times(3, (i) => circle(-14 + i * 16, -6, 2.5, LAMP));

const steamer = (colour) =>
  path("M-120-34H130L104 4H-108ZM-84-34V-58H-60V-78H-44L-40-108H-18L-20-78H0L4-108H26L24-78H52V-58H80V-34Z", colour) +
  times(9, (i) => circle(-72 + i * 17, -46, 3.5, LAMP)) +
  times(6, (i) => rect(-50 + i * 16, -72, 9, 7, LAMP, 2));

/**
 * The 31 waves are 1984 wide, so a shift from 0 to 64 still covers the width of 1920. The line
 * touches y between waves and dips 11 below it, half of the control point's 22.
 */
const waves = (y, shift, colour) => path(`M${-shift} ${HEIGHT}V${y}${"q32 22 64 0".repeat(31)}V${HEIGHT}Z`, colour);

export default {
  name: "Harbour",
  colour: "#14A5A8",
  // Warehouses are 62 wide on steps of 64. Their x picks the roof, stepped when it divides by 3 as
  // 84 does, and seeds the windows, so moving one changes its look. The three rows of windows
  // reach 61 below the wall top, so a wall must be higher than that. The streaks on the water are
  // centred on 1130, the x of the moon, and must come after the ground that covers its lower part.
  skyline: (t) => [
    moon(1130, 240, 120),
    hills([190, 150, 215, 295, 300, 300, 250, 180, 210], t.haze),
    at(560, 300, crane(t.far)),
    at(730, 300, crane(t.far), 0.72),
    each(
      [
        [20, 80],
        [84, 112],
        [148, 92],
        [212, 122],
        [276, 86],
        [340, 104],
        [404, 72],
        [1650, 76],
        [1714, 104],
        [1778, 84],
        [1842, 116],
      ],
      (x, height) =>
        at(
          x,
          300,
          path(`M0 0V${-height}${ROOFS[x % 3 ? "gable" : "stepped"](62)}V0Z`, t.middle) +
            windows(10, 8 - height, 3, 3, dice(x), 0.5),
        ),
    ),
    ground(296, t.far),
    faded(
      0.45,
      each(
        [
          [304, 190],
          [316, 140],
          [328, 90],
          [340, 46],
        ],
        (y, width) => rect(1130 - width / 2, y, width, 4, MOONLIGHT, 2),
      ),
    ),
    at(930, 312, steamer(t.middle), 0.8),
    at(1470, 296, lighthouse(t)),
    rounded("M1350 345L1390 312L1425 298H1520L1560 318L1620 345Z", t.near, 4),
    waves(340, 0, t.middle),
    each(
      [
        [470, 372, 1],
        [1270, 366, 0.8],
        [150, 372, 0.8],
        [1760, 372, 0.9],
      ],
      (x, y, size) => at(x, y, yacht(lighter(t.haze, 0.5), t.nearest), size),
    ),
    waves(366, 30, t.near),
    waves(394, 8, t.nearest),
  ],
  view: 960,
  // The sailboat stands between two bands of waves, at 256 and 265, so it sits in the water and
  // not on top of it.
  scene: () => [
    waves(256, 10, "#1B8FC4"),
    place("set:sailboat", 172, 226, 168),
    waves(265, 34, "#00A6ED"),
    waves(298, 4, "#0B78B8"),
    path("M270 330Q310 288 392 292V330ZM0 296Q70 292 112 330H0Z", "#F5D69B"),
    place("set:ring-buoy", 44, 286, 64, -14),
    place("set:crab", 342, 294, 62),
    line("M52 132q10-10 18 0q8-10 18 0M96 108q7-7 13 0q6-7 13 0", WHITE, 3),
  ],
};
