/*
 * Draws a castle among hills, windmills and a town, as a skyline and as a small scene. Turrets and
 * battlements stand on the origin and rise into negative y; castle() combines them, and the
 * skyline also uses battlements alone as its front wall. Passing one tint for both wall and roof
 * turns the castle into a flat silhouette.
 */
import { at, each, line, path, place, rect, times } from "../../svg.mjs";
import { arch, buildings, HEIGHT, hills, LAMP, moon, ROOFS } from "../scenery/land.mjs";

/**
 * A row is 22 * merlons - 10 wide, so 6 merlons give 122, which is centred by a left of -61.
 * Change the count and left has to follow. It needs at least one merlon, since repeat() throws on
 * a negative count.
 */
const battlements = (left, top, merlons, colour) => path(`M${left} 0V${top}${"h12v10h10v-10".repeat(merlons - 1)}h12V0Z`, colour);

const turret = (x, height, wall, roof) =>
  at(
    x,
    0,
    rect(-20, -height, 40, height, wall) +
      rect(-25, -height, 50, 14, wall, 3) +
      path(`M-30 ${-height}Q-8 ${-height - 30} 0 ${-height - 66}Q8 ${-height - 30} 30 ${-height}Z`, roof) +
      line(`M0 ${-height - 62}v-22`, roof, 2.5) +
      path(`M1 ${-height - 85}l22 7l-22 7Z`, LAMP) +
      arch(0, 44 - height, 10, 20),
  );

const castle = (wall, roof) =>
  turret(0, 190, wall, roof) +
  battlements(-61, -130, 6, wall) +
  battlements(-138, -70, 13, wall) +
  each(
    [-1, 1],
    (side) => turret(side * 72, 140, wall, roof) + turret(side * 146, 100, wall, roof) + arch(side * 22, -84, 10, 20),
  ) +
  arch(0, 0, 42, 58) +
  line("M-10-54V0M0-58V0M10-54V0M-21-38H21M-21-22H21", roof, 2);

const windmill = (colour) =>
  path("M-28 0L-16-90L0-106L16-90L28 0Z", colour) +
  arch(0, -30, 10, 18) +
  times(4, (i) => at(0, -88, path("M-2 0V-78H18V-20H2V0Z", colour), 1, 25 + i * 90));

export default {
  name: "Castle",
  colour: "#B0404F",
  // The front wall and towers are placed at HEIGHT, so they grow up from the bottom edge. 88
  // merlons make 1926, just enough to span the width of 1920.
  skyline: (t) => [
    moon(1330, 170, 125),
    hills([240, 190, 270, 220, 280, 250, 290, 200, 240], t.haze),
    at(800, 290, castle(t.far, t.far), 0.5),
    at(430, 290, windmill(t.middle), 1.1),
    at(1790, 300, windmill(t.far), 0.8),
    hills([300, 270, 284, 286, 320, 300, 305, 290], t.far),
    at(1400, 312, castle(t.middle, t.near)),
    path("M1100 360Q1200 304 1260 308H1540Q1620 304 1720 360Z", t.middle),
    buildings({ seed: 14, colour: t.middle, widths: [44, 66], tops: [330, 356], roofs: [ROOFS.gable], lit: 0.4 }),
    at(0, HEIGHT, battlements(0, -46, 88, t.near)),
    times(7, (i) => at(120 + i * 280, HEIGHT, battlements(-28, -98, 3, t.nearest) + arch(0, -48, 11, 24))),
  ],
  view: 340,
  scene: () => [
    path("M0 300Q196 262 392 300V330H0Z", "#3E8A55"),
    path("M184 288H208L244 330H148Z", "#E8C99A"),
    at(196, 292, castle("#EBDDE6", "#5A4BC4"), 0.72),
    place("set:dragon", 338, 274, 100),
    place("set:crossed-swords", 48, 284, 76),
    place("set:shield", 48, 286, 50),
  ],
};
