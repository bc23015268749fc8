#!/usr/bin/env python3
"""Speaks phrases.json and the numbers 1 to 90, and packs each language as content/Voices/voices_<language>.zip.

Letters and a few words in phrases.json are spelled the way that makes espeak-ng say them right.
"""

import hashlib
import json
import math
import subprocess
import zipfile
from array import array
from pathlib import Path

HERE = Path(__file__).parent
PACKS = HERE / "../../content/Voices"
CLIP_SET = "voices"

RATE = 22050
RAW = ["-t", "f32", "-r", str(RATE), "-c", "1"]
WORDS_PER_MINUTE = 150
PITCH = 58
# The game says the number 0.4 s after its letter.
LONGEST_LETTER = 0.38
LOUDNESS = 10 ** (-18 / 20)
HIGHEST_PEAK = 10 ** (-3 / 20)

TRIM = "silence 1 0.002 -52d fade h 0.004 reverse silence 1 0.002 -52d fade h 0.015 reverse"
# Warmer and less buzzy than the synthesiser's own sound, with the syllables evened out.
POLISH = "gain -8 highpass 80 bass +2 200 treble -2 6000 compand 0.003,0.06 6:-70,-70,-26,-26,0,-13 0 -20 0.003"


def run(command, data=b""):
    return subprocess.run(command, input=data, stdout=subprocess.PIPE, check=True).stdout


def speak(voice, text, longest=math.inf):
    """The trimmed samples of a text, spoken faster where it would take longer than `longest` seconds."""
    for speed in range(WORDS_PER_MINUTE, 3 * WORDS_PER_MINUTE, 10):
        wave = run(["espeak-ng", "-v", voice, "-s", str(speed), "-p", str(PITCH), "-a", "70", "--stdout", text])
        samples = array("f", run(["sox", "-V1", "-t", "wav", "-", *RAW, "-", *POLISH.split(), *TRIM.split()], wave))
        if len(samples) <= longest * RATE:
            return samples
    raise ValueError(f"{voice} cannot say {text!r} in {longest} s")


def encode(samples):
    """An Ogg file of the samples, as loud as every other clip."""
    loudness = math.sqrt(sum(value * value for value in samples) / len(samples))
    gain = min(LOUDNESS / loudness, HIGHEST_PEAK / max(map(abs, samples)))
    pcm = array("h", (round(32767 * gain * value) for value in samples))
    return run(["oggenc", "--quiet", "--raw", "--raw-chan=1", f"--raw-rate={RATE}", "--quality=2", "--serial=1", "-"], pcm.tobytes())


def record(voice, letters, announcements):
    clips = {name: speak(voice, text) for name, text in announcements.items()}
    clips |= {f"letter-{letter}": speak(voice, text, LONGEST_LETTER) for letter, text in letters.items()}
    clips |= {f"number-{number}": speak(voice, str(number)) for number in range(1, 91)}
    return {name: encode(samples) for name, samples in clips.items()}


def pack(path, clips):
    manifest = {CLIP_SET: {name: hashlib.sha256(ogg).hexdigest() for name, ogg in clips.items()}}
    files = {"manifest.json": json.dumps(manifest, indent=2)} | {f"{CLIP_SET}/{name}.ogg": ogg for name, ogg in clips.items()}
    with zipfile.ZipFile(path, "w") as archive:
        for name, data in files.items():
            # A bare ZipInfo has a fixed date, so the same clips give the same file.
            archive.writestr(zipfile.ZipInfo(name), data, zipfile.ZIP_DEFLATED)


if __name__ == "__main__":
    for language, script in json.loads((HERE / "phrases.json").read_text(encoding="utf-8")).items():
        pack(PACKS / f"voices_{language}.zip", record(**script))
