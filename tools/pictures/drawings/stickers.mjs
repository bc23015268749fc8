// A big sticker is the small one of the same number on a burst of colour, with a prop at either side.
import {
  at,
  BLUE,
  GOLD,
  GREEN,
  lighter,
  path,
  PINK,
  place,
  polar,
  RED,
  rounded,
  star,
  svg,
  TEAL,
  times,
  VIOLET,
  WHITE,
} from "../svg.mjs";

/**
 * An entry's place in the list is its sticker's number: the first makes big00 and needs the art
 * Stickers/small00. Moving an entry therefore changes which small sticker gets its colour and
 * prop, and a prop that the picture set lacks stops the export.
 */
const TRIMMINGS = [
  [BLUE, "party-popper"],
  [TEAL, "droplet"],
  [VIOLET, "sparkles"],
  [PINK, "sparkling-heart"],
  [BLUE, "glowing-star"],
  [VIOLET, "light-bulb"],
  [TEAL, "high-voltage"],
  [VIOLET, "broken-heart"],
  [GOLD, "fire"],
  ["#4B4FD0", "crescent-moon"],
  [GREEN, "glowing-star"],
  [RED, "trophy"],
  [BLUE, "balloon"],
  [GREEN, "four-leaf-clover"],
  [GOLD, "rose"],
  [GOLD, "coin"],
];

export default function* () {
  // The white star grows by 7 and the coloured one by 3, which leaves a white rim 4 wide and
  // reaches 63 of the 64 units from centre to edge.
  for (const [index, [colour, prop]] of TRIMMINGS.entries()) {
    const number = String(index).padStart(2, "0");
    yield [
      `Stickers/big${number}`,
      svg(
        128,
        128,
        at(
          64,
          64,
          rounded(star(12, 56, 48), WHITE, 7) +
            rounded(star(12, 56, 48), colour, 3) +
            times(12, (i) =>
              path(`M0 0L${polar(48, i * 30 - 7)}L${polar(56, i * 30)}L${polar(48, i * 30 + 7)}Z`, lighter(colour, 0.3)),
            ),
        ),
        place(`art:Stickers/small${number}`, 64, 64, 84, index % 2 ? 8 : -8),
        place(`set:${prop}`, 104, 26, 42, 12),
        place(`set:${prop}`, 22, 102, 34, -14),
      ),
    ];
  }
}
