// A stereo tape to lay sounds on, and the way from there to an Ogg file in content/Sounds.
import { execFileSync } from "node:child_process";
import { fileURLToPath } from "node:url";

export const RATE = 44100;

const RAW = ["-t", "f32", "-r", `${RATE}`, "-c", "2"];
// sox clips at full scale, so everything passes through it this much quieter and is levelled afterwards.
const HEADROOM = 0.1;
const FADE_OUT_SECONDS = 0.04;

/** Numbers in [0, 1) that are the same on every run, so that the files are too. */
export function seeded(seed) {
  return () => (seed = (Math.imul(seed, 1664525) + 1013904223) >>> 0) / 2 ** 32;
}

/** Mono samples of a function of time. */
export function sample(seconds, wave) {
  return Float32Array.from({ length: Math.round(seconds * RATE) }, (_, i) => wave(i / RATE));
}

function run(program, args, samples) {
  return execFileSync(program, args, { input: new Uint8Array(samples.buffer, 0, samples.byteLength), maxBuffer: Infinity });
}

export class Tape {
  constructor(seconds) {
    this.samples = new Float32Array(2 * Math.round(seconds * RATE));
  }

  /** Adds a mono sound; pan runs from -1 (left) to 1 (right). */
  add(seconds, sound, gain = 1, pan = 0) {
    const angle = ((pan + 1) * Math.PI) / 4;
    const [left, right] = [gain * Math.cos(angle), gain * Math.sin(angle)];
    const start = 2 * Math.max(0, Math.round(seconds * RATE));
    for (let i = 0; i < sound.length && start + 2 * i < this.samples.length; i++) {
      this.samples[start + 2 * i] += left * sound[i];
      this.samples[start + 2 * i + 1] += right * sound[i];
    }
    return this;
  }

  /** Puts it in a room and takes out the rumble. Reverberance is in percent, the room's level in dB. */
  room(reverberance, wet) {
    const effects = `highpass 32 reverb ${reverberance} 60 80 100 15 ${wet}`.split(" ");
    const bytes = run("sox", [...RAW, "-", ...RAW, "-", ...effects], this.samples.map((value) => value * HEADROOM));
    this.samples = new Float32Array(new Uint8Array(bytes).buffer);
    return this;
  }

  /** Cuts it to a length and lays what rings on after that over the start, so that it loops without a seam. */
  loop(seconds) {
    const length = 2 * Math.round(seconds * RATE);
    this.samples.subarray(length).forEach((value, i) => (this.samples[i] += value));
    this.samples = this.samples.subarray(0, length);
    return this;
  }

  fadeOut(seconds = FADE_OUT_SECONDS) {
    const length = 2 * Math.round(seconds * RATE);
    for (let i = 0; i < length; i++) this.samples[this.samples.length - 1 - i] *= i / length;
    return this;
  }

  /** Writes it with its peak at a level in dB below full scale. */
  save(name, peak, quality) {
    const loudest = this.samples.reduce((most, value) => Math.max(most, Math.abs(value)), 0);
    const gain = (32767 * 10 ** (peak / 20)) / loudest;
    const pcm = new Int16Array(this.samples.length).map((_, i) => Math.round(this.samples[i] * gain));
    const path = fileURLToPath(new URL(`../../content/Sounds/${name}.ogg`, import.meta.url));
    run("oggenc", ["--quiet", "--raw", `--raw-rate=${RATE}`, `--quality=${quality}`, "--serial=1", `--output=${path}`, "-"], pcm);
  }
}
