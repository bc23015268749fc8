/*
 * Draws a city at night, as a skyline with a river and as a small street scene. Three rows of
 * buildings() stand behind each other, each with its own seed, so the layout is the same on every
 * run, and nearer rows are lower to leave the far ones in view. The bridges and the lights on the
 * water are painted last.
 */
import { at, circle, CREAM, each, ellipse, faded, line, path, place, rect, times } from "../../svg.mjs";
import { buildings, cord, glow, ground, LAMP, moon, MOONLIGHT, ROOFS, scatter, WIDTH } from "../scenery/land.mjs";

/**
 * The hangers end at -30, inside the deck, which runs from -34 to -24. The main cord sags to -150
 * + 92 = -58, so it stays clear of the deck.
 */
const bridge = (colour) =>
  rect(-420, -34, 840, 10, colour) +
  each(
    [-170, 170],
    (x) => line(`M${x - 10} 30V-150H${x + 10}V30M${x - 10}-110h20M${x - 10}-70h20`, colour, 8) + glow(x, -158, 3, "#FF8FA3"),
  ) +
  each(
    [
      [-420, -34, -170, -150, 22, 8],
      [-170, -150, 170, -150, 92, 13],
      [170, -150, 420, -34, 22, 8],
    ],
    (x1, y1, x2, y2, sag, count) =>
      cord([x1, y1], [x2, y2], sag, colour, count, (x, y) => line(`M${x} ${y}V-30`, colour, 2) + circle(x, y, 2.5, MOONLIGHT)),
  );

const needle = (colour) =>
  path("M-20 0L-6-230H-2V-340H2V-230H6L20 0Z", colour) +
  ellipse(0, -240, 34, 19, colour) +
  times(5, (i) => rect(-24 + i * 10, -244, 7, 7, LAMP, 2)) +
  glow(0, -340, 3, "#FF8FA3");

export default {
  name: "Downtown",
  colour: "#7B4BD9",
  // The bridges are 840 wide and meet at 540 + 420 = 960. Their decks lie at 396 - 34 = 362, the
  // height of the long strip that carries the road on to both edges. A roof listed twice fills two
  // of the slots that buildings() picks from.
  skyline: (t) => [
    moon(640, 160, 110),
    buildings({
      seed: 11,
      colour: t.haze,
      widths: [44, 74],
      tops: [80, 240],
      roofs: [ROOFS.flat, ROOFS.spire, ROOFS.slant, ROOFS.mast],
    }),
    at(1420, 370, needle(t.middle)),
    buildings({
      seed: 4,
      colour: t.far,
      widths: [50, 84],
      tops: [150, 290],
      roofs: [ROOFS.flat, ROOFS.stepped, ROOFS.spire, ROOFS.slant],
      lit: 0.2,
    }),
    buildings({
      seed: 9,
      colour: t.middle,
      widths: [64, 100],
      tops: [270, 340],
      roofs: [ROOFS.flat, ROOFS.flat, ROOFS.mast],
      lit: 0.3,
    }),
    ground(384, t.near),
    each([540, 1380], (x) => at(x, 396, bridge(t.nearest))),
    rect(0, 362, WIDTH, 10, t.nearest),
    faded(
      0.4,
      scatter(2, 30, 70, (x, roll) => rect(x, roll(390, 414), roll(12, 36), 3, LAMP, 1.5)),
    ),
  ],
  view: 400,
  scene: (t) => [
    rect(0, 284, 392, 46, t.nearest),
    rect(0, 280, 392, 8, t.haze),
    times(7, (i) => rect(8 + i * 58, 314, 32, 4, CREAM, 2)),
    faded(0.3, path("M128 268L10 250V306Z", MOONLIGHT)),
    rect(343, 220, 7, 62, t.nearest),
    place("set:vertical-traffic-light", 346, 196, 72),
    place("set:statue-of-liberty", 58, 222, 126),
    place("set:taxi", 208, 232, 176),
  ],
};
