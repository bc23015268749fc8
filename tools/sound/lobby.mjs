// The lobby's music: an easy bossa nova in F major that loops.
import { bass, celesta, flute, guitar, kick, rim, shaker, strings, vibraphone } from "./instruments.mjs";
import { arpeggio, bassLine, comping, drum, melody, pad, perform } from "./score.mjs";

const question = {
  chords: "Fmaj7 | Dm7 | Gm7 | C7 | Am7 | D7 | Gm7 | C7",
  tune: `A4:1.5 C5:.5 E5:1 C5:1 | D5:1.5 A4:1.5 -:.5 A4:.5 | Bb4:1.5 D5:.5 F5:1 D5:1 | E5:1.5 G4:1.5 -:.5 G4:.5 |
         C5:1.5 E5:.5 G5:1 E5:1 | F#5:1.5 D5:1 C5:1 A4:.5 | Bb4:1.5 D5:1 A4:.5 Bb4:1 | G4:3 -:1`,
};
/**
 * The F7 at the end leads to Bbmaj7, the first chord of both sections that follow an answer, the
 * bridge and the breather.
 */
const answer = {
  chords: "Fmaj7 | F7 | Bbmaj7 | Bbm6 | Am7 D7 | Gm7 C7 | F6 | F6 F7",
  tune: `A4:1.5 C5:.5 E5:1 C5:1 | Eb5:1.5 C5:1.5 -:.5 A4:.5 | D5:1.5 F5:.5 A5:1 F5:1 | G5:1.5 Db5:1.5 -:.5 Bb4:.5 |
         C5:1.5 E5:.5 D5:1 A4:1 | Bb4:1.5 D5:.5 C5:1 G4:1 | F4:4 | -:4`,
};
const bridge = {
  chords: "Bbmaj7 | C7 | Am7 | Dm7 | Gm7 | C7 | Am7 D7 | Gm7 C7",
  tune: `-:.5 D5:.5 F5:.5 A5:2.5 | G5:1.5 E5:.5 C5:2 | -:.5 C5:.5 E5:.5 G5:2.5 | F5:1.5 D5:.5 A4:2 |
         -:.5 Bb4:.5 D5:.5 F5:2.5 | E5:1.5 D5:.5 E5:1 G5:1 | E5:2 D5:1 C5:1 | Bb4:2 G4:1.5 -:.5`,
};
// No tune here: the ear gets a rest before the loop comes round.
const breather = { chords: "Bbmaj7 | Am7 | Gm7 | Fmaj7 | Bbmaj7 | Am7 Dm7 | Gm7 | Csus C7" };

/**
 * Perform flattens nested lists, so these three can be handed over as one player. The bass notes
 * of 0.4 beats are played at 0.7 of the gain.
 */
const rhythm = [
  bassLine(bass, [[0, 1.35, "root"], [1.5, 0.4, "root"], [2, 1.35, "fifth"], [3.5, 0.4, "fifth"]], 0.3),
  comping(guitar, [[0, 0.8], [1, 0.6], [2.5, 0.9], [4.5, 0.7], [6, 0.6], [7, 0.7]], 0.25, -0.35),
  drum(shaker, "xxXxxxXx", 0.2, 0.45),
];
/**
 * The kick repeats after one bar and the rim after two, with strokes at 0, 1.5, 3, 5 and 6.5. Both
 * are finished sounds without a pitch to choose, which is why drum takes them.
 */
const drums = [drum(kick, "X..xX..x", 0.16), drum(rim, "X..x..X...x..X..", 0.1, -0.2)];
const vibes = melody(vibraphone, 0.33, 0.15);
const warmth = pad(strings, 0.07);
/**
 * It climbs from the chord's lowest note to its middle one an octave higher, and back down.
 */
const twinkle = arpeggio(celesta, [[0, 0], [0.5, 1], [1, 2], [1.5, 3], [2.5, 4], [4, 3], [5, 2], [5.5, 1], [6.5, 2]], 0.13, 1);

/**
 * Forty bars of four beats at this tempo make about 85.7 seconds.
 */
const { tape, seconds } = perform({
  tempo: 112,
  form: [
    [question, rhythm, vibes],
    [answer, rhythm, drums, vibes],
    [bridge, rhythm, drums, warmth, melody(flute, 0.21, -0.1)],
    [answer, rhythm, drums, warmth, vibes, melody(celesta, 0.06, 0.5, 1)],
    [breather, rhythm, warmth, twinkle],
  ],
});
// The loop gets the length of the bars alone, as the tape itself is four seconds longer; with the
// tape's length the repeat would miss the beat.
tape.room(55, -5).loop(seconds).save("music-lobby", -1.5, 3);
