// What the skylines share. Things are drawn standing on the origin, and placed with at().
import { at, circle, darker, dice, each, faded, line, mirrored, mix, path, rect, times } from "../../svg.mjs";

export const WIDTH = 1920;
export const HEIGHT = 420;
export const LAMP = "#F7C657";
export const MOONLIGHT = "#FFEBC2";

/** The tints of a room's colour, from the horizon to the foreground. */
export const tintsOf = (colour) => ({
  haze: mix(darker(colour, 0.08), "#F3D9D0", 0.22),
  far: darker(colour, 0.2),
  middle: darker(colour, 0.44),
  near: darker(colour, 0.66),
  nearest: darker(colour, 0.8),
});

export const moon = (x, y, radius) =>
  faded(0.1, circle(x, y, radius * 1.2, MOONLIGHT)) + faded(0.85, circle(x, y, radius, MOONLIGHT));

export const ground = (top, colour) => rect(0, top, WIDTH, HEIGHT - top, colour);

/** Rolling land through evenly spaced heights. */
export function hills(heights, colour) {
  const step = WIDTH / (heights.length - 1);
  const slope = (i) =>
    `C${step * (i + 0.5)} ${heights[i]} ${step * (i + 0.5)} ${heights[i + 1]} ${step * (i + 1)} ${heights[i + 1]}`;
  return path(`M0 ${HEIGHT}V${heights[0]}${times(heights.length - 1, slope)}V${HEIGHT}Z`, colour);
}

/** Draws something again and again across the width, at uneven steps. */
export function scatter(seed, shortest, longest, draw) {
  const roll = dice(seed);
  let drawn = "";
  for (let x = roll(0, shortest); x < WIDTH + shortest; x += roll(shortest, longest)) drawn += draw(Math.round(x), roll);
  return drawn;
}

/** A grid of windows, of which a share is lit. */
export function windows(left, top, columns, rows, roll, share) {
  const pane = (i) => `M${left + (i % columns) * 18} ${top + Math.floor(i / columns) * 22}h6v9h-6z`;
  const lit = times(columns * rows, (i) => (roll() < share ? pane(i) : ""));
  return lit && `<path d="${lit}" fill="${LAMP}" stroke="${LAMP}" stroke-width="2" stroke-linejoin="round"/>`;
}

/** A row of buildings from edge to edge. A roof is path data from the top left corner to the top right one. */
export function buildings({ seed, colour, widths, tops, roofs, lit = 0 }) {
  const roll = dice(seed);
  let drawn = "";
  for (let x = -20, width; x < WIDTH; x += width - 1) {
    width = Math.round(roll(...widths));
    const top = Math.round(roll(...tops));
    const columns = Math.floor((width - 10) / 18);
    drawn += path(`M${x} ${HEIGHT}V${top}${roofs[Math.floor(roll(0, roofs.length))](width)}V${HEIGHT}Z`, colour);
    drawn += windows(x + (width - columns * 18 + 12) / 2, top + 14, columns, Math.floor((HEIGHT - top - 16) / 22), roll, lit);
  }
  return drawn;
}

export const ROOFS = {
  flat: (w) => `h${w}`,
  gable: (w) => `l${w / 2} ${-w * 0.42}l${w / 2} ${w * 0.42}`,
  chimney: (w) => `l${w * 0.2} -22h${w * 0.4}v-14h10v14h${w * 0.2 - 10}l${w * 0.2} 22`,
  dome: (w) => `h${w * 0.18}a${w * 0.32} ${w * 0.34} 0 0 1 ${w * 0.64} 0h${w * 0.18}`,
  stepped: (w) => `h${w / 6}v-16h${w / 6}v-16h${w / 3}v16h${w / 6}v16h${w / 6}`,
  spire: (w) => `h${w * 0.2}v-18h${w * 0.15}l${w * 0.15} -58l${w * 0.15} 58h${w * 0.15}v18h${w * 0.2}`,
  mast: (w) => `h${w * 0.3}v-12h${w * 0.2 - 2}v-40h4v40h${w * 0.2 - 2}v12h${w * 0.3}`,
  slant: (w) => `l${w} -30`,
};

export const arch = (x, y, width, height, colour = LAMP) =>
  path(`M${x - width / 2} ${y}v${width / 2 - height}a1 1 0 0 1 ${width} 0V${y}Z`, colour);

export const glow = (x, y, radius, colour = LAMP) =>
  faded(0.2, circle(x, y, radius * 2.4, colour)) + circle(x, y, radius, colour);

/** A sagging cord between two points, with something hung at even steps. */
export function cord([x1, y1], [x2, y2], sag, colour, count, hang) {
  const point = (t) => [x1 + (x2 - x1) * t, y1 + (y2 - y1) * t + 4 * sag * t * (1 - t)];
  const tilt = (t) => (Math.atan2(y2 - y1 + 4 * sag * (1 - 2 * t), x2 - x1) * 180) / Math.PI;
  return (
    line(`M${x1} ${y1}Q${(x1 + x2) / 2} ${(y1 + y2) / 2 + 2 * sag} ${x2} ${y2}`, colour, 2.5) +
    times(count, (i) => hang(...point((i + 0.5) / count), i, tilt((i + 0.5) / count)))
  );
}

/** A palm that leans to the right (1) or to the left (-1). */
export function palm(leaves, side, trunk = leaves) {
  const frond = (turn) => at(0, 0, path("M0 0Q30-30 66 6Q32-8 0 0", leaves), 1, turn);
  const half = each([-58, -20, 18, 50], frond);
  return path(`M-6 0Q-6-70 ${22 * side - 3}-122h6Q6-70 7 0Z`, trunk) + at(22 * side, -120, half + mirrored(half));
}
