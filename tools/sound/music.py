"""The game's theme: forty bars in C major that lead back into their own start."""

import random

from notation import *

EIGHTH = 1 / 3  # 90 beats a minute
BAR = 8 * EIGHTH

# The bass note, then a voicing from low to high.
CHORDS = {
    "C": "C2 G3 C4 E4 G4",
    "Dm7": "D2 A3 C4 D4 F4",
    "Em7": "E2 G3 B3 D4 E4",
    "F": "F2 A3 C4 F4 A4",
    "Fmaj7": "F2 A3 C4 E4 A4",
    "G": "G2 G3 B3 D4 G4",
    "Am7": "A2 A3 C4 E4 G4",
}

# Bars are parted by "|"; a note's length is in eighths, and "." is a rest.
QUESTION = (
    "C | Em7 | Fmaj7 | G | Am7 | Em7 | Dm7 | G",
    """E5:3 G5:1 A5:2 G5:2 | E5:3 D5:1 B4:4      | A4:2 C5:1 D5:1 E5:2 C5:2 | D5:6 .:2 |
       E5:3 G5:1 C6:2 A5:2 | G5:3 E5:1 B4:2 D5:2 | F5:2 E5:1 D5:1 C5:2 A4:2 | D5:6 .:2""",
)
ANSWER = (
    "C | Em7 | Fmaj7 | G | Am7 | F | Dm7 G | C",
    """E5:3 G5:1 A5:2 G5:2 | E5:3 D5:1 B4:4      | A4:2 C5:1 D5:1 E5:2 C5:2 | D5:4 .:1 B4:1 C5:1 D5:1 |
       E5:3 G5:1 C6:2 A5:2 | A5:3 G5:1 F5:2 E5:2 | D5:2 F5:2 D5:2 B4:2      | C5:6 .:2""",
)
BRIDGE = (
    "F | G | Em7 | Am7 | Dm7 | Em7 | F | G",
    """.:2 A4:1 C5:1 A5:4      | G5:3 F5:1 D5:4      | .:2 G4:1 B4:1 G5:4       | E5:3 D5:1 C5:4 |
       .:2 D5:1 E5:1 F5:2 A5:2 | G5:3 E5:1 B4:2 D5:2 | C5:2 F5:2 A5:2 G5:1 F5:1 | G5:6 .:2""",
)
LULL = (
    "Am7 | Fmaj7 | C | G | Am7 | Fmaj7 | Dm7 | G",
    """C6:4 B5:2 G5:2 | A5:6 .:2       | G5:4 E5:2 C5:2 | D5:6 .:2 |
       C6:4 B5:2 G5:2 | A5:4 C6:2 E6:2 | D6:4 C6:2 A5:2 | B5:4 G5:2 .:2""",
)
COUNTER_LINE = "G4:4 E4:4 | G4:8 | F4:4 A4:4 | B4:4 G4:4 | C5:4 E4:4 | F4:4 A4:4 | F4:4 G4:2 F4:2 | E4:6 .:2"

FORM = [QUESTION, ANSWER, BRIDGE, LULL, ANSWER]
SECONDS = len(FORM) * 8 * BAR

touch = random.Random(1)


def note(pitch, eighth, eighths, velocity):
    # No two notes are struck quite alike, or the parts would sound like a machine.
    return Note(pitch, eighth * EIGHTH + touch.uniform(0.01, 0.02), eighths * EIGHTH * 0.96, velocity + touch.randint(-4, 4))


def line(text, section):
    eighth = section * 64
    for bar in text.split("|"):
        for name, length in (item.split(":") for item in bar.split()):
            if name != ".":
                yield note(key(name), eighth, int(length), 80 if eighth % 4 == 0 else 73)
            eighth += int(length)
        assert eighth % 8 == 0, f"The bar {bar} is not eight eighths long"


def harmony(*sections):
    """Each chord of those sections as (eighth, eighths, bass, voicing)."""
    for section in sections:
        for number, bar in enumerate(FORM[section][0].split("|")):
            length = 8 // len(bar.split())
            for index, name in enumerate(bar.split()):
                root, *voicing = map(key, CHORDS[name].split())
                yield section * 64 + number * 8 + index * length, length, root, voicing


def tune(*sections):
    return [each for section in sections for each in line(FORM[section][1], section)]


def picking(sections, pattern):
    return [
        note(voicing[string], start + beat, min(3, length - beat), 70 if beat % 2 == 0 else 60)
        for start, length, _, voicing in harmony(*sections)
        for beat, string in enumerate(pattern[:length])
        if string is not None
    ]


def bass(sections, pattern):
    return [
        note(root + interval, start + beat, eighths, 84 if beat == 0 else 72)
        for start, length, root, _ in harmony(*sections)
        for beat, interval, eighths in pattern
        if beat < length
    ]


def pad(*sections):
    return [note(pitch, start, length, 56) for start, length, _, voicing in harmony(*sections) for pitch in voicing[:3]]


def shaker(*sections):
    return [note(key(SHAKER), section * 64 + eighth, 1, 62 if eighth % 4 == 2 else 42) for section in sections for eighth in range(64)]


PARTS = [
    Played(VIBRAPHONE, tune(0, 1, 4), pan=60),
    Played(FLUTE, tune(2), db=-3, pan=68),
    Played(CELESTA, tune(3), db=-2),
    Played(CLARINET, list(line(COUNTER_LINE, 4)), db=-10, pan=84),
    Played(GUITAR, picking((0, 1, 2, 4), (0, 1, 2, 3, None, 2, 1, 2)), db=-5, pan=42),
    Played(HARP, picking((3,), (0, 1, 2, 3, None, None, 2, None)), db=-5, pan=48),
    Played(BASS, bass((0, 1, 2, 4), ((0, 0, 3), (3, 0, 1), (4, 7, 3))) + bass((3,), ((0, 0, 7),)), db=-6),
    Played(STRINGS, pad(1, 2, 3, 4), db=-12, pan=76),
    Played(DRUMS, shaker(1, 2, 4), db=-24, pan=80),
]
