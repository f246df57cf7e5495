#!/usr/bin/env python3
"""Writes the GT circuits to assets/levels/gt/ from the short course descriptions below.

Each course is a list of moves a turtle makes from the start: straights (with a climb), bends
(angle, radius, bank), table-top jumps, gap jumps, and markers for checkpoints, pick-ups, speed
pads, glass panes and moving decks. The turtle lays the road points, the pieces on the road, the
checkpoints with their spawns, the racing line along the road's middle and the scenery round it.
Edit a course here and run `python3 tools/levels/make_gt_levels.py`; commit what it writes.
"""
import json
import math
import os

START_Y = 300.0
POINT_METRES = 30.0      # straights get a road point this often
ARC_STEP_DEG = 15.0      # bends get a road point this often
LINE_METRES = 10.0       # racing line point spacing
RUN_UP = 40.0            # road kept straight and flat before and after a piece on it
FINISH_RUN_OUT = 70.0    # road after the finish line, to a barrier
GAP_JUMP_KMH = 95.0      # the autopilot's speed at a gap jump's foot: enough to clear it, not so much it tumbles
TABLE_JUMP_KMH = 100.0   # ... and at a table-top's, so it lands on the far slope


def fwd(yaw):
    r = math.radians(yaw)
    return (math.sin(r), 0.0, math.cos(r))


def right_of(yaw):
    r = math.radians(yaw)
    return (math.cos(r), 0.0, -math.sin(r))


def add(a, b, k=1.0):
    return (a[0] + b[0] * k, a[1] + b[1] * k, a[2] + b[2] * k)


def r2(v):
    return [round(c, 2) for c in v]


class Turtle:
    def __init__(self, width, rails):
        self.pos = (0.0, START_Y, 0.0)
        self.yaw = 0.0
        self.width = width
        self.rails = rails
        self.roads = [[(self.pos, 0.0)]]
        self.line = [self.pos]
        self.pieces, self.checkpoints, self.pickups, self.marks = [], [], [], []
        self.travelled = 0.0
        self.since_line = 0.0
        self.skip_line = False

    # The road and the racing line.
    def point(self, bank=0.0):
        self.roads[-1].append((self.pos, bank))

    def step_line(self, length):
        self.since_line += length
        if self.since_line >= LINE_METRES:
            if not self.skip_line:
                self.line.append(self.pos)
            self.since_line = 0.0

    def straight(self, length, climb=0.0):
        n = max(1, math.ceil(length / POINT_METRES))
        sub = max(1, math.ceil(length / 2.0))
        f = fwd(self.yaw)
        for i in range(1, sub + 1):
            d = length / sub
            self.pos = add(add(self.pos, f, d), (0, climb / sub, 0))
            self.travelled += d
            self.step_line(d)
            if i % (sub // n) == 0 or i == sub:
                if self.roads[-1][-1][0] != self.pos:
                    self.point()

    def bend(self, angle, radius, bank):
        side = 1.0 if angle > 0 else -1.0
        n = max(2, math.ceil(abs(angle) / ARC_STEP_DEG))
        centre = add(self.pos, right_of(self.yaw), side * radius)
        start_yaw = self.yaw
        sub = n * 8
        for i in range(1, sub + 1):
            self.yaw = start_yaw + angle * i / sub
            # From the centre, the car sits to its left (for a right-hand bend).
            self.pos = add(centre, right_of(self.yaw), -side * radius)
            d = math.radians(abs(angle)) * radius / sub
            self.travelled += d
            self.step_line(d)
            if i % 8 == 0:
                self.point(0.0 if i == sub else side * bank)

    # Pieces on the road.
    def table_jump(self, height, degrees, table):
        self.straight(RUN_UP)
        length = height / math.tan(math.radians(degrees))
        foot = self.pos
        self.marks.append({"at": r2(foot), "maxSpeed": TABLE_JUMP_KMH})
        f = fwd(self.yaw)
        self.pieces.append({"type": "ramp", "at": r2(foot), "size": r2((self.width, height, length)), "yaw": round(self.yaw, 2)})
        self.pieces.append({"type": "wall", "at": r2(add(foot, f, length + table / 2)), "size": r2((self.width, height, table)), "yaw": round(self.yaw, 2)})
        self.pieces.append({"type": "landing", "at": r2(add(foot, f, 2 * length + table)), "size": r2((self.width, height, length)), "yaw": round(self.yaw, 2)})
        self.straight(2 * length + table)
        self.straight(RUN_UP)

    def gap_jump(self, height, degrees, gap, shot=False):
        self.straight(RUN_UP)
        length = height / math.tan(math.radians(degrees))
        f = fwd(self.yaw)
        self.marks.append({"at": r2(self.pos), "maxSpeed": GAP_JUMP_KMH})
        self.pieces.append({"type": "ramp", "at": r2(self.pos), "size": r2((self.width, height, length)), "yaw": round(self.yaw, 2)})
        if shot:
            lip = add(self.pos, f, length)
            self.pieces.append({"type": "decrocheCam", "at": r2(add(lip, f, -3)), "size": r2((self.width, height + 6, 6)), "yaw": round(self.yaw, 2),
                                "shot": {"start": r2(add(add(lip, right_of(self.yaw), 20), (0, height + 8, 0))), "speed": 18, "seconds": 2, "slowMotion": True}})
        self.straight(length)
        self.skip_line = True
        self.pos = add(self.pos, f, gap)
        self.travelled += gap
        self.roads.append([(self.pos, 0.0)])
        land = height * 0.9 / math.tan(math.radians(degrees))
        self.pieces.append({"type": "landing", "at": r2(add(self.pos, f, land)), "size": r2((self.width, height * 0.9, land)), "yaw": round(self.yaw, 2)})
        self.since_line = 0.0
        self.straight(land)
        self.skip_line = False
        self.line.append(self.pos)
        self.straight(RUN_UP)

    def on_road(self, kind, **extra):
        """A piece lying flat on the next straight stretch."""
        self.straight(RUN_UP / 2)
        f = fwd(self.yaw)
        if kind == "speedPad":
            self.pieces.append({"type": "speedPad", "at": r2(add(self.pos, f, 6)), "size": [8, 2.5, 10], "yaw": round(self.yaw, 2)})
        elif kind == "glass":
            self.pieces.append({"type": "glass", "at": r2(add(self.pos, f, 6)), "size": [self.width, 5, 0.2], "yaw": round(self.yaw, 2)})
        elif kind == "platform":
            self.pieces.append({"type": "platform", "at": r2(add(self.pos, f, 10)), "size": [self.width - 4, 0.1, 12], "yaw": round(self.yaw, 2),
                                "travel": r2(tuple(c * 1.5 for c in right_of(self.yaw))), "periodSeconds": 8})
        elif kind == "dontAllege":
            self.pieces.append({"type": "dontAllege", "at": r2(self.pos), "size": r2((self.width, 20, 60)), "yaw": round(self.yaw, 2)})
        self.straight(RUN_UP / 2 + 20)

    def checkpoint(self, coins=100, max_speed=0, no_nos=False):
        self.straight(20)
        f = fwd(self.yaw)
        self.checkpoints.append({
            "spawn": {"at": r2(add(self.pos, f, 8)), "yaw": round(self.yaw, 2)},
            "trigger": {"center": r2(add(self.pos, (0, 3, 0))), "size": r2((self.width + 4, 8, 4)), "yaw": round(self.yaw, 2)},
            "coins": coins, "maxSpeed": max_speed, "noNos": no_nos})
        self.straight(20)

    def pickup(self, kind, across=0.0):
        self.straight(10)
        self.pickups.append({"kind": kind, "at": r2(add(add(self.pos, right_of(self.yaw), across), (0, 1.2, 0)))})
        self.straight(10)


# A car arriving at about 24 m/s (and slowed a little by the ramp) clears a gap of 14 m; the circuits keep to 12 m
# from a 3 m ramp of 11..15°; tests/Skyramp.Tests/Levels/JumpTests.cs drives every jump.
def build(number, title, width, rails, bank, sky, moves, platform_width=None, extra_moves=None):
    """One level from its moves. With `platform_width` the start stretch is a wide deck without rails
    (room beside the road for cars parked there); `extra_moves` adds move letters, each called with the turtle."""
    t = Turtle(width, rails)
    # The start: checkpoint 1 stands round the spawn, the start line just ahead.
    t.straight(10)
    spawn = t.pos
    t.checkpoints.append({"spawn": {"at": r2(spawn), "yaw": 0.0},
                          "trigger": {"center": r2(add(spawn, (0, 3, 0))), "size": r2((width + 4, 8, 8)), "yaw": 0.0},
                          "coins": 100, "maxSpeed": 0, "noNos": False})
    t.straight(20)
    start_line = {"center": r2(add(t.pos, (0, 3, 0))), "size": r2((width + 4, 8, 3)), "yaw": 0.0}
    t.straight(30)
    if platform_width:
        t.roads.append([(t.pos, 0.0)])
    moves_by_kind = {"S": t.straight, "T": lambda a, r, b=bank: t.bend(a, r, b), "J": t.table_jump, "G": t.gap_jump,
                     "C": t.checkpoint, "P": t.pickup, "O": t.on_road}
    for kind, move in (extra_moves or {}).items():
        moves_by_kind[kind] = lambda *args, move=move: move(t, *args)
    for kind, *args in moves:
        moves_by_kind[kind](*args)
    t.straight(40)
    finish_at = t.pos
    finish_line_points = len(t.line)
    f = fwd(t.yaw)
    finish = {"trigger": {"center": r2(add(finish_at, (0, 4, 0))), "size": r2((width + 6, 10, 4)), "yaw": round(t.yaw, 2)},
              "shot": {"start": r2(add(add(add(finish_at, right_of(t.yaw), 16), f, 30), (0, 7, 0))), "speed": 12, "seconds": 3, "slowMotion": True}}
    t.straight(FINISH_RUN_OUT)
    t.pieces.append({"type": "wall", "at": r2(t.pos), "size": r2((width + 2, 3, 1.5)), "yaw": round(t.yaw, 2)})
    # The line runs a little past the finish, so a car following it crosses the whole box.
    line = t.line[:finish_line_points + 3]
    check_clear(title, t)
    scenery = scenery_round(t, number)
    return {
        "title": title,
        # The three-star pace rises from circuit to circuit, up to 30 m/s (108 km/h) on average.
        "targetSeconds": round(t.travelled / min(24.0 + number * 0.6, 30.0)),
        # The autopilot drives more carefully than a player: it gets 20 m/s, and never over 3 minutes.
        "autopilotSeconds": min(180, 10 * math.ceil(t.travelled / 200.0)),
        "sky": sky,
        "roads": [{"points": [{"at": r2(p), "bank": round(b, 1)} for p, b in road],
                   "width": platform_width if platform_width and i == 0 else width, "rails": rails and not (platform_width and i == 0),
                   "surface": "concrete" if number % 3 == 2 else "asphalt"} for i, road in enumerate(t.roads)],
        "pieces": t.pieces,
        "startLine": start_line,
        "checkpoints": t.checkpoints,
        "pickups": t.pickups,
        "finish": finish,
        "scenery": scenery,
        "racingLine": [r2(p) for p in line],
        "speedMarks": t.marks,
    }, t.travelled


def check_clear(title, t):
    """No stretch of road may come near another far along the course unless well above or below it."""
    points = t.line
    for i, a in enumerate(points):
        for b in points[i + 20:]:
            flat = math.dist((a[0], a[2]), (b[0], b[2]))
            if flat < t.width + 40 and abs(a[1] - b[1]) < 20:
                raise SystemExit(f"{title}: the road at {r2(a)} runs into the road at {r2(b)}")


def scenery_round(t, number):
    """Towers rising from far below and balloons, well clear of every road."""
    road = [p for r in t.roads for p, _ in r]
    items = []
    colours = ["#A7B3C2", "#C9B8A0", "#9FB7C9", "#B9A7C2"]
    for i, p in enumerate(road[::6]):
        for side in (-1, 1):
            yaw = 0
            q = add(p, (side * (70 + 25 * ((i + number) % 3)), 0, 15 * side))
            if min(math.dist((q[0], q[2]), (r[0], r[2])) for r in road) < 45:
                continue
            if (i + side) % 3 == 0:
                items.append({"kind": "balloon", "at": r2(add(q, (0, 25 + 10 * (i % 4), 0))), "size": [8, 10, 8], "color": "#D8413A" if i % 2 else "#E9C33B"})
            else:
                h = 160 + 20 * ((i * 7 + number) % 5)
                items.append({"kind": "tower", "at": r2(add(q, (0, -200, 0))), "size": [20, h, 20], "color": colours[(i + number) % 4]})
    return items


SKIES = [
    {"top": "#2A63B0", "horizon": "#CFE0EC", "fogStart": 250, "fogEnd": 900, "sunPitch": 50, "sunYaw": 30},
    {"top": "#3470B8", "horizon": "#D6E4EE", "fogStart": 240, "fogEnd": 850, "sunPitch": 42, "sunYaw": 60},
    {"top": "#4A78B5", "horizon": "#E8DCC8", "fogStart": 220, "fogEnd": 800, "sunPitch": 25, "sunYaw": 120},
    {"top": "#22508F", "horizon": "#C4D8E6", "fogStart": 230, "fogEnd": 820, "sunPitch": 60, "sunYaw": -20},
    {"top": "#5B6FA8", "horizon": "#EBCFB8", "fogStart": 200, "fogEnd": 760, "sunPitch": 18, "sunYaw": 200},
    {"top": "#1D4A86", "horizon": "#BFD3E2", "fogStart": 220, "fogEnd": 780, "sunPitch": 55, "sunYaw": 80},
    {"top": "#3B4F8C", "horizon": "#D9C6D6", "fogStart": 190, "fogEnd": 720, "sunPitch": 30, "sunYaw": 150},
    {"top": "#283E78", "horizon": "#E3C4A8", "fogStart": 180, "fogEnd": 700, "sunPitch": 15, "sunYaw": 250},
    {"top": "#3A6EA5", "horizon": "#F2C9A0", "fogStart": 260, "fogEnd": 950, "sunPitch": 12, "sunYaw": 280},
    {"top": "#4F8FD0", "horizon": "#E4F0F6", "fogStart": 300, "fogEnd": 1000, "sunPitch": 65, "sunYaw": 10},
    {"top": "#6A4E7E", "horizon": "#E8A97A", "fogStart": 200, "fogEnd": 780, "sunPitch": 10, "sunYaw": 300},
    {"top": "#2E7F9E", "horizon": "#CDEBE4", "fogStart": 240, "fogEnd": 880, "sunPitch": 48, "sunYaw": -60},
    {"top": "#1F5FAF", "horizon": "#B8D8F0", "fogStart": 280, "fogEnd": 980, "sunPitch": 70, "sunYaw": 170},
    {"top": "#5C5A7A", "horizon": "#D2C2B4", "fogStart": 170, "fogEnd": 680, "sunPitch": 22, "sunYaw": 95},
    {"top": "#18305E", "horizon": "#8FA8C8", "fogStart": 160, "fogEnd": 660, "sunPitch": 8, "sunYaw": 20},
    {"top": "#6B7C8F", "horizon": "#C9CED3", "fogStart": 130, "fogEnd": 560, "sunPitch": 35, "sunYaw": 210},
    {"top": "#2B4C7E", "horizon": "#F0D7B0", "fogStart": 220, "fogEnd": 840, "sunPitch": 20, "sunYaw": -140},
    {"top": "#12406A", "horizon": "#9ED6C8", "fogStart": 200, "fogEnd": 760, "sunPitch": 14, "sunYaw": 60},
    {"top": "#7A8CA0", "horizon": "#DDE3E8", "fogStart": 150, "fogEnd": 600, "sunPitch": 40, "sunYaw": 130},
    {"top": "#3C3F78", "horizon": "#E0B6C8", "fogStart": 190, "fogEnd": 720, "sunPitch": 16, "sunYaw": 330},
    {"top": "#4A6B8A", "horizon": "#A9B8C4", "fogStart": 120, "fogEnd": 520, "sunPitch": 28, "sunYaw": -100},
    {"top": "#2C3E66", "horizon": "#E8C090", "fogStart": 210, "fogEnd": 800, "sunPitch": 6, "sunYaw": 240},
    {"top": "#505A6E", "horizon": "#B7BDC6", "fogStart": 110, "fogEnd": 500, "sunPitch": 32, "sunYaw": 45},
    {"top": "#1A2A55", "horizon": "#F3D9A4", "fogStart": 180, "fogEnd": 700, "sunPitch": 10, "sunYaw": 180},
]

# (title, width m, rails, bank on bends in degrees, moves)
COURSES = [
    ("First Flight", 16, True, 4, [
        ("S", 200), ("P", "nos", 3), ("T", 90, 160), ("S", 200), ("C",), ("J", 1.5, 9, 20), ("S", 150),
        ("T", -90, 160), ("P", "star", 0), ("S", 250), ("C",), ("T", 60, 200), ("S", 250), ("P", "time", -3),
        ("T", -60, 200), ("S", 200), ("C",), ("S", 150)]),
    ("Cloud Steps", 16, True, 6, [
        ("S", 180, 10), ("T", 70, 140), ("P", "nos", 0), ("S", 220, -8), ("C",), ("J", 1.8, 10, 24),
        ("T", -110, 130), ("S", 160, 12), ("P", "star", 3), ("C",), ("O", "speedPad"), ("S", 220),
        ("T", 80, 150), ("S", 200, -10), ("C",), ("J", 2.0, 10, 26), ("T", -60, 170), ("P", "time", 0),
        ("S", 250), ("C",), ("S", 200)]),
    ("Sky Ribbon", 15, True, 8, [
        ("S", 160), ("T", 100, 120), ("S", 200, 15), ("C",), ("T", -120, 110), ("P", "star", -3),
        ("S", 180), ("J", 2.0, 11, 26), ("C",), ("T", 90, 120), ("S", 220, -15), ("P", "nos", 0),
        ("O", "glass"), ("C",), ("T", -90, 120), ("S", 160), ("G", 2.2, 11, 10), ("C", 150),
        ("T", 70, 140), ("S", 260), ("P", "time", 2), ("T", -50, 160), ("C",), ("S", 220)]),
    ("Hanging Bends", 14, True, 10, [
        ("S", 150, 10), ("T", 120, 100), ("S", 180), ("C",), ("T", -140, 95), ("P", "nos", 0),
        ("S", 160, -12), ("G", 2.4, 12, 12), ("C",), ("T", 100, 105), ("S", 200, 18), ("P", "star", 3),
        ("C",), ("O", "speedPad"), ("S", 180), ("T", -90, 100), ("J", 2.2, 12, 28), ("C",),
        ("T", 130, 100), ("S", 220, -16), ("P", "time", -2), ("C",), ("T", -80, 120), ("S", 240), ("C",), ("S", 200)]),
    ("Twin Gaps", 14, True, 12, [
        ("S", 180), ("T", -100, 100), ("S", 200, 12), ("G", 2.5, 12, 12), ("C",), ("T", 140, 90),
        ("P", "nos", 2), ("S", 180, -10), ("C",), ("O", "platform"), ("T", -120, 90), ("S", 200),
        ("G", 2.6, 12, 12), ("C", 150), ("T", 90, 100), ("P", "star", -3), ("S", 220, 20), ("C",),
        ("O", "speedPad"), ("T", -150, 95), ("S", 200, -20), ("P", "time", 0), ("C",), ("T", 80, 110),
        ("J", 2.4, 12, 30), ("S", 200), ("C",), ("S", 200)]),
    ("Spiral Spires", 13, True, 14, [
        ("S", 150, 8), ("T", 160, 80), ("S", 160, 15), ("C",), ("T", -160, 80), ("G", 2.8, 13, 12, True),
        ("C",), ("O", "dontAllege"), ("T", 120, 85), ("P", "nos", 0), ("S", 200, -15), ("C",), ("O", "glass"),
        ("T", -130, 80), ("S", 180), ("G", 2.8, 13, 12), ("C", 200), ("T", 150, 80), ("P", "star", 3),
        ("S", 160, 20), ("C", 100, 0, True), ("T", -100, 85), ("S", 220, -20), ("J", 2.6, 13, 30), ("C",),
        ("T", 90, 90), ("P", "time", -3), ("S", 260), ("C",), ("S", 200)]),
    ("Storm Run", 12, True, 16, [
        ("S", 160), ("T", -150, 70), ("S", 180, 18), ("G", 3.0, 14, 12), ("C",), ("T", 170, 70),
        ("P", "nos", -2), ("S", 180, -12), ("C",), ("O", "platform"), ("T", -140, 70), ("S", 160),
        ("G", 3.0, 14, 12, True), ("C", 150), ("O", "speedPad"), ("T", 120, 75), ("S", 220, 22),
        ("P", "star", 2), ("C",), ("T", -170, 70), ("S", 180, -22), ("J", 2.8, 14, 32), ("C",),
        ("T", 110, 75), ("S", 160), ("G", 3.0, 14, 12), ("C", 200), ("T", -90, 80), ("P", "time", 0),
        ("S", 240), ("C",), ("S", 200)]),
    ("Summit of Skyramp", 12, True, 20, [
        ("S", 150, 10), ("T", 170, 60), ("S", 160, 20), ("G", 3.0, 15, 12, True), ("C",),
        ("T", -160, 60), ("P", "nos", 0), ("S", 170, -15), ("C",), ("O", "glass"), ("T", 150, 60),
        ("S", 150), ("G", 3.0, 15, 12), ("C", 150), ("T", -170, 60), ("P", "star", -3), ("S", 170, 25),
        ("C", 100, 0, True), ("O", "platform"), ("T", 140, 65), ("S", 160, -25), ("J", 3.0, 15, 34),
        ("C",), ("T", -150, 60), ("O", "speedPad"), ("S", 160), ("G", 3.0, 15, 12, True), ("C", 200),
        ("T", 120, 65), ("P", "time", 2), ("S", 170, 10), ("C",), ("T", -100, 70), ("S", 120), ("C",), ("S", 100)]),
    ("Harbour Lights", 16, True, 8, [
        ("S", 180), ("P", "nos", 2), ("T", 90, 140), ("S", 200, 10), ("C",), ("G", 2.2, 11, 10), ("T", -120, 120),
        ("S", 180, -10), ("P", "star", 0), ("C",), ("O", "speedPad"), ("T", 80, 130), ("S", 220), ("C",),
        ("J", 2.0, 11, 26), ("T", -70, 140), ("P", "time", 2), ("S", 200), ("C",), ("S", 160)]),
    ("Kite Meadow", 15, True, 10, [
        ("S", 150, 8), ("T", -110, 110), ("S", 180), ("C",), ("O", "glass"), ("T", 140, 100), ("P", "nos", 0),
        ("S", 200, 12), ("G", 2.4, 12, 11), ("C",), ("T", -130, 100), ("S", 160, -12), ("P", "star", -2), ("C",),
        ("O", "platform"), ("T", 100, 110), ("S", 200), ("J", 2.2, 12, 28), ("C",), ("T", -60, 130), ("S", 220),
        ("P", "time", 0), ("C",), ("S", 180)]),
    ("Copper Canyon", 14, True, 12, [
        ("S", 160), ("T", 130, 95), ("S", 180, 15), ("C",), ("G", 2.5, 12, 12), ("T", -150, 90), ("S", 160, -10),
        ("P", "nos", 2), ("C",), ("O", "dontAllege"), ("T", 110, 95), ("S", 200), ("P", "star", 0), ("C", 150),
        ("J", 2.4, 12, 30), ("T", -120, 90), ("S", 180, -15), ("C",), ("O", "speedPad"), ("T", 90, 100),
        ("G", 2.6, 12, 12), ("P", "time", -2), ("C",), ("S", 220), ("C",), ("S", 150)]),
    ("Glass Garden", 14, True, 10, [
        ("S", 150), ("O", "glass"), ("T", -90, 110), ("S", 180, 10), ("C",), ("O", "glass"), ("T", 150, 95),
        ("S", 160), ("G", 2.6, 13, 11), ("C",), ("P", "nos", 0), ("T", -140, 95), ("S", 180, -12), ("O", "glass"),
        ("C",), ("T", 110, 100), ("P", "star", 2), ("S", 200), ("J", 2.4, 13, 30), ("C", 150), ("T", -100, 100),
        ("O", "glass"), ("S", 160, 12), ("C",), ("T", 60, 120), ("P", "time", 0), ("S", 200, -10), ("C",), ("S", 150)]),
    ("Jet Stream", 13, True, 14, [
        ("S", 160), ("O", "speedPad"), ("T", 120, 90), ("S", 200, 12), ("G", 2.8, 13, 12), ("C",), ("T", -160, 85),
        ("O", "speedPad"), ("S", 180, -15), ("P", "nos", 0), ("C",), ("T", 130, 85), ("S", 160), ("O", "platform"),
        ("C",), ("G", 2.7, 13, 12), ("T", -110, 90), ("P", "star", -3), ("S", 200, 18), ("C", 150), ("O", "speedPad"),
        ("T", 140, 85), ("S", 160, -15), ("J", 2.6, 13, 32), ("C",), ("T", -90, 95), ("P", "time", 2), ("S", 200),
        ("C",), ("S", 150)]),
    ("Drift Gate", 13, True, 16, [
        ("S", 140, 8), ("T", -150, 75), ("S", 160), ("C",), ("T", 160, 75), ("G", 2.8, 14, 12), ("C",),
        ("P", "nos", 2), ("O", "dontAllege"), ("T", -140, 75), ("S", 180, 15), ("C",), ("O", "glass"),
        ("T", 120, 80), ("S", 160, -15), ("J", 2.6, 14, 30), ("C", 150), ("T", -160, 75), ("P", "star", 0),
        ("S", 160), ("G", 2.8, 14, 12), ("C",), ("T", 130, 80), ("O", "speedPad"), ("S", 200, -8), ("P", "time", -2),
        ("C",), ("S", 150)]),
    ("Moonrise Loop", 12, True, 18, [
        ("S", 150), ("T", 160, 70), ("S", 160, 18), ("G", 3.0, 14, 12), ("C",), ("T", -170, 70), ("P", "nos", 0),
        ("S", 170, -12), ("C",), ("O", "platform"), ("T", 150, 70), ("S", 160), ("G", 2.9, 14, 12), ("C", 150),
        ("T", -140, 70), ("O", "speedPad"), ("P", "star", 2), ("S", 200, 20), ("C",), ("T", 120, 75),
        ("S", 160, -20), ("J", 2.8, 14, 32), ("C",), ("T", -110, 80), ("P", "time", 0), ("S", 200, -6), ("C",),
        ("S", 150)]),
    ("Rolling Thunder", 12, True, 16, [
        ("S", 150, 10), ("T", -120, 80), ("S", 160), ("O", "platform"), ("C",), ("T", 150, 75), ("G", 3.0, 14, 12),
        ("C",), ("P", "nos", -2), ("T", -160, 70), ("S", 180, -15), ("O", "platform"), ("C", 150), ("T", 130, 75),
        ("S", 160, 15), ("J", 2.8, 14, 32), ("C",), ("O", "glass"), ("T", -140, 70), ("P", "star", 0), ("S", 160),
        ("G", 3.0, 14, 12), ("C",), ("T", 110, 80), ("O", "platform"), ("S", 180, -10), ("P", "time", 2), ("C",),
        ("T", -60, 100), ("S", 160), ("C",), ("S", 120)]),
    ("Needle Eye", 12, True, 18, [
        ("S", 140), ("T", 150, 65), ("S", 150, 15), ("G", 3.0, 15, 12, True), ("C",), ("T", -160, 65),
        ("O", "glass"), ("P", "nos", 0), ("S", 160, -12), ("C",), ("O", "dontAllege"), ("T", 140, 65), ("S", 150),
        ("G", 3.0, 15, 12), ("C", 150), ("T", -150, 65), ("P", "star", -3), ("S", 160, 20), ("C", 100, 0, True),
        ("T", 120, 70), ("S", 160, -20), ("J", 3.0, 15, 34), ("C",), ("T", -100, 75), ("O", "speedPad"),
        ("P", "time", 0), ("S", 200), ("C",), ("S", 120)]),
    ("Aurora Rise", 12, True, 20, [
        ("S", 150, 15), ("T", -160, 65), ("S", 160, 20), ("G", 3.0, 15, 12), ("C",), ("T", 170, 60),
        ("P", "nos", 2), ("S", 150, 20), ("C",), ("O", "platform"), ("T", -150, 65), ("S", 170, -25),
        ("G", 3.0, 15, 12, True), ("C", 150), ("T", 140, 65), ("P", "star", 0), ("S", 160, -20), ("C",),
        ("O", "glass"), ("T", -130, 65), ("S", 150), ("J", 3.0, 15, 34), ("C",), ("T", 120, 70), ("O", "speedPad"),
        ("S", 160, -10), ("P", "time", -2), ("C",), ("S", 120)]),
    ("Crosswind", 12, True, 20, [
        ("S", 150), ("T", 170, 60), ("S", 150, 12), ("G", 3.0, 15, 12), ("C",), ("T", -170, 60),
        ("O", "dontAllege"), ("P", "nos", 0), ("S", 160, -12), ("C",), ("O", "platform"), ("T", 160, 60),
        ("S", 150), ("G", 3.0, 15, 12), ("C", 150), ("T", -160, 60), ("O", "glass"), ("P", "star", 2),
        ("S", 170, 20), ("C", 100, 0, True), ("T", 150, 60), ("S", 160, -20), ("J", 3.0, 15, 34), ("C",),
        ("T", -120, 65), ("O", "speedPad"), ("S", 160), ("G", 3.0, 15, 12), ("C", 200), ("T", 80, 80),
        ("P", "time", 0), ("S", 150), ("C",), ("S", 100)]),
    ("High Wire", 12, True, 22, [
        ("S", 140, 10), ("T", -170, 60), ("S", 140, 15), ("C",), ("G", 3.0, 15, 12), ("C",), ("T", 160, 60),
        ("P", "nos", 0), ("S", 150, -15), ("C",), ("O", "glass"), ("T", -150, 60), ("S", 140), ("C", 150),
        ("J", 3.0, 15, 34), ("C",), ("T", 170, 60), ("P", "star", -2), ("S", 150, 20), ("C", 100, 0, True),
        ("O", "platform"), ("T", -160, 60), ("S", 140, -20), ("G", 3.0, 15, 12, True), ("C",), ("T", 120, 65),
        ("O", "speedPad"), ("P", "time", 2), ("S", 150), ("C",), ("S", 100)]),
    ("Vertigo", 12, True, 22, [
        ("S", 150, 20), ("T", 170, 58), ("S", 150, 25), ("G", 3.0, 15, 12, True), ("C",), ("T", -170, 58),
        ("O", "dontAllege"), ("S", 150, -20), ("C",), ("P", "nos", 2), ("T", 160, 58), ("S", 140, 20),
        ("G", 3.0, 15, 12), ("C", 150), ("O", "glass"), ("T", -160, 58), ("S", 150, -25), ("C",),
        ("J", 3.0, 15, 34), ("C", 100, 0, True), ("T", 150, 60), ("P", "star", 0), ("S", 150, 15),
        ("O", "platform"), ("C",), ("T", -140, 60), ("S", 150, -15), ("G", 3.0, 15, 12), ("C", 200),
        ("T", 90, 70), ("P", "time", -2), ("S", 140), ("C",), ("S", 100)]),
    ("Thunderhead", 12, True, 24, [
        ("S", 140), ("T", -170, 56), ("S", 140, 18), ("G", 3.0, 15, 12), ("C",), ("T", 170, 56), ("O", "platform"),
        ("C",), ("P", "nos", -2), ("S", 140, -18), ("G", 3.0, 15, 12, True), ("C", 150), ("T", -160, 56),
        ("O", "glass"), ("S", 140), ("C",), ("O", "dontAllege"), ("T", 160, 56), ("P", "star", 2),
        ("S", 150, 22), ("J", 3.0, 15, 34), ("C", 100, 0, True), ("T", -150, 58), ("S", 140, -22), ("C",),
        ("O", "speedPad"), ("G", 3.0, 15, 12), ("C", 200), ("T", 130, 60), ("P", "time", 0), ("O", "platform"),
        ("S", 140), ("C",), ("S", 100)]),
    ("Eagle's Nest", 12, True, 24, [
        ("S", 150, 15), ("T", 170, 55), ("S", 140, 20), ("C",), ("G", 3.0, 15, 12, True), ("C",), ("T", -170, 55),
        ("P", "nos", 0), ("O", "glass"), ("S", 140, -15), ("C",), ("T", 165, 55), ("S", 140, 20),
        ("G", 3.0, 15, 12), ("C", 150), ("O", "platform"), ("T", -165, 55), ("P", "star", -3), ("S", 140, -20),
        ("C", 100, 0, True), ("J", 3.0, 15, 34), ("C",), ("T", 160, 56), ("O", "dontAllege"), ("S", 150, 25),
        ("C",), ("G", 3.0, 15, 12), ("T", -140, 58), ("O", "speedPad"), ("S", 140, -25), ("C", 200),
        ("T", 90, 70), ("P", "time", 2), ("G", 3.0, 15, 12), ("C",), ("S", 100)]),
    ("Crown of Clouds", 12, True, 25, [
        ("S", 140, 20), ("T", -170, 55), ("S", 140, 25), ("G", 3.0, 15, 12, True), ("C",), ("T", 170, 55),
        ("O", "platform"), ("C",), ("P", "nos", 2), ("S", 140, -20), ("G", 3.0, 15, 12), ("C", 150),
        ("T", -170, 55), ("O", "glass"), ("S", 140, 20), ("C", 100, 0, True), ("J", 3.0, 15, 34), ("C",),
        ("T", 170, 55), ("O", "dontAllege"), ("P", "star", 0), ("S", 140, -25), ("C",), ("G", 3.0, 15, 12, True),
        ("C", 200), ("T", -160, 56), ("O", "platform"), ("S", 140, 15), ("C",), ("O", "speedPad"),
        ("T", 150, 58), ("S", 140, -15), ("J", 3.0, 15, 34), ("C",), ("T", -100, 65), ("P", "time", -2),
        ("G", 3.0, 15, 12, True), ("C", 300), ("S", 100)]),
]

SLUGS = ["first-flight", "cloud-steps", "sky-ribbon", "hanging-bends", "twin-gaps", "spiral-spires", "storm-run", "summit",
         "harbour-lights", "kite-meadow", "copper-canyon", "glass-garden", "jet-stream", "drift-gate", "moonrise-loop",
         "rolling-thunder", "needle-eye", "aurora-rise", "crosswind",
         "high-wire", "vertigo", "thunderhead", "eagles-nest", "crown-of-clouds"]


def write(path, level):
    with open(path, "w") as f:
        json.dump(level, f, indent=1)
        f.write("\n")


def main():
    out = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "levels", "gt")
    for number, (title, width, rails, bank, moves) in enumerate(COURSES):
        level, length = build(number, title, width, rails, bank, SKIES[number], moves)
        path = os.path.join(out, f"gt{number:02d}-{SLUGS[number]}.json")
        write(path, level)
        jumps = sum(1 for p in level["pieces"] if p["type"] == "ramp")
        print(f"{os.path.basename(path)}: {length:6.0f} m, {len(level['checkpoints'])} checkpoints, {jumps} jumps, target {level['targetSeconds']} s")


if __name__ == "__main__":
    main()
