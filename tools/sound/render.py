#!/usr/bin/env python3
"""Renders effects.py and music.py to content/audio: all of it, or the clip ids given as arguments.

Needs Debian's fluidsynth, fluid-soundfont-gm and sox. Every effect comes out equally loud;
how loud it is in the game is the Volume of its row in the configuration.
"""

import math
import random
import struct
import subprocess
import sys
import tempfile
from array import array
from concurrent.futures import ProcessPoolExecutor
from itertools import accumulate
from pathlib import Path

import music
from effects import EFFECTS, LOOPS
from notation import DRUMS, GLOCKENSPIEL, MUSIC_BOX, XYLOPHONE, Air, Played, Tone, key

RATE = 44100  # the only rate that the game's mixer plays
SOUND_FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
OUTPUT = Path(__file__).resolve().parents[2] / "content" / "audio"

EFFECT_LOUDNESS_DB = -18
MUSIC_LOUDNESS_DB = -17
PEAK_DB = -3
LONGEST_RING = 0.55  # seconds that an effect's last note may ring on
SHRILL = (GLOCKENSPIEL, MUSIC_BOX, XYLOPHONE)  # their top partials tire the ear

RAW = ["-t", "f32", "-r", str(RATE)]


def gain(db):
    return 10 ** (db / 20)


def sox(samples, channels, effects="", output=None):
    target = output or [*RAW, "-"]
    command = ["sox", "-R", "-V1", *RAW, "-c", str(channels), "-", *target, *effects.split()]
    return array("f", subprocess.run(command, input=array("f", samples).tobytes(), stdout=subprocess.PIPE, check=True).stdout)


def loudness(samples, channels, seconds):
    """The level of the loudest stretch, weighted roughly as the ear weighs it."""
    peak = max(map(abs, samples))
    weighted = sox((sample / peak / 4 for sample in samples), channels, "highpass -1 120 treble 4 1500")
    window = int(seconds * RATE) * channels
    energy = [0, *accumulate(sample * sample for sample in weighted)]
    loudest = max(energy[min(start + window, len(weighted))] - energy[start] for start in range(0, len(weighted), 200))
    return math.sqrt(loudest / window) * peak * 4


def along(values, share):
    place = share * (len(values) - 1)
    index = int(place)
    return values[index] + (values[min(index + 1, len(values) - 1)] - values[index]) * (place - index)


def envelope(layer):
    """Each sample's (time, share of the length, level). It starts and ends at zero, so nothing clicks."""
    count = int(layer.seconds * RATE)
    rise = max(layer.rise, 0.003 / layer.seconds)
    for index in range(count):
        share = index / count
        level = math.sin(share / rise * math.pi / 2) ** 2 if share < rise else ((1 - share) / (1 - rise)) ** 2
        yield index / RATE, share, level


def render_tone(tone):
    keys = [key(name) for name in tone.pitches.split()]
    phase = 0
    for time, share, level in envelope(tone):
        pitch = along(keys, share) + tone.wobble * math.sin(math.tau * 14 * time)
        phase += math.tau * 440 * 2 ** ((pitch - 69) / 12) / RATE
        yield level * sum(strength * math.sin(phase * number) for number, strength in enumerate(tone.timbre, 1))


def render_air(air):
    noise = random.Random(repr(air))
    low = band = smooth = 0
    for time, share, level in envelope(air):
        # A state-variable filter, then one more pole to take the hiss off the top.
        tuning = 2 * math.sin(math.pi * along(air.hertz, share) / RATE)
        low += tuning * band
        band += tuning * (noise.uniform(-1, 1) - low - band / air.narrowness)
        smooth += tuning * (band - smooth)
        yield smooth * level * (0.65 + 0.35 * math.cos(math.tau * air.flutter * time))


def midi_file(played, seconds):
    channel = 9 if played.program is DRUMS else 0
    events = [(0, [0xC0 | channel, played.program or 0]), (0, [0xB0 | channel, 10, played.pan])]
    for note in played.notes:
        events.append((note.start, [0x90 | channel, note.key, note.velocity]))
        events.append((note.start + note.seconds, [0x80 | channel, note.key, 0]))
    events.append((seconds, [0xFF, 0x2F, 0]))

    track, now = bytearray(), 0
    for time, message in sorted(events, key=lambda event: event[0]):
        delay = round(time * 1000) - now
        now += delay
        track += bytes([0x80 | delay >> 14, 0x80 | delay >> 7 & 0x7F, delay & 0x7F, *message])
    # At the default tempo, 500 ticks to a beat make a tick a millisecond.
    return struct.pack(">4sIHHH4sI", b"MThd", 6, 0, 1, 500, b"MTrk", len(track)) + track


def render_played(played, channels, ring):
    seconds = max(note.start + note.seconds for note in played.notes) + ring
    with tempfile.TemporaryDirectory() as folder:
        score, sound = Path(folder, "score.mid"), Path(folder, "sound.raw")
        score.write_bytes(midi_file(played, seconds))
        options = f"-niq -R 0 -C 0 -g 0.3 -r {RATE} -T raw -O float -o synth.dynamic-sample-loading=1"
        subprocess.run(["fluidsynth", *options.split(), "-F", sound, SOUND_FONT, score], check=True, capture_output=True)
        softening = "lowpass 3000" if played.program in SHRILL else ""
        return sox(array("f", sound.read_bytes()), 2, f"channels {channels} {softening} fade h 0 {seconds} {ring}")


def mix(layers, channels, window, ring):
    total = []
    for layer in layers:
        match layer:
            case Played():
                samples = render_played(layer, channels, ring)
            case Tone():
                samples = list(render_tone(layer))
            case Air():
                samples = list(render_air(layer))
        # Far below full scale, which leaves the sum and its reverberation room.
        scale = gain(layer.db - 32) / loudness(samples, channels, window)
        start = int(layer.at * RATE) * channels
        total += [0] * (start + len(samples) - len(total))
        for index, sample in enumerate(samples, start):
            total[index] += sample * scale
    return total


def looped(samples, length):
    """Lays what rings on past the end over the start, just as it would sound on the second time round."""
    loop = [0] * length
    for index, sample in enumerate(samples):
        loop[index % length] += sample
    return loop


def trimmed(samples):
    floor = max(map(abs, samples)) * gain(-42)
    audible = [index for index, sample in enumerate(samples) if abs(sample) > floor]
    return sox(samples[max(0, audible[0] - 44) : audible[-1] + RATE // 50], 1, "fade h 0.001 reverse fade h 0.04 reverse")


def render(clip_id):
    if clip_id == "Music":
        channels, window, target = 2, 3, MUSIC_LOUDNESS_DB
        samples = sox(mix(music.PARTS, 2, window, ring=2), 2, "highpass 35 treble -2 6000 pad 0 3 reverb 45 60 80 80 15 -5")
        samples = looped(samples, round(music.SECONDS * RATE) * 2)
    else:
        channels, window, target = 1, 0.1, EFFECT_LOUDNESS_DB
        seconds, layers = LOOPS.get(clip_id) or (None, EFFECTS[clip_id])
        samples = sox(mix(layers, 1, window, LONGEST_RING), 1, "highpass 60 lowpass 7500 pad 0 0.5 reverb 22 70 45 0 5 -9 channels 1")
        samples = looped(samples, seconds * RATE) if seconds else trimmed(samples)

    level, peak = loudness(samples, channels, window), max(map(abs, samples))
    scale = min(gain(target) / level, gain(PEAK_DB) / peak)
    sox((sample * scale for sample in samples), channels, output=["--comment", "", "-C", "4", str(OUTPUT / f"{clip_id}.ogg")])
    return (
        f"{clip_id:18} seconds={len(samples) / channels / RATE:.2f}"
        f" loudness_db={20 * math.log10(level * scale):.1f} peak_db={20 * math.log10(peak * scale):.1f}"
    )


if __name__ == "__main__":
    OUTPUT.mkdir(exist_ok=True)
    with ProcessPoolExecutor(max_workers=4) as pool:
        for report in pool.map(render, sys.argv[1:] or ["Music", *LOOPS, *EFFECTS]):
            print(report, flush=True)
