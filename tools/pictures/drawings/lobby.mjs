/*
 * Draws the lobby's skyline as one picture: a moon, then three rows of buildings. Later rows cover
 * earlier ones, so their order makes the depth, and the colours darken towards the front. Each row
 * has its own seed, and the two nearer ones also pass a lit value, higher in front.
 */
import { svg } from "../svg.mjs";
import { buildings, HEIGHT, moon, ROOFS, WIDTH } from "./scenery/land.mjs";

export default function* () {
  const { flat, gable, dome, chimney, spire, stepped } = ROOFS;
  yield [
    "Skylines/lobby",
    svg(
      WIDTH,
      HEIGHT,
      moon(1250, 185, 150),
      buildings({
        seed: 3,
        colour: "#6B44C2",
        widths: [56, 110],
        tops: [130, 250],
        roofs: [flat, flat, gable, dome, spire, stepped],
      }),
      buildings({
        seed: 8,
        colour: "#523399",
        widths: [56, 100],
        tops: [220, 300],
        roofs: [flat, gable, dome, chimney],
        lit: 0.16,
      }),
      buildings({
        seed: 5,
        colour: "#3B2470",
        widths: [60, 104],
        tops: [305, 355],
        roofs: [flat, gable, gable, dome, chimney],
        lit: 0.26,
      }),
    ),
  ];
}
