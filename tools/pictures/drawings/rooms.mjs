// The skyline and the lobby tile of each room. A module in rooms/ gives the room's name and colour, the layers of its
// skyline, the left edge of the stretch of skyline that its tile shows (view), and what stands in front there (scene).
import {
  at,
  BLUE,
  circle,
  darker,
  dice,
  ellipse,
  faded,
  gradient,
  GREEN,
  INK,
  mix,
  ORANGE,
  place,
  rect,
  RED,
  svg,
  TEAL,
  text,
  times,
  VIOLET,
  WHITE,
} from "../svg.mjs";
import { HEIGHT, tintsOf, WIDTH } from "./scenery/land.mjs";
import { ball } from "./balls.mjs";
import { bunting } from "./garlands.mjs";
import alpine from "./rooms/alpine.mjs";
import blossom from "./rooms/blossom.mjs";
import castle from "./rooms/castle.mjs";
import downtown from "./rooms/downtown.mjs";
import funfair from "./rooms/funfair.mjs";
import harbour from "./rooms/harbour.mjs";
import jungle from "./rooms/jungle.mjs";
import moonbase from "./rooms/moonbase.mjs";
import oasis from "./rooms/oasis.mjs";
import privateRoom from "./rooms/private.mjs";

const TILE = { width: 392, height: 330 };
/**
 * At this scale a tile of 392 shows about 653 units of the skyline, starting at the room's view.
 */
const SKYLINE_SCALE = 0.6;
const PRIVATE_KINDS = [
  { balls: 75, colour: RED, sky: BLUE, view: 1200 },
  { balls: 90, colour: GREEN, sky: VIOLET, view: 1220 },
  { balls: 60, colour: ORANGE, sky: TEAL, view: 800 },
];

/**
 * The colour can be replaced, which lets the one private room appear under a different sky on each
 * of its tiles.
 */
const skylineOf = (room, colour = room.colour) => room.skyline(tintsOf(colour)).join("");

/**
 * Paints the sky, 22 faint stars and then the skyline, which hides the stars behind it. Moving it
 * by -view * 0.6 brings x = view to the tile's left edge: a view of 1200 moves it by -720. The
 * vertical offset lines up the bottoms of skyline and tile.
 */
function backdrop(room, colour, view) {
  const roll = dice(view);
  return [
    gradient("sky", darker(colour, 0.38), colour, mix(colour, "#FFD9B0", 0.7)),
    rect(0, 0, TILE.width, TILE.height, "url(#sky)"),
    faded(
      0.7,
      times(22, () => circle(roll(0, TILE.width), roll(0, 170), roll(0.6, 1.5), WHITE)),
    ),
    at(-view * SKYLINE_SCALE, TILE.height - HEIGHT * SKYLINE_SCALE, skylineOf(room, colour), SKYLINE_SCALE),
  ].join("");
}

/**
 * The sky colours the backdrop and colour only the ball. The number is passed as a string because
 * ball reads the label's length; 75 as a plain number has none and would get the size for a single
 * character.
 */
function privateTile({ balls, colour, sky, view }) {
  return svg(
    TILE.width,
    TILE.height,
    backdrop(privateRoom, sky, view),
    at(-14, -4, bunting()),
    faded(0.3, ellipse(196, 296, 78, 12, INK)),
    at(196, 200, ball(colour, `${balls}`), 1.9, -8),
    place("set:party-popper", 56, 272, 84),
    place("set:balloon", 340, 190, 84, 8),
    place("set:wrapped-gift", 330, 286, 64),
  );
}

export default function* () {
  for (const room of [harbour, funfair, downtown, oasis, alpine, jungle, blossom, castle, moonbase]) {
    const { name, colour, view } = room;
    const tile = `Rooms/${name}/${name.toLowerCase()}`;
    // Shared by both tiles below, so the plain one differs from the other just by lacking the
    // name.
    const scene = backdrop(room, colour, view) + room.scene(tintsOf(colour)).join("");
    // Full size and in the room's own colour, without the sky, stars and scene that the tiles add.
    yield [`Rooms/${name}/skyline`, svg(WIDTH, HEIGHT, skylineOf(room))];
    yield [tile, svg(TILE.width, TILE.height, scene, text(name, TILE.width / 2, 68, 56, WHITE, darker(colour, 0.72), 6))];
    yield [`${tile}_plain`, svg(TILE.width, TILE.height, scene)];
  }
  // The private room stays out of the loop because it has one skyline but three tiles, one for
  // each number of balls, and they use their own decorations in place of a scene.
  yield ["Rooms/Private/skyline", svg(WIDTH, HEIGHT, skylineOf(privateRoom))];
  for (const kind of PRIVATE_KINDS) yield [`Rooms/Private/private${kind.balls}`, privateTile(kind)];
}
