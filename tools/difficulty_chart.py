#!/usr/bin/env python3
"""Draws docs/images/difficulty.svg from the table that `playtest` prints, read from standard input."""

import json
import re
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
WIDTH, HEIGHT = 960, 340
LEFT, RIGHT, TOP, BOTTOM = 64, 930, 64, 296
INK, GRID, CURVE, COIN, PAPER = "#3b2a82", "#e6d9bd", "#7a52e8", "#ffc531", "#fff8e8"


def is_coin_level(number):
    return json.loads((ROOT / f"content/levels/{number}.json").read_text())["LevelType"] != "Default"


def text(x, y, words, anchor="middle", size=13):
    return f'<text x="{x}" y="{y}" text-anchor="{anchor}" font-size="{size}">{words}</text>'


def dot(x, y, is_coin):
    return f'<circle cx="{x}" cy="{y}" r="{6 if is_coin else 3.5}" fill="{COIN if is_coin else CURVE}" stroke="{INK}"/>'


def chart(rates):
    def x(level):
        return round(LEFT + (RIGHT - LEFT) * level / max(rates), 1)

    def y(rate):
        return round(BOTTOM - (BOTTOM - TOP) * rate / 100, 1)

    yield f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {WIDTH} {HEIGHT}" font-family="sans-serif" fill="{INK}">'
    yield f'<rect width="{WIDTH}" height="{HEIGHT}" rx="16" fill="{PAPER}"/>'
    yield text(LEFT, 36, "Runs that the autoplayer wins, by level", "start", 18)
    yield dot(RIGHT - 74, 31, is_coin=True) + text(RIGHT - 62, 36, "coin level", "start")
    for rate in range(0, 101, 25):
        yield f'<path d="M{LEFT} {y(rate)}H{RIGHT}" stroke="{GRID}"/>' + text(LEFT - 10, y(rate) + 4, f"{rate}%", "end")
    for level in [1, *range(5, max(rates) + 1, 5)]:
        yield text(x(level), BOTTOM + 24, level)
    points = " ".join(f"{x(level)},{y(rate)}" for level, rate in rates.items())
    yield f'<polyline points="{points}" fill="none" stroke="{CURVE}" stroke-width="2.5" stroke-linejoin="round"/>'
    for level, rate in rates.items():
        yield dot(x(level), y(rate), is_coin_level(level))
    yield "</svg>"


if __name__ == "__main__":
    rates = {int(level): int(rate) for level, rate in re.findall(r"^ *(\d+) +(\d+)%", sys.stdin.read(), re.MULTILINE)}
    if not rates:
        sys.exit("Standard input holds no playtest table.")
    (ROOT / "docs/images/difficulty.svg").write_text("\n".join(chart(rates)) + "\n")
