// The eight effects. Their notes belong to both F and G major, so that they sit well on either piece of music,
// and the more often one is heard, the shorter and softer it is.
import { celesta, coin, electricPiano, glide, hiss, marimba, woodBlock } from "./instruments.mjs";
import { note } from "./score.mjs";
import { Tape } from "./studio.mjs";

const QUALITY = 5;

/** Notes one after the other, moving from left to right. */
function run(tape, instrument, names, { start = 0, gap, held = 0.03, gain = 1 }) {
  const notes = names.split(" ").map(note);
  notes.forEach((pitch, i) => tape.add(start + i * gap, instrument(pitch, held), gain, 0.5 * ((i + 0.5) / notes.length - 0.5)));
  return tape;
}

function effect(name, seconds, peak, compose) {
  compose(new Tape(seconds)).room(20, -10).fadeOut(seconds / 3).save(name, peak, QUALITY);
}

// A small wooden tap.
effect("click", 0.14, -11, (tape) => tape.add(0, woodBlock(note("A5"), 0.03)).add(0, glide(440, 587, 0.01, 0.018), 0.6));

// Two notes down.
effect("back", 0.4, -12, (tape) => run(tape, marimba, "D5 G4", { gap: 0.075 }));

// Tick-tock, upwards.
effect("switch", 0.2, -12, (tape) => run(tape, woodBlock, "G5 D6", { gap: 0.055 }));

// The thump of a dauber on paper, and a bubble of ink.
effect("daub", 0.26, -7, (tape) =>
  tape.add(0, glide(230, 130, 0.02, 0.03), 0.7).add(0, hiss(1500, 1, 0.001, 0.01), 0.6).add(0.012, glide(330, 784, 0.018, 0.04)),
);

// A rueful "uh-oh" rather than a buzzer.
effect("bad-call", 0.9, -8, (tape) => {
  run(tape, electricPiano, "E4 E3", { gap: 0, held: 0.08 });
  return run(tape, electricPiano, "C4 C3", { start: 0.22, gap: 0, held: 0.4 });
});

// A run up the scale into a ringing chord.
effect("booster-full", 1.4, -7, (tape) => {
  run(tape, celesta, "C5 D5 E5 G5 A5 C6", { gap: 0.05, gain: 0.6 });
  run(tape, celesta, "G5 C6 E6 G6", { start: 0.32, gap: 0.015, held: 0.3, gain: 0.55 });
  return tape.add(0, hiss(7500, 2, 0.35, 0.2), 0.5);
});

// A few coins dropping on a pile.
effect("coins", 0.65, -12, (tape) => {
  run(tape, coin, "E6 A6 G6 C7", { gap: 0.058, gain: 0.7 });
  return run(tape, coin, "A6 E7", { start: 0.25, gap: 0.045, gain: 0.6 });
});

// The countdown's pip: a quick dive onto one clear note. It starts late, as the encoder smears so sharp an attack backwards.
effect("zap", 0.45, -9, (tape) => tape.add(0.008, glide(2000, 587.3, 0.014, 0.07)).add(0.028, celesta(note("D6"), 0.02), 0.2));
