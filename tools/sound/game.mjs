// The rooms' music: a light shuffle in G major, about as long as a game. It is kept sparse to leave room for the caller.
import { bass, brush, celesta, electricPiano, flute, guitar, kick, marimba, shaker, strings, vibraphone } from "./instruments.mjs";
import { arpeggio, bassLine, comping, drum, melody, pad, perform } from "./score.mjs";

/**
 * Without a tune, a section can't be given a melody player, which would fail on splitting the
 * missing text.
 */
const intro = { chords: "G6 | Em7 | Am7 | Dsus D7" };
/**
 * The chords alone set a section's length, so the tune needs as many bars as they have. Every bar
 * of it must add up to four beats, or melody throws: the first is four halves and two ones.
 */
const question = {
  chords: "G6 | Em7 | Am7 | D7 | G6 | E7 | Am7 | D7",
  tune: `B4:.5 D5:.5 -:.5 E5:.5 D5:1 B4:1 | G4:1 B4:.5 G4:.5 -:2 | C5:.5 E5:.5 -:.5 G5:.5 E5:1 C5:1 | A4:1 C5:.5 A4:.5 -:2 |
         B4:.5 D5:.5 -:.5 E5:.5 G5:1 E5:1 | D5:1 B4:.5 G#4:.5 -:1.5 B4:.5 | C5:1 E5:1 C5:.5 B4:.5 A4:1 | D5:2 -:2`,
};
const answer = {
  chords: "G6 | G7 | C6 | Cm6 | Bm7 Em7 | Am7 D7 | G6 | G6",
  tune: `B4:.5 D5:.5 -:.5 E5:.5 D5:1 B4:1 | F5:1 D5:.5 B4:.5 -:2 | E5:.5 G5:.5 -:.5 A5:.5 G5:1 E5:1 | Eb5:1 G5:.5 Eb5:.5 -:1.5 C5:.5 |
         D5:1 B4:.5 D5:.5 E5:1 B4:1 | C5:1 A4:.5 C5:.5 D5:1 F#4:1 | G4:2 -:2 | -:4`,
};
const bridge = {
  chords: "Cmaj7 | D7 | Bm7 | Em7 | A7 | A7 | Am7 | D7",
  tune: `E5:3 D5:.5 E5:.5 | F#5:2 A5:1 F#5:1 | D5:3 B4:.5 D5:.5 | E5:2 G5:1 E5:1 |
         C#5:3 B4:.5 C#5:.5 | E5:2 -:2 | C5:1.5 E5:.5 G5:1 E5:1 | D5:3 -:1`,
};
// A turn to E minor for the middle of the game, when the cards are filling up.
const suspense = {
  chords: "Em7 | Cmaj7 | Am7 | Bm7 | Em7 | Cmaj7 | Am7 | B7",
  tune: `-:1 B4:.5 E5:.5 G5:1.5 F#5:.5 | E5:3 -:1 | -:1 A4:.5 C5:.5 E5:1.5 C5:.5 | D5:3 -:1 |
         -:1 B4:.5 E5:.5 G5:1.5 A5:.5 | B5:2 G5:1 E5:1 | C5:1.5 E5:.5 A5:1 G5:1 | F#5:2 D#5:1 -:1`,
};
/**
 * It starts on the same four chords as the suspense, but ends on G7, which pulls towards the Cmaj7
 * that opens the bridge after it.
 */
const relief = {
  chords: "Em7 | Cmaj7 | Am7 | Bm7 | Cmaj7 | Bm7 | Am7 | Dsus G7",
  tune: `-:1 B4:.5 E5:.5 G5:1.5 F#5:.5 | E5:3 -:1 | -:1 A4:.5 C5:.5 E5:1.5 G5:.5 | F#5:3 -:1 |
         G5:1.5 E5:.5 B4:2 | F#5:1.5 D5:.5 A4:2 | E5:1.5 C5:.5 G4:1 A4:1 | C5:2 B4:1 -:1`,
};
const vamp = { chords: "Gmaj7 | Cmaj7 | Gmaj7 | Cmaj7 | Bm7 | Em7 | Am7 | Dsus D7" };
const tag = {
  chords: "Am7 D7 | Bm7 E7 | Am7 | Dsus D7",
  tune: "C5:1 A4:.5 C5:.5 D5:1 F#5:1 | D5:1 B4:.5 D5:.5 E5:1 G#5:1 | A5:1.5 E5:.5 C5:2 | G5:2 F#5:2",
};
const lastChord = { chords: "G6", tune: "G5:4" };

/**
 * The fifth on beat 2 gives way to the root when the chord changes there, so "Bm7 Em7" gets B and
 * then E. The short note at 3.5 is softened to 0.21.
 */
const twoFeel = bassLine(bass, [[0, 1.6, "root"], [2, 1.1, "fifth"], [3.5, 0.3, "root"]], 0.3);
const piano = comping(electricPiano, [[0, 0.9], [1.5, 0.3], [3, 0.5], [4, 0.9], [6.5, 0.8]], 0.105, -0.3);
const strum = comping(guitar, [[1, 0.35], [3, 0.35], [5, 0.35], [6.5, 0.2], [7, 0.35]], 0.2, 0.4);
/**
 * Eight marks fill one bar, with the accents on beats 1 and 3, counted from 0.
 */
const ticking = drum(shaker, "x.Xxx.Xx", 0.18, 0.4);
/**
 * The shaker is already in here, and so in the band; listing ticking beside either would sound it
 * twice. The brush has sixteen marks, two bars, for its extra soft stroke at 7.5.
 */
const drums = [ticking, drum(kick, "X...X...", 0.18), drum(brush, "..X...X...X...Xx", 0.17, -0.15)];
const band = [twoFeel, piano, drums];
const warmth = pad(strings, 0.07);
/**
 * Notes 0 to 2 are the chord's own, and from 3 on they start again an octave higher. Note 4 is
 * thus the middle one, two octaves up in all, as the last argument lifts everything by one.
 */
const ripple = arpeggio(marimba, [[0, 0], [1, 2], [1.5, 1], [2.5, 3], [3, 2], [4, 0], [5, 2], [5.5, 4], [6.5, 3]], 0.2, 1);
const twinkle = arpeggio(celesta, [[0.5, 3], [1, 4], [2, 5], [4.5, 4], [5, 3], [6, 2]], 0.12, 1);
const onMarimba = melody(marimba, 0.38, 0.15);
const onVibes = melody(vibraphone, 0.28, 0.15);
const onFlute = melody(flute, 0.17, -0.1);
/**
 * Very soft and an octave up, it doubles the tune that another player carries.
 */
const sparkle = melody(celesta, 0.06, 0.5, 1);

/**
 * The form has 129 bars, 516 beats, which at this tempo last about 298 seconds. The swing is in
 * beats: a note written at 0.5 sounds at 0.64.
 */
const { tape } = perform({
  tempo: 104,
  swing: 0.14,
  form: [
    [intro, twoFeel, piano, ticking],
    [question, band, onMarimba],
    [answer, band, onMarimba],
    [bridge, band, warmth, onVibes],
    [answer, band, strum, onMarimba],
    [vamp, twoFeel, piano, ticking, twinkle],
    [question, twoFeel, strum, drums, onVibes],
    [answer, band, strum, onVibes],
    [suspense, twoFeel, ticking, warmth, onVibes],
    [relief, band, warmth, onFlute],
    [bridge, band, strum, onMarimba, sparkle],
    [vamp, twoFeel, ticking, warmth, ripple],
    [question, band, strum, onMarimba],
    [answer, band, strum, onMarimba, sparkle],
    [bridge, band, warmth, onFlute],
    [answer, band, strum, warmth, onMarimba, sparkle],
    [tag, band, warmth, onVibes],
    [lastChord, bassLine(bass, [[0, 4, "root"]], 0.3), comping(electricPiano, [[0, 5]], 0.12, -0.3), warmth, onVibes, sparkle],
  ],
});
// The tape runs four seconds past the last bar, which leaves the closing chord time to die away.
tape.room(50, -6).fadeOut(2).save("music-game", -1.5, 2);
