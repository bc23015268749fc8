// The level badges. Every ten levels bring a new colour and shape, and more finery.
import {
  at,
  BLUE,
  circle,
  CREAM,
  darker,
  each,
  faded,
  GOLD,
  gradient,
  GREEN,
  lighter,
  mirrored,
  ORANGE,
  path,
  place,
  RED,
  rounded,
  sparkle,
  star,
  svg,
  TEAL,
  text,
  VIOLET,
  WHITE,
} from "../svg.mjs";

/**
 * Levels 60 to 69 would use the last rank, so going beyond 69 needs another entry in RANKS.
 */
const TOP_LEVEL = 60;
const BRONZE = "#E39A5B";
const SILVER = "#DDE3F2";
const SHIELD = "M0-33Q14-26 29-26V2Q29 24 0 36Q-29 24-29 2V-26Q-14-26 0-33Z";

/**
 * Takes the half to one side of x = 0 and adds its mirror image, so ribbons and wings are
 * described once.
 */
const both = (half) => half + mirrored(half);
const ribbons = (colour) => both(rounded("M4 20L16 52L23 42L35 44L22 12Z", darker(colour, 0.2), 1.5));
const wings = (colour) =>
  both(rounded("M25-12Q42-14 53-26Q55-10 44-3L51-3Q48 9 38 11L44 14Q36 23 22 20Z", colour, 1, darker(colour, 0.25)));

/**
 * The index is the level divided by ten, rounded down. A rank may leave out behind and crowned,
 * and then has neither finery nor crown.
 */
const RANKS = [
  { colour: GREEN, rim: CREAM, shape: "M-34 0a34 34 0 0 0 68 0a34 34 0 0 0-68 0Z" },
  { colour: TEAL, rim: BRONZE, shape: star(3, 36, 36), behind: ribbons(TEAL) },
  { colour: BLUE, rim: SILVER, shape: star(12, 37, 32), behind: ribbons(BLUE) },
  { colour: VIOLET, rim: GOLD, shape: SHIELD, behind: ribbons(RED) },
  { colour: RED, rim: GOLD, shape: SHIELD, behind: wings(SILVER) },
  { colour: ORANGE, rim: GOLD, shape: star(8, 38, 31), behind: ribbons(RED) + wings(GOLD) },
  { colour: "#4B35B8", rim: GOLD, shape: SHIELD, behind: ribbons(RED) + wings(GOLD), crowned: true },
];

function badge(level) {
  // Level 37 gives rank 3: a violet shield with a gold rim and red ribbons.
  const { colour, rim, shape, behind = "", crowned } = RANKS[Math.floor(level / 10)];
  // Two digits need the smaller size to fit the badge.
  const size = level < 10 ? 50 : 38;
  // Painted from back to front. The finery comes first so that the shape covers its inner ends,
  // and a darker copy of the rim 3 lower shows as a lip. The face is the same shape at 0.9, which
  // leaves the rim visible. The sparkle appears from level 20.
  return [
    gradient("face", lighter(colour, 0.25), darker(colour, 0.12)),
    behind,
    crowned ? place("set:crown", 0, -43, 34) : "",
    at(0, 3, rounded(shape, darker(rim, 0.35), 5)),
    rounded(shape, rim, 5),
    at(0, 0, rounded(shape, darker(colour, 0.3), 3) + path(shape, "url(#face)"), 0.9),
    text(level, 0, size * 0.31, size, WHITE, darker(colour, 0.55), 3),
    level >= 20 ? sparkle(24, -24, 8) : "",
  ].join("");
}

/**
 * Built up like a badge, with a lip, a rim and a face, but with two small highlights instead of a
 * number.
 */
function blankStar() {
  const shape = star(5, 39, 23);
  return [
    gradient("face", "#FFE985", GOLD),
    at(0, 3, rounded(shape, "#D98A1B", 8)),
    rounded(shape, GOLD, 8),
    rounded(shape, "url(#face)", 4.5),
    faded(
      0.7,
      each(
        [
          [-2, -33, 3.5],
          [-7, -24, 2],
        ],
        (x, y, radius) => circle(x, y, radius, WHITE),
      ),
    ),
  ].join("");
}

export default function* () {
  // Includes both ends, so this makes 61 badges, level00 to level60; the padding turns 7 into
  // "07".
  for (let level = 0; level <= TOP_LEVEL; level++) {
    yield [`Levels/level${String(level).padStart(2, "0")}`, svg(112, 112, at(56, 57, badge(level)))];
  }
  yield ["Levels/badge", svg(100, 100, at(50, 52, blankStar()))];
}
