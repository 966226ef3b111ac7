"""What the scores are written in. A sound is a list of layers.

Every layer is brought to the same loudness before its `db` is applied, so the
numbers in a score are the balance that is heard, whatever the instrument.
"""

from dataclasses import dataclass

# General MIDI programs.
PIANO, ELECTRIC_PIANO, CELESTA, GLOCKENSPIEL, MUSIC_BOX, VIBRAPHONE, MARIMBA, XYLOPHONE = 0, 4, 8, 9, 10, 11, 12, 13
GUITAR, BASS, PIZZICATO, HARP, STRINGS, HORN, CLARINET, FLUTE, KALIMBA, STEEL_DRUM = 24, 32, 45, 46, 49, 60, 71, 73, 108, 114
DRUMS = None
KICK, RIM, SHAKER, HIGH_BLOCK, LOW_BLOCK = "C2", "C#2", "A#5", "E5", "F5"

# Timbres, as the strengths of a tone's harmonics.
PURE = (1,)
ROUND = (1, 0.4, 0.15)
HOLLOW = (1, 0, 0.35, 0, 0.12)
NASAL = (0.4, 0.6, 1, 0.9, 0.5, 0.25, 0.1)


def key(name):
    """The MIDI number of a note such as C4 or F#5."""
    return 12 * (int(name[-1]) + 1) + "C D EF G A B".index(name[0]) + name.count("#")


@dataclass(frozen=True)
class Note:
    key: int
    start: float
    seconds: float
    velocity: int = 84


@dataclass(frozen=True)
class Played:
    """Notes on an instrument of the sound font."""

    program: int | None
    notes: list[Note]
    at: float = 0
    db: float = 0
    pan: int = 64


@dataclass(frozen=True)
class Tone:
    """A tone that glides through the named pitches. It swells for the share `rise` of its length, then dies away."""

    pitches: str
    seconds: float
    at: float = 0
    db: float = 0
    timbre: tuple = PURE
    rise: float = 0
    wobble: float = 0  # in semitones


@dataclass(frozen=True)
class Air:
    """A band of noise whose middle glides through the frequencies; shaped like a Tone."""

    hertz: tuple
    seconds: float
    at: float = 0
    db: float = 0
    rise: float = 0
    narrowness: float = 1.5
    flutter: float = 0  # beats a second


def play(program, text, step=0.06, hold=0.2, at=0, db=0):
    """Evenly spaced notes: "C5 E5 . C5+G5" is two notes, a rest and a chord."""
    notes = [
        Note(key(name), index * step, hold)
        for index, chord in enumerate(text.split())
        if chord != "."
        for name in chord.split("+")
    ]
    return Played(program, notes, at, db)
