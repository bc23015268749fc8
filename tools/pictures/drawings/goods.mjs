// What can be bought or won: the heaps of the shop, and the boosters.
import {
  at,
  BLUE,
  circle,
  CREAM,
  darker,
  each,
  ellipse,
  GOLD,
  gradient,
  GREEN,
  lighter,
  path,
  PINK,
  place,
  rect,
  RED,
  rounded,
  sparkle,
  star,
  svg,
  TEAL,
  times,
  VIOLET,
} from "../svg.mjs";
import { ball } from "./balls.mjs";

// Each piece of a heap is [x, y, size, turn], from back to front.
const FANS = [
  [[50, 50, 72, -10]],
  [
    [40, 52, 66, -24],
    [59, 51, 66, 8],
  ],
  [
    [33, 55, 60, -34],
    [49, 46, 60, -8],
    [66, 54, 60, 18],
  ],
  [
    [30, 40, 52, -36],
    [50, 30, 52, -6],
    [70, 40, 52, 26],
    [31, 66, 54, -24],
    [69, 66, 54, 20],
    [50, 62, 58, -2],
  ],
];

/**
 * As in the fans, the index is the heap's size and later pieces cover earlier ones, so the large
 * one in front comes last.
 */
const BUNCHES = [
  [[50, 50, 76, 0]],
  [
    [37, 48, 68, -8],
    [64, 54, 68, 4],
  ],
  [
    [26, 52, 58, -14],
    [70, 60, 56, 4],
    [50, 52, 72, -2],
  ],
  [
    [32, 32, 48, -12],
    [64, 30, 48, 2],
    [22, 64, 52, -14],
    [74, 70, 50, 4],
    [50, 60, 70, -2],
  ],
];

/**
 * Each list of heaps needs an entry for every entry of COIN_HEAPS, because one loop over the coins
 * picks the same size from all of them.
 */
const HEAPED = [
  { goods: "tickets", picture: "set:admission-tickets", edge: "#A80F3A", heaps: FANS },
  { goods: "energy", picture: "set:high-voltage", edge: "#C2491A", heaps: BUNCHES },
  { goods: "keys", picture: "set:key", edge: "#B9752A", heaps: BUNCHES },
];

const coin = (x, y, size = 36, turn = 0) => place("set:coin", x, y, size, turn, "#B9752A");

/**
 * Builds from the bottom up, so each coin covers the top of the one below. Every coin sits 6.5
 * higher, and those at i = 1, 4 and so on shift by 1 to make the stack uneven. stack(50, 64, 6)
 * puts its last coin at y = 31.5.
 */
const stack = (x, y, coins) =>
  times(coins, (i) =>
    at(
      x + (i % 3 === 1 ? 1 : 0),
      y - i * 6.5,
      path("M-16-5V0a16 6.5 0 0 0 32 0V-5Z", "#D3883E") +
        ellipse(0, -5, 16, 6.5, "#FCD53F") +
        ellipse(0, -5, 10.5, 3.8, "#F9C23C"),
    ),
  );

/**
 * From the smallest to the largest purchase; the index ends up in the picture's name. Within a
 * heap, what is added later lies in front.
 */
const COIN_HEAPS = [
  stack(38, 70, 3) + coin(60, 54, 50, 10),
  stack(50, 64, 6) + stack(28, 76, 4) + coin(66, 64, 44, 10),
  place("set:money-bag", 50, 43, 78) + stack(20, 84, 4) + stack(80, 84, 3) + coin(52, 78, 30),
  place("art:Chests/open", 50, 44, 88) + stack(17, 88, 4) + stack(83, 88, 3) + coin(40, 84, 24, -12) + coin(60, 86, 22, 14),
];

/**
 * The count is the heap's size, so the smallest heap gets no glint and the largest all three.
 */
const glints = (count) =>
  each(
    [
      [90, 12, 8],
      [8, 14, 6],
      [95, 30, 4],
    ].slice(0, count),
    (x, y, size) => sparkle(x, y, size, GOLD),
  );

/**
 * Cells count from the top left, row by row, around a centre at 0, 0. Cell 5 is in column 2 of row
 * 1, so it lands at 15.5, 0.
 */
const miniCard = (marked) =>
  rect(-26, -26, 52, 52, CREAM, 8) +
  times(9, (i) =>
    at(
      ((i % 3) - 1) * 15.5,
      (Math.floor(i / 3) - 1) * 15.5,
      marked.includes(i) ? circle(0, 0, 7, RED) : rect(-6, -6, 12, 12, "#E3D3B4", 3),
    ),
  );

/**
 * The position here becomes the number in the picture's name, so reordering the entries would swap
 * the boosters' pictures. Emblems are drawn around 0, 0, the centre of their token.
 */
const BOOSTERS = [
  [VIOLET, place("set:star", 0, -1, 66)],
  [GREEN, coin(-11, -8, 44, -12) + coin(10, 7, 48, 8)],
  ["#F7BE16", place("set:admission-tickets", -5, -7, 56, -26, CREAM) + place("set:admission-tickets", 3, 7, 58, -4, CREAM)],
  [TEAL, place("art:Chests/closed", 0, -4, 68)],
  ["#4B4FD0", place("set:high-voltage", 0, 0, 66, 0, CREAM)],
  [PINK, place("set:key", 0, 0, 60, 0, "#8A4A22")],
  [BLUE, at(0, 0, miniCard([0, 4, 5, 7]), 1, -8)],
  [RED, rounded(star(10, 37, 28), GOLD, 1.5) + at(0, 0, ball(VIOLET, "B"), 0.52, -10)],
];

/**
 * From back to front: a dark disc 2.5 lower as the edge, a light disc, and the face, whose smaller
 * radius leaves a rim 4.5 wide. The id "face" is the same for every colour, so a picture can hold
 * just one token.
 */
const token = (colour, emblem) =>
  gradient("face", lighter(colour, 0.15), darker(colour, 0.3)) +
  circle(0, 2.5, 47, darker(colour, 0.5)) +
  circle(0, 0, 47, lighter(colour, 0.7)) +
  circle(0, 0, 42.5, "url(#face)") +
  emblem;

export default function* () {
  for (const [size, coins] of COIN_HEAPS.entries()) {
    yield [`Shop/coins${size}`, svg(100, 100, coins, glints(size))];
    for (const { goods, picture, edge, heaps } of HEAPED) {
      // A piece must have all four values, as they are spread ahead of the edge colour. Without
      // its turn, the edge would be taken for one.
      yield [
        `Shop/${goods}${size}`,
        svg(
          100,
          100,
          each(heaps[size], (...piece) => place(picture, ...piece, edge)),
          glints(size),
        ),
      ];
    }
  }
  // The gift comes after the tickets and the lightning so that it overlaps them, and the coins lie
  // in front of it.
  yield [
    "Shop/deal",
    svg(
      100,
      100,
      at(50, 50, rounded(star(12, 47, 39), VIOLET, 2) + circle(0, 0, 35, lighter(VIOLET, 0.3))),
      place("set:admission-tickets", 30, 40, 42, -36, CREAM),
      place("set:high-voltage", 72, 36, 40, 14, CREAM),
      place("set:wrapped-gift", 50, 56, 56),
      coin(25, 74, 24, -12),
      coin(75, 74, 26, 12),
    ),
  ];
  for (const [index, [colour, emblem]] of BOOSTERS.entries()) {
    yield [`Boosters/booster${index}`, svg(100, 100, at(50, 49, token(colour, emblem)))];
  }
}
