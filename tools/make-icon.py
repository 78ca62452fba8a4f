#!/usr/bin/env python3
"""Paints the game's icon (a ball on a pitch-green disc) as a PNG: tools/make-icon.py [OUT] [SIZE].

The window and the packages' menu entries show it; the result is kept in src/Football.Desktop/icon.png.
"""
import math, struct, sys, zlib

out = sys.argv[1] if len(sys.argv) > 1 else "src/Football.Desktop/icon.png"
size = int(sys.argv[2]) if len(sys.argv) > 2 else 256
ss = 4  # samples a side for each pixel's coverage

def pentagon(cx, cy, r, turn):
    return [(cx + r * math.sin(turn + k * 2 * math.pi / 5), cy - r * math.cos(turn + k * 2 * math.pi / 5)) for k in range(5)]

def inside(poly, x, y):
    # Even-odd rule over the polygon's edges.
    hit = False
    for (x1, y1), (x2, y2) in zip(poly, poly[1:] + poly[:1]):
        if (y1 > y) != (y2 > y) and x < x1 + (y - y1) * (x2 - x1) / (y2 - y1):
            hit = not hit
    return hit

c = 0.5
ball_r = 0.36
patches = [pentagon(c, c, 0.11, 0)] + [
    pentagon(c + 0.27 * math.sin(a), c - 0.27 * math.cos(a), 0.085, a + math.pi)
    for a in (k * 2 * math.pi / 5 for k in range(5))]
seams = [((c + 0.11 * math.sin(a), c - 0.11 * math.cos(a)), (c + 0.19 * math.sin(a), c - 0.19 * math.cos(a)))
         for a in (k * 2 * math.pi / 5 for k in range(5))]

def seg_dist(px, py, a, b):
    (ax, ay), (bx, by) = a, b
    t = max(0, min(1, ((px - ax) * (bx - ax) + (py - ay) * (by - ay)) / ((bx - ax) ** 2 + (by - ay) ** 2)))
    return math.hypot(px - (ax + t * (bx - ax)), py - (ay + t * (by - ay)))

def sample(x, y):
    d = math.hypot(x - c, y - c)
    if d > 0.49:
        return None
    if d > ball_r:
        shade = 0.85 + 0.15 * (1 - y)
        return (int(34 * shade), int(139 * shade), int(58 * shade))
    if d > ball_r - 0.012:
        return (20, 20, 24)
    if any(inside(p, x, y) for p in patches) or any(seg_dist(x, y, a, b) < 0.008 for a, b in seams):
        return (24, 24, 28)
    light = 1 - 0.35 * max(0, (x - c + y - c)) / ball_r
    v = int(245 * light)
    return (v, v, v)

rows = []
for j in range(size):
    row = bytearray([0])
    for i in range(size):
        acc, n = [0, 0, 0], 0
        for sj in range(ss):
            for si in range(ss):
                s = sample((i + (si + 0.5) / ss) / size, (j + (sj + 0.5) / ss) / size)
                if s:
                    n += 1
                    acc = [acc[k] + s[k] for k in range(3)]
        if n:
            row += bytes([acc[0] // n, acc[1] // n, acc[2] // n, 255 * n // (ss * ss)])
        else:
            row += bytes(4)
    rows.append(bytes(row))

def chunk(tag, data):
    return struct.pack(">I", len(data)) + tag + data + struct.pack(">I", zlib.crc32(tag + data) & 0xFFFFFFFF)

png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)) \
    + chunk(b"IDAT", zlib.compress(b"".join(rows), 9)) + chunk(b"IEND", b"")
with open(out, "wb") as f:
    f.write(png)
print(f"icon: {out} ({size}x{size})")
