#!/usr/bin/env python3
"""Writes the free-mode ramp levels to assets/levels/free/ from the table below.

A ramp level is laid by the GT circuits' turtle (make_gt_levels.py) from a list of features, each
after a bend that swings the road the other way, so the course zig-zags ahead and never meets itself.
It starts on a wide deck without rails where a row of cars stands parked beside the road, the player
on foot a few steps from them. Difficulty rises with the level's number: narrower road, tighter and
steeper-banked bends, longer and higher jumps, more features.
Edit the table here and run `python3 tools/levels/make_free_levels.py`; commit what it writes.
"""
import math
import os
import re
import sys

sys.path.insert(0, os.path.dirname(__file__))
import make_gt_levels as gt  # noqa: E402

LEVELS = 24
PLATFORM_WIDTH = 30.0     # the start deck: the road in its middle, the parked cars to its left
PARKED_X = -11.5          # a car's middle, clear of the widest road (16 m) by more than 2 m
PARKED_FIRST_Z = 8.0
PARKED_GAP = 6.0
CHARACTER_X = PARKED_X - 2.5  # beside the drivers' doors, inside the deck's edge
FREE_CAR = 0              # the car every player owns
CARS_IN_LIST = 14
# The three-star pace, m/s: the autopilot averages about 31 on the first level and 25 on the last, held
# back at every jump's foot; a player with boost beats it by a little, by less on the later levels.
STAR_PACE_FIRST, STAR_PACE_DROP = 31.0, 0.2
FALL_BELOW = 14.0         # how far under a gap its water or dead zone lies


def hazard_gap(kind):
    """A gap jump with water or a dead zone under the gap, so a short jump is lost at once."""
    def move(t, height, degrees, gap):
        f = gt.fwd(t.yaw)
        lip = gt.add(t.pos, f, gt.RUN_UP + height / math.tan(math.radians(degrees)))
        under = gt.add(gt.add(lip, f, gap / 2), (0, -FALL_BELOW, 0))
        t.gap_jump(height, degrees, gap)
        t.pieces.append({"type": kind, "at": gt.r2(under), "size": gt.r2((t.width + 30, 4, gap + 30)), "yaw": round(t.yaw, 2)})
    return move


EXTRA_MOVES = {"W": hazard_gap("water"), "V": hazard_gap("deadZone")}


def feature(name, n):
    """The moves of one feature at difficulty n (0 the first level)."""
    k = n / (LEVELS - 1)
    gap = ("G", round(2.2 + 0.6 * k, 2), round(11 + 3 * k, 1), round(9 + 3 * k, 1))
    return {
        "jump": [("J", round(1.5 + 1.2 * k, 2), round(9 + 4 * k, 1), round(20 + 10 * k))],
        "gap": [gap],
        "water": [("W",) + gap[1:]],
        "void": [("V",) + gap[1:]],
        "mega": [("S", 120, round(30 + 15 * k)), ("S", 130, -round(40 + 20 * k)), gap],
        "pad": [("O", "speedPad")],
        "glass": [("O", "glass")],
        "deck": [("O", "platform")],
        "climb": [("S", 180, round(20 + 15 * k))],
        "dip": [("S", 180, -round(20 + 15 * k))],
        "nos": [("P", "nos", 0)],
        "star": [("P", "star", 3)],
    }[name]


def course(n, features):
    """The moves of level n: a bend before each feature (a wall ride where the feature is "wall"),
    a checkpoint after every second one and one before the finish."""
    k = n / (LEVELS - 1)
    angle, radius, bank = round(35 + 23 * k), round(140 - 46 * k), round(4 + 10 * k)
    moves, side, done = [("S", 200)], 1, 0
    for name in features:
        if name == "wall":
            moves += [("T", side * angle, round(radius * 0.8), round(24 + 10 * k)), ("S", 80)]
            side = -side
            continue
        moves += [("T", side * angle, radius, bank), ("S", 50 + n)]
        side = -side
        moves += feature(name, n)
        done += 1
        if done % 2 == 0:
            moves.append(("C",))
    return moves + [("C",), ("S", 120)]


# (title, features): difficulty rises down the table.
TABLE = [
    ("Take Off", ["jump", "nos", "gap", "pad", "climb", "jump"]),
    ("Skip Hop", ["gap", "jump", "star", "gap", "climb", "jump"]),
    ("Glass Gate", ["jump", "glass", "gap", "nos", "dip", "gap"]),
    ("Sky Deck", ["gap", "deck", "jump", "pad", "gap", "star"]),
    ("Drop Zone", ["climb", "mega", "jump", "nos", "void", "gap"]),
    ("Splash Gap", ["water", "jump", "glass", "water", "star", "gap"]),
    ("Wall Rider", ["wall", "gap", "jump", "wall", "pad", "gap", "nos"]),
    ("Big Air", ["mega", "climb", "jump", "void", "star", "mega"]),
    ("Shatter Run", ["glass", "gap", "glass", "jump", "pad", "water", "glass"]),
    ("Cloud Hopper", ["gap", "jump", "gap", "deck", "gap", "nos", "jump"]),
    ("Free Fall", ["climb", "mega", "void", "wall", "gap", "star", "dip"]),
    ("Deep Blue", ["water", "water", "pad", "jump", "water", "nos", "gap"]),
    ("Slide Ways", ["deck", "gap", "deck", "jump", "wall", "deck", "void"]),
    ("Mega Drop", ["mega", "climb", "mega", "nos", "jump", "mega"]),
    ("Tower Leap", ["climb", "gap", "jump", "climb", "void", "star", "dip", "gap"]),
    ("Rush Hour", ["pad", "gap", "pad", "jump", "glass", "water", "pad", "gap"]),
    ("Void Walk", ["void", "wall", "void", "jump", "nos", "void", "gap"]),
    ("Tide Jump", ["water", "jump", "water", "deck", "water", "star", "mega"]),
    ("Spin Cycle", ["wall", "gap", "wall", "jump", "wall", "void", "pad", "gap"]),
    ("Thunder Ramp", ["mega", "jump", "glass", "void", "climb", "mega", "nos", "gap"]),
    ("Edge Runner", ["void", "deck", "gap", "wall", "water", "jump", "star", "void"]),
    ("Sky Dive", ["climb", "mega", "water", "wall", "mega", "glass", "void", "jump"]),
    ("Last Leap", ["gap", "void", "deck", "water", "wall", "mega", "nos", "jump", "void"]),
    ("Skyramp Mega", ["climb", "mega", "void", "wall", "glass", "water", "deck", "mega", "star", "gap"]),
]


def parked(n):
    """A row of 4..7 different cars beside the road on the start deck, and the player's start beside them."""
    count = 4 + n % 4
    ids = [(n * 3 + i * 5) % CARS_IN_LIST for i in range(count)]
    # The free car stands in the middle of every row, so a new player always has one to drive.
    middle = min(count // 2, 3)
    if FREE_CAR in ids:
        ids.remove(FREE_CAR)
    else:
        ids.pop(middle)
    ids.insert(middle, FREE_CAR)
    cars = [{"at": [PARKED_X, gt.START_Y, PARKED_FIRST_Z + i * PARKED_GAP], "yaw": 0.0, "car": car} for i, car in enumerate(ids)]
    # The player starts on the drivers' side of the row, facing the free car's door.
    return cars, {"at": [CHARACTER_X, gt.START_Y, PARKED_FIRST_Z + middle * PARKED_GAP], "yaw": 90.0}


def sky(n):
    base = dict(gt.SKIES[n % len(gt.SKIES)])
    base["sunYaw"] = (base["sunYaw"] + 45 * (n // len(gt.SKIES))) % 360
    return base


def slug(title):
    return re.sub(r"[^a-z0-9]+", "-", title.lower()).strip("-")


def main():
    out = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "levels", "free")
    os.makedirs(out, exist_ok=True)
    for name in os.listdir(out):
        os.remove(os.path.join(out, name))
    for n, (title, features) in enumerate(TABLE):
        width = round((16 - 4 * n / (LEVELS - 1)) * 2) / 2
        level, length = gt.build(n, title, width, True, 0, sky(n), course(n, features),
                                 platform_width=PLATFORM_WIDTH, extra_moves=EXTRA_MOVES)
        level["targetSeconds"] = round(length / (STAR_PACE_FIRST - STAR_PACE_DROP * n))
        level["parkedCars"], level["characterSpawn"] = parked(n)
        path = os.path.join(out, f"free{n:02d}-{slug(title)}.json")
        gt.write(path, level)
        jumps = sum(1 for p in level["pieces"] if p["type"] == "ramp")
        print(f"{os.path.basename(path)}: {length:6.0f} m, {len(level['checkpoints'])} checkpoints, {jumps} jumps, "
              f"target {level['targetSeconds']} s, autopilot {level['autopilotSeconds']} s")


if __name__ == "__main__":
    main()
