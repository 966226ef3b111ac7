"""Every sound effect, by clip id. Tuned notes keep to C major, mostly its pentatonic scale, so any two agree with the music."""

from notation import *


def pop(pitches="C5 C6", at=0, db=0):
    return [Tone(pitches, 0.09, at, db, ROUND)]


def thud(pitches="G3 C3", seconds=0.16, at=0, db=0):
    return [Tone(pitches, seconds, at, db, ROUND), Air((900, 400), 0.05, at, db - 12)]


def whoosh(hertz=(500, 2200), seconds=0.3, at=0, db=0):
    return [Air(hertz, seconds, at, db, rise=0.45)]


def puff(at=0, db=0):
    return [Air((1800, 500), 0.25, at, db, rise=0.08)]


def boom(seconds, at=0, db=0):
    return [Tone("C4 C3 G2", seconds * 0.7, at, db, ROUND), Air((1400, 350, 160), seconds, at, db - 2, narrowness=0.8)]


def crackle(hertz, times, at=0, db=0):
    return [Air((hertz * (1 + index * 3 % 5 / 8),), 0.04, at + time, db - index, narrowness=3) for index, time in enumerate(times)]


def sparkle(text="G5 C6 E6 G6", at=0, db=-5):
    return [play(CELESTA, text, 0.05, at=at, db=db)]


def call(pitches, seconds, times, timbre=PURE, db=0):
    """A creature's voice."""
    return [Tone(pitches, seconds, at, db, timbre, rise=0.25) for at in times]


def firework(at, text, db=0):
    burst = at + 0.45
    return [
        Tone("G5 E6", 0.45, at, db - 16, rise=0.6),
        *boom(0.6, burst, db),
        *crackle(2400, (0.12, 0.19, 0.3, 0.34, 0.47, 0.58), burst, db - 12),
        *sparkle(text, burst + 0.05, db - 7),
    ]


def line_clear(text):
    return [play(MARIMBA, text, 0.055), play(CELESTA, text, 0.055, hold=0.35, db=-3), *whoosh((900, 3200), db=-16)]


SCREENS = {
    "Button": [play(MARIMBA, "G5", hold=0.05), *pop("C5 G5", db=-6)],
    "Close": [play(MARIMBA, "E5 C5", 0.05, hold=0.05), *pop("G5 C5", db=-8)],
    "PopupOpen": [Tone("C4 G4 C5", 0.16, timbre=ROUND, rise=0.4), play(KALIMBA, "G5 C6", at=0.07, db=-3)],
    "Denied": [play(MARIMBA, "E4 C4", 0.11, hold=0.08), Tone("E3 C3", 0.2, db=-8, timbre=HOLLOW)],
    "Whoosh": whoosh((400, 1800, 900), 0.38),
    "Win": [
        play(HORN, "G4 C5 E5 . D5 E5", 0.12, hold=0.11, db=-2),
        play(HORN, "C4+G4+E5+G5", hold=0.8, at=0.72),
        play(GLOCKENSPIEL, "G5 C6 E6 . D6 E6 G6", 0.12, db=-8),
        play(PIZZICATO, "C3 . E3 . G3 . C3+C4", 0.12, db=-5),
        play(HARP, "C4 E4 G4 C5 E5 G5 C6 E6", 0.04, hold=0.8, at=0.72, db=-6),
    ],
    "Failed": [
        play(CLARINET, "G4 E4 D4", 0.26, hold=0.22),
        play(CLARINET, "C4", hold=0.6, at=0.78),
        play(VIBRAPHONE, "E4+C5 . . A3+E4+A4", 0.26, hold=0.7, db=-4),
    ],
    "Revive": [play(HARP, "A3 C4 E4 G4 A4 C5 E5 G5", 0.05, hold=0.5), play(VIBRAPHONE, "C5+E5+G5+C6", hold=0.6, at=0.42)],
    "GoalComplete": [play(VIBRAPHONE, "G5 C6+E6", 0.1, hold=0.35), *sparkle("C7", 0.1, -10)],
    "CoinCollect": [play(GLOCKENSPIEL, "E6 A6", 0.05, hold=0.05), *crackle(3500, (0,), db=-14)],
    "RewardCollect": [*pop("E5 E6"), play(KALIMBA, "E6", at=0.03, db=-3)],
    "Reward": [play(HARP, "C5 E5 G5 C6", 0.07, hold=0.5), play(CELESTA, "E6 . G6+C6", 0.07, hold=0.5, at=0.28, db=-1)],
    "Unlock": [play(DRUMS, f"{LOW_BLOCK} {HIGH_BLOCK}", 0.08, db=-4), play(VIBRAPHONE, "C5 G5 D6 E6", 0.08, hold=0.6, at=0.18)],
    "ChestShake": [play(DRUMS, f"{LOW_BLOCK} {HIGH_BLOCK} {LOW_BLOCK} {LOW_BLOCK}", 0.08, db=-3), *thud(), *thud(at=0.16)],
    "ChestOpen": [*thud("C3 G3"), play(HARP, "C4 D4 E4 G4 A4 C5 D5 E5 G5 A5", 0.035, hold=0.5, at=0.08), *sparkle("C6 E6 G6 C7", 0.42, 0)],
    "Build": [
        play(DRUMS, f"{LOW_BLOCK} {LOW_BLOCK} {HIGH_BLOCK}", 0.13, db=-2),
        *puff(0.36, -9),
        play(MARIMBA, "C5 E5 G5+C6", 0.07, at=0.4),
        *sparkle("E6 G6", 0.56, -7),
    ],
}

SHAPES = {
    "ShapePick": [Tone("G4 E5", 0.1, timbre=ROUND, rise=0.15)],
    "ShapePlace": [*thud("C4 G3", 0.11), play(MARIMBA, "C4", hold=0.05, db=-3), play(DRUMS, LOW_BLOCK, db=-12)],
    "StandardMatch": [*pop("G4 G5", db=-3), play(MARIMBA, "C5 E5 G5", 0.04, hold=0.08)],
    "LineClearX2": line_clear("C5 E5 G5 A5"),
    "LineClearX3": line_clear("D5 E5 G5 A5 C6"),
    "LineClearX4": line_clear("E5 G5 A5 C6 D6 E6"),
    "LineClearX5": line_clear("G5 A5 C6 D6 E6 D6 G6"),
    "LineClearX6": line_clear("A5 C6 D6 E6 G6 E6 A6 C7"),
}

BOOSTERS_AND_POWERS = {
    "SingleFire": [Tone("C4 C5 G5", 0.2, timbre=ROUND, rise=0.1), *whoosh(db=-8)],
    "SingleLand": [*thud("E4 C4", 0.12), play(MARIMBA, "G4+C5", hold=0.08)],
    "HammerTravel": [Air((400, 1300), 0.5, rise=0.7, flutter=9)],
    "HammerSmash": [*thud("C4 C3", 0.25), play(DRUMS, LOW_BLOCK, db=-3), *crackle(1300, (0.03, 0.08, 0.15, 0.2), db=-7)],
    "SpinnerSpin": [Air((600, 2000), 0.4, db=-4, rise=0.5, flutter=18), play(XYLOPHONE, "C5 D5 E5 G5 A5", 0.06, hold=0.05)],
    "SpinnerReset": [Air((1600, 500), 0.25, db=-5, rise=0.3, flutter=18), play(XYLOPHONE, "G5 E5 C5", 0.06, hold=0.05)],
    "BombFire": [*pop("C3 C4"), Air((2600, 3400), 0.55, db=-9, rise=0.2, flutter=31), Tone("C5 C6", 0.5, db=-10, rise=0.5)],
    "BombExplode": boom(0.8),
    "MagnetCollect": [Tone("C4 G4", 0.28, timbre=HOLLOW, rise=0.3, wobble=0.8), play(VIBRAPHONE, "G5", at=0.14, db=-2)],
    "MagnetAttract": [Tone("G3 C4 G4", 0.65, timbre=HOLLOW, rise=0.6, wobble=1), *whoosh((400, 1800), 0.65, db=-7)],
    "GiftMatch": [*pop(), play(PIZZICATO, "C4 G4 C5", 0.06), *sparkle("E6", 0.15, -8)],
    "GiftLand": [*thud("G4 C4", 0.1, db=-2), play(KALIMBA, "G5 C6", 0.05)],
    "RocketMatch": [*pop("G3 G4"), Air((400, 2200), 0.4, db=-1, rise=0.25)],
    "RocketTravel": [Air((1200, 2400), 0.6, rise=0.4, flutter=26), Tone("E5 E6", 0.6, db=-6, rise=0.6)],
    "RocketExplode": [*boom(0.45), *crackle(2200, (0.08, 0.14, 0.23), db=-10), *sparkle("C6 G6", 0.05, -8)],
    "LightningStrike": [
        Tone("C7 G4 C4", 0.2, db=-3, timbre=HOLLOW, wobble=2),
        Air((3400, 900), 0.3, db=-3, flutter=45),
        *boom(0.7, 0.05, -2),
    ],
    "RainbowSpawn": [play(HARP, "C4 E4 G4 A4 C5 E5 G5 A5 C6", 0.05, hold=0.5), *whoosh((700, 3000), 0.6, db=-14)],
    "RainbowMatch": [play(VIBRAPHONE, "C5+G5+D6+E6", hold=0.7), *sparkle("C6 D6 E6 G6 A6 C7", db=-3)],
    "RainbowHum": [Tone(pitch, 1.8, db=db, timbre=ROUND, rise=0.35, wobble=0.12) for pitch, db in (("C4", 0), ("G4", -2), ("E5", -6))],
    "RainbowDrop": [Tone("G6 G5", 0.1, db=-4), play(KALIMBA, "G5", hold=0.08, at=0.03)],
    "LineBlast": [Air((3000, 600), 0.4, rise=0.1), Tone("C6 C4", 0.3, db=-3, timbre=HOLLOW)],
}

BLOCKS = {
    "Deflect": [play(DRUMS, HIGH_BLOCK), Tone("A4 G4", 0.12, db=-4, timbre=HOLLOW)],
    "Poof": [*puff(), *pop("G4 D5", db=-2)],
    "StarMatch": sparkle("E6 G6 A6", db=0),
    "StarCollect": [play(GLOCKENSPIEL, "G6", hold=0.1, db=-3), play(CELESTA, "C6+G6", hold=0.15)],
    "IceCrack": [*crackle(2600, (0, 0.03, 0.09)), play(GLOCKENSPIEL, "A6", hold=0.04, db=-7)],
    "IceShatter": [*crackle(3000, (0, 0.02, 0.06, 0.11, 0.18), db=-2), play(GLOCKENSPIEL, "C7 G6 A6 D6 E6", 0.04, hold=0.05)],
    "DiamondClear": [play(GLOCKENSPIEL, "C6+G6 E6 C7", 0.06), play(VIBRAPHONE, "C5+G5", hold=0.4, db=-3)],
    "GemClear": [play(MUSIC_BOX, "A5 E6 A6", 0.06), *pop(db=-7)],
    "MailboxLetter": [play(DRUMS, RIM, db=-5), Air((1400, 3000), 0.22, 0.03, rise=0.3, flutter=28)],
    "MailboxCollect": [*thud("C4 G3", 0.08, db=-5), play(VIBRAPHONE, "E6 C6", 0.08, hold=0.15)],
    "BeehiveBee": [Tone("G3 A3 C4 A3 D4", 0.5, timbre=NASAL, rise=0.35, wobble=0.4)],
    "BeehiveCollect": [*pop("A4 A5", db=-2), play(KALIMBA, "A5", at=0.03)],
    "BoomboxMatch": [play(DRUMS, f"{KICK} . {RIM}", 0.07, db=-3), play(ELECTRIC_PIANO, "C4+G4 . E4+A4", 0.07, hold=0.09)],
    "BoomboxCollect": [play(ELECTRIC_PIANO, "G5 C6", 0.06, hold=0.12)],
    "PianoPlay1": [play(PIANO, "C5 E5 G5", 0.08)],
    "PianoPlay2": [play(PIANO, "E5 D5 A5", 0.08)],
    "PianoClear": [play(PIANO, "C4 G4 C5 E5 G5+C6", 0.05, hold=0.4)],
    "NoteClear": [play(PIANO, "G5 C6", 0.05, hold=0.12), *pop(db=-8)],
    "OysterOpen": [*pop("C4 A4"), *pop("E4 D5", 0.08, -2), *sparkle("E6", 0.14, -9)],
    "OysterClose": [*thud("A4 C4", 0.08), play(DRUMS, LOW_BLOCK, at=0.03, db=-4)],
    "PearlCollect": [*pop("G4 G5", db=-3), play(CELESTA, "D6 G6", 0.07, at=0.04)],
    "DuckWalk": [*call("A3 G3", 0.06, (0, 0.14), NASAL), *crackle(900, (0, 0.14), db=-5)],
    "DuckClear": call("D4 E4 A3", 0.14, (0, 0.17), NASAL),
    "PenguinWalk": [*thud("G4 D4", 0.06), *thud("A4 E4", 0.06, 0.13)],
    "PenguinClear": [*call("G4 D5 C5", 0.11, (0,), NASAL), *call("A4 G5 E5", 0.2, (0.13,), NASAL, -2)],
    "FishSwim": [*pop("E4 C5"), *pop("G4 E5", 0.07, -3), *pop("D4 A4", 0.16, -5)],
    "FishClear": [Air((2400, 900), 0.35, db=-3, rise=0.1, flutter=22), *pop("C4 C5"), *pop("G4 G5", 0.1, -2), *pop("C5 C6", 0.18, -5)],
    "FrogJump": [Tone("G3 G4 C5", 0.28, timbre=HOLLOW, rise=0.1, wobble=1.2)],
    "FrogClear": [*call("C3 D3", 0.04, (0, 0.035, 0.07), NASAL), *call("E3 A3", 0.05, (0.17, 0.205, 0.24), NASAL)],
    "NestMatch": [Air((2000, 2800), 0.18, db=-6, rise=0.2, flutter=33), *pop("E4 E5", 0.08)],
    "EggCrack": [*crackle(1700, (0, 0.045, 0.075)), play(XYLOPHONE, "E6", hold=0.03, db=-7)],
    "ChickClear": call("E6 A6 G6", 0.08, (0, 0.12, 0.22)),
    "MoleUp": [Air((500, 1100), 0.16, db=-7, flutter=30), Tone("C4 C5", 0.16, timbre=ROUND, rise=0.5)],
    "MoleDown": [Air((1100, 500), 0.16, db=-7, flutter=30), Tone("A4 A3", 0.18, timbre=ROUND, rise=0.2)],
    "MoleClear": [play(DRUMS, LOW_BLOCK), Tone("G5 C6 E5", 0.24, 0.06, -1, ROUND, rise=0.2, wobble=0.6)],
    "PizzaBite": [*crackle(1100, (0, 0.025, 0.06, 0.085)), *thud("E4 A3", 0.09, db=-3)],
    "PizzaClear": [*crackle(1100, (0, 0.025, 0.06)), Tone("G4 C4 E4", 0.16, 0.1, timbre=ROUND, rise=0.2), *sparkle("C6", 0.24)],
    "SandClear": [Air((2800, 1300), 0.42, rise=0.12, narrowness=1, flutter=37), *thud(db=-7)],
    "CobwebClear": [play(HARP, "A5 E5 D5", 0.04, hold=0.1), Air((1500, 3200), 0.2, db=-7, rise=0.4)],
    "SodaCanClear": [*crackle(1900, (0,)), *pop("G5 C5", 0.01), Air((3200, 4200), 0.45, 0.03, -8, rise=0.1, flutter=41)],
    "VendingMatch": [Tone("A5", 0.09, db=-5, timbre=HOLLOW), *thud("D4 G3", 0.1, 0.1), *thud("C4 G3", 0.1, 0.19, -4)],
    "VendingClear": [*thud(), play(STEEL_DRUM, "C5 E5 G5", 0.07, hold=0.12, at=0.05)],
    "StreetLightChange": [play(DRUMS, RIM, db=-7), Tone("E5", 0.18, 0.02, timbre=HOLLOW)],
    "StreetLightClear": call("C5", 0.12, (0, 0.15), ROUND) + call("E5", 0.12, (0, 0.15), ROUND),
    "SlotsSpin": [play(XYLOPHONE, "C5 E5 G5 D5 G5 A5 E5 A5", 0.055, hold=0.04), play(GLOCKENSPIEL, "C6", at=0.46, db=-2)],
    "BookClear": [Air((1300, 2800), 0.2, db=-2, rise=0.5, flutter=24), *thud("D4 G3", 0.1, 0.18)],
    "ButterflyClear": [Air((900, 1500), 0.35, db=-8, rise=0.3, flutter=16), play(FLUTE, "G5 A5 G5 C6", 0.07, hold=0.07)],
    "SnowmanClear": [*puff(), *thud(db=-3), *sparkle("A6 G6 E6", 0.08, -4)],
}

EFFECTS = SCREENS | SHAPES | BOOSTERS_AND_POWERS | BLOCKS

# Clip id: (seconds, layers).
LOOPS = {
    "WinFireworksLoop": (
        6,
        firework(0, "G6 E6 C6") + firework(1.3, "A6 G6 D6", -4) + firework(2.1, "E6 D6 A5", -2) + firework(3.7, "C7 G6 E6") + firework(4.6, "G6 D6 C6", -5),
    ),
}
