#!/usr/bin/env python3
"""One sheet of screens: the screenshots given, shrunk and laid out in a grid in the order given, as one PNG.
Python's standard library only (8-bit RGB or RGBA PNGs, as tools/xwd2png.py writes them).

    tools/make-sheets.py OUT.png SHOT.png... [--columns 4] [--shrink 3]

For every screen in each language, after tools/window-run.py --mode cup in each (see the README):

    tools/make-sheets.py docs/screens-ar.png /tmp/shots/arabic/*.png
"""
import argparse
import struct
import sys
import zlib

from pngfile import read_png

GAP = 6
BACK = (18, 22, 34)


def shrink(width, height, rows, n):
    """Every n x n block of pixels averaged into one."""
    w, h = width // n, height // n
    out = []
    for y in range(h):
        sums = [0] * (w * 3)
        for line in rows[y * n:(y + 1) * n]:
            for x in range(w):
                base = x * n * 3
                for dx in range(n):
                    p = base + dx * 3
                    sums[x * 3] += line[p]
                    sums[x * 3 + 1] += line[p + 1]
                    sums[x * 3 + 2] += line[p + 2]
        out.append(bytes(v // (n * n) for v in sums))
    return w, h, out


def write_png(path, width, height, rows):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    raw = b"".join(b"\x00" + r for r in rows)
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
    png += chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    open(path, "wb").write(png)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("out")
    ap.add_argument("shots", nargs="+")
    ap.add_argument("--columns", type=int, default=4)
    ap.add_argument("--shrink", type=int, default=3)
    args = ap.parse_args()
    tiles = [shrink(*read_png(p), args.shrink) for p in args.shots]
    tw, th = max(t[0] for t in tiles), max(t[1] for t in tiles)
    cols = min(args.columns, len(tiles))
    lines = (len(tiles) + cols - 1) // cols
    width, height = cols * tw + (cols + 1) * GAP, lines * th + (lines + 1) * GAP
    sheet = [bytearray(bytes(BACK) * width) for _ in range(height)]
    for i, (w, h, rows) in enumerate(tiles):
        x0, y0 = GAP + (i % cols) * (tw + GAP), GAP + (i // cols) * (th + GAP)
        for y in range(h):
            sheet[y0 + y][x0 * 3:(x0 + w) * 3] = rows[y]
    write_png(args.out, width, height, [bytes(r) for r in sheet])
    print(f"make-sheets: {args.out}, {len(tiles)} screens, {width}x{height}")


if __name__ == "__main__":
    main()
