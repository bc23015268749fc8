// Notation, and the players who read it. Bars have four beats and are set apart by "|".
// A tune is notes with their beats ("A4:1.5 C5:.5 -:2", "-" is a rest); the chords of a bar share it equally ("Gm7 C7").
import { seeded, Tape } from "./studio.mjs";

const BEATS_PER_BAR = 4;
const RING_OUT_SECONDS = 4;
const STEPS = { C: 0, D: 2, E: 4, F: 5, G: 7, A: 9, B: 11 };
// Semitones above the root, which is left to the bass.
const CHORDS = { maj7: [4, 7, 11], 6: [4, 7, 9], 7: [4, 7, 10], m7: [3, 7, 10], m6: [3, 7, 9], sus: [5, 10, 14] };
const LOWEST_BASS = 36;
const LOWEST_CHORD_NOTE = 53;

function splitName(name) {
  const [, letter, accidental, rest] = name.match(/^([A-G])([#b]?)(.+)$/);
  return [STEPS[letter] + { "#": 1, b: -1, "": 0 }[accidental], rest];
}

/** The MIDI note of a name such as "F#5". */
export function note(name) {
  const [step, octave] = splitName(name);
  return step + 12 * (Number(octave) + 1);
}

/** The same note in the octave that starts at `lowest`. Keeping chords within one octave makes their voices move by small steps. */
const within = (lowest, step) => lowest + ((((step - lowest) % 12) + 12) % 12);

const bars = (text) => text.split("|").map((bar) => bar.trim().split(/\s+/));

function chord(name) {
  const [root, kind] = splitName(name);
  const notes = CHORDS[kind].map((interval) => within(LOWEST_CHORD_NOTE, root + interval)).sort((a, b) => a - b);
  return { root: within(LOWEST_BASS, root), fifth: within(LOWEST_BASS, root + 7), notes };
}

/** A piece: sections of { chords, tune } one after the other, each with its own players. */
export function perform({ tempo, swing = 0, form }) {
  const secondsPerBeat = 60 / tempo;
  const seconds = form.reduce((sum, [section]) => sum + bars(section.chords).length, 0) * BEATS_PER_BAR * secondsPerBeat;
  const tape = new Tape(seconds + RING_OUT_SECONDS);
  const random = seeded(tempo);
  let sectionStart = 0;

  // Off-beat eighths come late by the swing, and no two notes are quite alike in time or strength.
  const strike = (beat, sound, gain, pan) => {
    const late = beat % 1 >= 0.5 ? swing : 0;
    tape.add((sectionStart + beat + late) * secondsPerBeat + 0.006 * random(), sound, gain * (0.85 + 0.15 * random()), pan);
  };
  const play = (beat, instrument, pitch, beats, gain, pan) => strike(beat, instrument(pitch, beats * secondsPerBeat), gain, pan);

  for (const [section, ...players] of form) {
    const chords = bars(section.chords).map((bar) => bar.map(chord));
    const beats = chords.length * BEATS_PER_BAR;
    const chordAt = (beat) => {
      const bar = chords[Math.floor(beat / BEATS_PER_BAR)];
      return bar[Math.floor(((beat % BEATS_PER_BAR) / BEATS_PER_BAR) * bar.length)];
    };
    for (const player of players.flat(Infinity)) player({ tune: section.tune, beats, chordAt, strike, play });
    sectionStart += beats;
  }
  return { tape, seconds };
}

/** Calls `hit` for each [beat, ...] of a pattern that repeats every `period` beats. */
function repeat(pattern, period, beats, hit) {
  for (let start = 0; start < beats; start += period) {
    for (const [beat, ...rest] of pattern) if (start + beat < beats) hit(start + beat, ...rest);
  }
}

export const melody = (instrument, gain, pan = 0, octave = 0) => ({ tune, play }) => {
  let beat = 0;
  for (const bar of bars(tune)) {
    for (const [name, length] of bar.map((token) => token.split(":"))) {
      const accent = beat % 1 === 0 ? 1 : 0.85;
      if (name !== "-") play(beat, instrument, note(name) + 12 * octave, 0.95 * length, gain * accent, pan);
      beat += Number(length);
    }
    if (beat % BEATS_PER_BAR !== 0) throw new Error(`The bar "${bar.join(" ")}" does not have four beats`);
  }
};

/** Chords, lightly strummed, on a two-bar pattern of [beat, beats held]. */
export const comping = (instrument, pattern, gain, pan) => ({ beats, chordAt, play }) =>
  repeat(pattern, 8, beats, (beat, held) =>
    chordAt(beat).notes.forEach((pitch, i) => play(beat + 0.02 * i, instrument, pitch, held, gain, pan + 0.12 * (i - 1))),
  );

/** Every chord held for as long as it lasts, spread from left to right. */
export const pad = (instrument, gain) => ({ beats, chordAt, play }) => {
  for (let beat = 0, held; beat < beats; beat += held) {
    held = beat % BEATS_PER_BAR === 0 && chordAt(beat) === chordAt(beat + 2) ? 4 : 2;
    chordAt(beat).notes.forEach((pitch, i) => play(beat, instrument, pitch, held - 0.4, gain, 0.7 * (i - 1)));
  }
};

/** Single chord notes on a two-bar pattern of [beat, which note counted from the lowest]. */
export const arpeggio = (instrument, pattern, gain, octave) => ({ beats, chordAt, play }) =>
  repeat(pattern, 8, beats, (beat, index) => {
    const pitch = chordAt(beat).notes[index % 3] + 12 * (octave + Math.floor(index / 3));
    play(beat, instrument, pitch, 0.5, gain, 0.25 * (index - 2));
  });

/** A one-bar pattern of [beat, beats held, "root" or "fifth"]. A new chord always gets its root. */
export const bassLine = (instrument, pattern, gain) => ({ beats, chordAt, play }) => {
  let last;
  repeat(pattern, 4, beats, (beat, held, degree) => {
    const now = chordAt(beat);
    play(beat, instrument, now[now === last ? degree : "root"], held, gain * (held < 0.5 ? 0.7 : 1), 0);
    last = now;
  });
};

/** One character to an eighth note: "X" is accented, "x" is soft, "." is a rest. */
export const drum = (sound, rhythm, gain, pan = 0) => ({ beats, strike }) => {
  const hits = [...rhythm].flatMap((mark, i) => (mark === "." ? [] : [[i / 2, mark === "X" ? 1 : 0.55]]));
  repeat(hits, rhythm.length / 2, beats, (beat, strength) => strike(beat, sound, gain * strength, pan));
};
