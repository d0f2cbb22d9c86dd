#!/usr/bin/env python3
"""Draws the level sheets (blocks.png, cubes.png) from the pictures below; see README.md for the colours.

Each level becomes a frame of the border colour around its cells; frames sit in rows of three, one
pixel apart, below a one-pixel top margin; everything between frames is the gap colour.
Run it from this folder after editing a level: python3 draw_sheets.py
"""
import struct
import zlib

COLOURS = {
    "frame": (0, 0, 0),
    "gap": (128, 128, 128),
    " ": (255, 255, 255),   # empty: nothing is built here
    ".": (200, 200, 200),   # floor
    "#": (48, 80, 160),     # wall
    "G": (48, 192, 80),     # goal (block buster)
    "o": (255, 208, 32),    # pickup cube on floor (cube collector)
    "S": (255, 96, 32),     # start of the player's block or collector, on floor
}
PER_ROW = 3

# Each sheet grows harder: block buster from one wall to go round, through zigzags and dead ends, to mazes;
# the cube collector from open floor to cubes in pockets behind walls, on a clock set by the round.
BLOCKS = [
    """
#########
#....GG.#
#....GG.#
#.......#
#####...#
#.......#
#.......#
#.......#
#SS.....#
#SS.....#
#########
""",
    """
#########
#GG.....#
#GG.....#
#.......#
#....####
#.......#
#.......#
####....#
#.......#
#....SS.#
#....SS.#
#########
""",
    """
#########
#.....GG#
#.....GG#
#.......#
#...#####
#.......#
#.......#
#####...#
#.......#
#.......#
#...#####
#.......#
#.....SS#
#.....SS#
#########
""",
    """
#########
#GG.....#
#GG.....#
#...#...#
#####...#
#.......#
#.......#
#...#####
#...#...#
#.......#
#.......#
#####...#
#SS.....#
#SS.....#
#########
""",
    """
#########
#.......#
#.GG....#
#.GG....#
######..#
#.......#
#.......#
#..######
#..#....#
#..#....#
#.......#
#.......#
#####...#
#.SS....#
#.SS....#
#########
""",
    """
#########
#GG.#...#
#GG.#...#
#...#...#
#...#...#
#.......#
#.......#
######..#
#.......#
#.......#
#..######
#.......#
#.......#
#####...#
#SS.....#
#SS.....#
#########
""",
    """
#########
#.......#
#.......#
#..###..#
#..#GG..#
#..#GG..#
#..####.#
#.......#
#.......#
######..#
#.......#
#.......#
#..######
#.......#
#SS.....#
#SS.....#
#########
""",
    """
#########
#...#...#
#...#...#
#GG.#...#
#GG.#...#
#...##..#
#.......#
#.......#
####..###
#.......#
#.......#
#..###..#
#..#....#
#..#....#
#SS#....#
#SS#....#
#########
""",
    """
##########
#.....#..#
#.GG..#..#
#.GG..#..#
#..####..#
#........#
#........#
#######..#
#..#.....#
#..#.....#
#..#..####
#........#
#........#
####..####
#........#
#SS......#
#SS......#
##########
""",
    """
##########
#GG#.....#
#GG#.....#
#..#..#..#
#..#..#..#
#.....#..#
#.....#..#
#######..#
#........#
#........#
#..#######
#..#.....#
#..#.....#
#.....#..#
#.....#..#
#######..#
#SS......#
#SS......#
##########
""",
    """
##########
#........#
#........#
#..####..#
#..#GG#..#
#..#GG#..#
#..#..#..#
#.....#..#
#.....#..#
#######..#
#........#
#........#
#..#######
#........#
#........#
#######..#
#SS......#
#SS......#
##########
""",
    """
##########
#GG...#..#
#GG...#..#
#.....#..#
#..####..#
#........#
#........#
####..####
#..#.....#
#..#.....#
#..#..####
#..#.....#
#........#
#######..#
#........#
#........#
#..#######
#........#
#SS......#
#SS......#
##########
""",
]

CUBES = [
    """
#########
#.......#
#..o.o..#
#.......#
#.......#
#...S...#
#.......#
#..o.o..#
#.......#
#########
""",
    """
#########
#o.....o#
#.......#
#..###..#
#.......#
#...S...#
#.......#
#..###..#
#o.....o#
#########
""",
    """
#########
#o..#..o#
#...#...#
#...#...#
#.......#
#...S...#
#.......#
#...#...#
#o..#..o#
#########
""",
    """
#########
#o.....o#
#.#####.#
#.#...#.#
#...o...#
#.#...#.#
#.#####.#
#...S...#
#o.....o#
#########
""",
    """
#########
#o#...#o#
#.#.o.#.#
#.#...#.#
#.......#
#.##S##.#
#.......#
#.#...#.#
#o#.o.#o#
#########
""",
    """
#########
#o......#
######..#
#o......#
#.......#
#..######
#...S..o#
#.#######
#.......#
#o#o#o#o#
#########
""",
    """
#########
#.o...o.#
#.#####.#
#.#o.o#.#
#.#...#.#
#.##.##.#
#...S...#
#.##.##.#
#.#o.o#.#
#.#####.#
#o.....o#
#########
""",
    """
#########
#o.#.o..#
#..#.##.#
##.#.#o.#
#..#.####
#.......#
#.##S##.#
#o#...#o#
#.#.#.#.#
#...#...#
#o#####o#
#########
""",
    """
#########
#o.....o#
#.#####.#
#.#o..#.#
#.#.#.#.#
#.#.#o#.#
#...#...#
#####.###
#o..S...#
#.#####.#
#.o...o.#
#########
""",
    """
##########
#o...#..o#
#.##.#.#.#
#.#o.#.#.#
#.####.#.#
#......#.#
######.#.#
#o.....#.#
#.######.#
#...S....#
#.######.#
#o......o#
##########
""",
    """
##########
#o.#o..#o#
#..#.#.#.#
#.##.#.#.#
#....#...#
####.###.#
#o...S...#
#.###.####
#...#...o#
#.#.###.##
#o#.....o#
##########
""",
]

def reachable(pic, n, start, target):
    """Whether an n x n square can slide from the first `start` cell to put its top-left on `target`."""
    open_ = lambda x, y: 0 <= y < len(pic) and 0 <= x < len(pic[y]) and pic[y][x] in ".GoS"
    fits = lambda x, y: all(open_(x + i, y + j) for i in range(n) for j in range(n))
    find = lambda c: next((x, y) for y, row in enumerate(pic) for x, ch in enumerate(row) if ch == c)
    todo, seen = [find(start)], {find(start)}
    while todo:
        x, y = todo.pop()
        if (x, y) == target:
            return True
        for nx, ny in ((x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)):
            if (nx, ny) not in seen and fits(nx, ny):
                seen.add((nx, ny))
                todo.append((nx, ny))
    return False


def rows_of(picture):
    lines = [l for l in picture.split("\n") if l.strip()]
    width = max(len(l) for l in lines)
    return [l.ljust(width) for l in lines]


def sheet(levels):
    pics = [rows_of(p) for p in levels]
    # Every frame of a sheet row is as tall as its first (the reader takes the first frame's height).
    grid = [pics[i:i + PER_ROW] for i in range(0, len(pics), PER_ROW)]
    heights = [max(len(p) for p in row) + 2 for row in grid]
    widths = [sum(max(len(r) for r in p) + 2 for p in row) + len(row) - 1 for row in grid]
    w, h = max(widths) + 2, 1 + sum(heights) + len(grid)
    px = [[COLOURS["gap"]] * w for _ in range(h)]
    top = 1
    for row, height in zip(grid, heights):
        left = 1
        for pic in row:
            pw, ph = len(pic[0]) + 2, height
            for y in range(ph):
                for x in range(pw):
                    edge = x in (0, pw - 1) or y in (0, ph - 1)
                    cell = " " if edge or y - 1 >= len(pic) else pic[y - 1][x - 1]
                    px[top + y][left + x] = COLOURS["frame"] if edge else COLOURS[cell]
            left += pw + 1
        top += height + 1
    return w, h, px


def png(path, w, h, px):
    raw = b"".join(b"\0" + bytes(c for p in row for c in p) for row in px)
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(data)


# Every level must be playable: the block reaches its goal, the collector every cube.
for i, pic in enumerate(BLOCKS):
    rows = rows_of(pic)
    goal = next((x, y) for y, row in enumerate(rows) for x, ch in enumerate(row) if ch == "G")
    assert reachable(rows, 2, "S", goal), f"blocks level {i + 1}: the block cannot reach the goal"
for i, pic in enumerate(CUBES):
    rows = rows_of(pic)
    for cube in [(x, y) for y, row in enumerate(rows) for x, ch in enumerate(row) if ch == "o"]:
        assert reachable(rows, 1, "S", cube), f"cubes level {i + 1}: the cube at {cube} cannot be reached"

for name, levels in (("blocks.png", BLOCKS), ("cubes.png", CUBES)):
    assert len(levels) >= 10, f"{name}: a sheet holds at least ten levels"
    png(name, *sheet(levels))
    print(name, len(levels), "levels")
