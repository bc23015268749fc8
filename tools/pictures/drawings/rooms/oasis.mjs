/*
 * Draws a desert with pyramids, a palace and palms around a pool, as a skyline and as a small
 * scene. The palace is made of onion domes, towers and lit arches, mirrored by a side of -1 or 1.
 * Dunes painted after each group cover its feet, so the order of the list matters.
 */
import { at, each, ellipse, faded, GOLD, line, mix, path, place, rect, RED, TEAL, times, WHITE } from "../../svg.mjs";
import { arch, hills, LAMP, moon, MOONLIGHT, palm } from "../scenery/land.mjs";

const pyramid = (lit, shaded) => path("M-150 0L0-150L150 0Z", lit) + path("M0-150L150 0H40Z", shaded);

const onion = (x, y, size, colour) =>
  at(x, y, path("M-15 0C-34-24-10-34 0-52C10-34 34-24 15 0Z", colour) + line("M0-50V-60", colour, 2), size);

/**
 * Each dome starts 2 below the top of the wall or tower that carries it, such as -82 on a wall
 * that ends at -84, so no gap shows at the joint.
 */
const palace = (colour) =>
  path("M-130 0V-52H-56V-84H56V-52H130V0Z", colour) +
  onion(0, -82, 1.9, colour) +
  each(
    [-1, 1],
    (side) =>
      onion(side * 88, -50, 1, colour) +
      rect(side * 140 - 9, -140, 18, 140, colour) +
      rect(side * 140 - 15, -112, 30, 7, colour, 3) +
      onion(side * 140, -138, 0.6, colour) +
      arch(side * 140, -118, 6, 14) +
      times(3, (i) => arch(side * (50 + i * 28), -18, 11, 22)),
  ) +
  arch(0, -8, 30, 56);

export default {
  name: "Oasis",
  colour: "#E0793A",
  // The rows of palms hold x, size and side, but side goes to palm() and size to at(). The pairs
  // at 340 and 390 and at 1580 and 1630 lean away from each other.
  skyline: (t) => [
    moon(1130, 220, 135),
    each(
      [
        [470, 1.35],
        [680, 0.9],
        [130, 0.8],
        [1760, 1],
      ],
      (x, size) => at(x, 310, pyramid(t.haze, t.far), size),
    ),
    hills([280, 305, 285, 310, 275, 305, 280, 300], t.far),
    at(1390, 330, palace(t.middle)),
    hills([345, 310, 352, 322, 345, 322, 350, 315], t.middle),
    ellipse(900, 362, 190, 15, mix(TEAL, t.middle, 0.3)),
    faded(0.6, line("M850 358h70M930 366h50", MOONLIGHT, 2.5)),
    each(
      [
        [80, 1.2, 1],
        [340, 1, -1],
        [390, 1.3, 1],
        [700, 1, -1],
        [1090, 0.9, 1],
        [1580, 1.3, -1],
        [1630, 0.9, 1],
        [1860, 1.1, -1],
      ],
      (x, size, side) => at(x, 390, palm(t.near, side), size),
    ),
    hills([372, 390, 362, 388, 384, 366, 388, 370], t.near),
    at(1250, 384, path("M-56 0L-36-34L0-54L36-34L56 0Z", t.nearest) + path("M0-38L-14 0H14Z", LAMP)),
    hills([410, 392, 408, 398, 412, 390], t.nearest),
  ],
  view: 930,
  // The red and gold rectangles have their own coordinates and come after the camel, so they must
  // be moved along with it.
  scene: () => [
    path("M0 276Q90 250 200 280T392 266V330H0Z", "#EFB065"),
    path("M0 306Q140 284 392 304V330H0Z", "#FAD08A"),
    ellipse(320, 312, 66, 12, "#35C4D0"),
    line("M290 310h26M328 316h20", WHITE, 2),
    at(364, 300, palm("#2E8B4F", -1, "#7A4630"), 1.05),
    place("set:camel", 186, 232, 164, 0, "#8A4A2E"),
    rect(181, 206, 46, 34, RED, 8),
    rect(181, 228, 46, 5, GOLD),
    place("set:cactus", 50, 268, 88),
  ],
};
