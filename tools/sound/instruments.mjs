// The band. A pitched instrument takes a MIDI note and how long it is held, in seconds, and gives mono samples.
import { RATE, sample, seeded } from "./studio.mjs";

const TURN = 2 * Math.PI;
const HIGHEST_PARTIAL = 12000;

const hertz = (note) => 440 * 2 ** ((note - 69) / 12);
const ease = (x) => (x >= 1 ? 1 : x <= 0 ? 0 : 0.5 - 0.5 * Math.cos(Math.PI * x));

/** A wave that rises from silence, is held, and falls back to silence, so that it cannot click. */
function shaped(attack, held, release, wave) {
  return sample(held + release, (t) => ease(t / attack) * ease((held + release - t) / release) * wave(t));
}

/** A tune comes back to the same notes all the time; each is computed once. */
function remembered(instrument) {
  const made = new Map();
  return (note, held) => {
    const key = `${note} ${held.toFixed(3)}`;
    if (!made.has(key)) made.set(key, instrument(hertz(note), held));
    return made.get(key);
  };
}

/** Something struck or plucked: partials of [frequency ratio, level, seconds to die down to a third]. */
function ringing({ partials, attack = 0.003, release, tremolo = 0 }) {
  return remembered((pitch, held) => {
    const audible = partials.filter(([ratio]) => ratio * pitch < HIGHEST_PARTIAL);
    return shaped(attack, held, release, (t) => {
      let sum = 0;
      for (const [ratio, level, decay] of audible) sum += level * Math.exp(-t / decay) * Math.sin(TURN * ratio * pitch * t);
      return sum * (1 - tremolo * Math.sin(TURN * 2.3 * t) ** 2);
    });
  });
}

/** The harmonics of a string plucked at a fraction of its length; the higher ones die sooner. */
function string(count, pluckedAt, decay) {
  return Array.from({ length: count }, (_, i) => i + 1).map((n) => [n, Math.sin(Math.PI * n * pluckedAt) / n ** 1.4, decay / n ** 0.8]);
}

export const vibraphone = ringing({ partials: [[1, 1, 1.3], [4, 0.2, 0.35], [10, 0.03, 0.07]], release: 0.45, tremolo: 0.25 });
export const marimba = ringing({ partials: [[1, 1, 0.33], [4, 0.28, 0.07], [9.9, 0.06, 0.02]], attack: 0.002, release: 0.4 });
export const celesta = ringing({ partials: [[1, 1, 0.6], [2, 0.22, 0.3], [3, 0.06, 0.15], [5.4, 0.04, 0.04]], release: 0.7 });
export const guitar = ringing({ partials: string(14, 0.17, 1.1), attack: 0.004, release: 0.12 });
export const bass = ringing({
  partials: [[1, 1, 0.9], [2, 0.6, 0.5], [3, 0.28, 0.25], [4, 0.12, 0.14], [5, 0.05, 0.08]],
  attack: 0.009,
  release: 0.08,
});
export const woodBlock = ringing({ partials: [[1, 1, 0.018], [2.57, 0.3, 0.008], [4.2, 0.1, 0.004]], attack: 0.0008, release: 0.08 });
export const coin = ringing({ partials: [[1, 1, 0.09], [2.01, 0.3, 0.06], [2.76, 0.22, 0.035]], attack: 0.001, release: 0.3 });

export const electricPiano = remembered((pitch, held) =>
  shaped(0.004, held, 0.18, (t) => {
    const phase = TURN * pitch * t;
    const bark = 0.35 + 1.1 * Math.exp(-t / 0.25);
    return Math.exp(-t / 1.4) * Math.sin(phase + bark * Math.sin(phase));
  }),
);

export const flute = remembered((pitch, held) => {
  const breath = noise(2 * pitch, 8);
  return shaped(0.06, held, 0.12, (t) => {
    const phase = TURN * pitch * t + ease((t - 0.2) / 0.5) * pitch * 0.001 * Math.sin(TURN * 5 * t);
    const tone = Math.sin(phase) + 0.24 * Math.sin(2 * phase) + 0.09 * Math.sin(3 * phase) + 0.02 * Math.sin(4 * phase);
    return (0.75 + 0.25 * Math.exp(-t / 0.3)) * tone + 0.15 * breath();
  });
});

/** Three slightly detuned soft voices that swell in. */
export const strings = remembered((pitch, held) =>
  shaped(0.5, held, 0.5, (t) => {
    let sum = 0;
    for (const detune of [0.997, 1, 1.0035]) {
      for (let n = 1; n <= 5; n++) sum += Math.sin(TURN * pitch * detune * n * t + 900 * detune * n) / n ** 1.7;
    }
    return sum / 3;
  }),
);

/** A source of noise in a band around a frequency; the greater the sharpness, the narrower the band. */
function noise(centre, sharpness) {
  const random = seeded(centre);
  const [alpha, cos] = [Math.sin((TURN * centre) / RATE) / (2 * sharpness), Math.cos((TURN * centre) / RATE)];
  let [in1, in2, out1, out2] = [0, 0, 0, 0];
  return () => {
    const white = 2 * random() - 1;
    const out = (alpha * (white - in2) + 2 * cos * out1 - (1 - alpha) * out2) / (1 + alpha);
    [in1, in2, out1, out2] = [white, in1, out, out1];
    return out;
  };
}

/** A burst of noise that dies down to a third in `decay` seconds. */
export function hiss(centre, sharpness, attack, decay) {
  const source = noise(centre, sharpness);
  return shaped(attack, 4 * decay, 2 * decay, (t) => Math.exp(-t / decay) * source());
}

/** A sine that slides from one frequency to another as it dies away: a drum, a drop, a pop. */
export function glide(from, to, slide, decay) {
  return shaped(0.002, 4 * decay, 2 * decay, (t) => {
    const turns = to * t + (from - to) * slide * (1 - Math.exp(-t / slide));
    return Math.exp(-t / decay) * Math.sin(TURN * turns);
  });
}

export const kick = glide(120, 52, 0.025, 0.08);
export const shaker = hiss(6500, 1.4, 0.012, 0.03);
export const brush = hiss(2600, 0.7, 0.004, 0.055);
export const rim = woodBlock(81, 0.02);
