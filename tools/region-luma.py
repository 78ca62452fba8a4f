#!/usr/bin/env python3
"""Mean brightness (Rec. 601 luma, 0-255) of regions of a PNG screenshot, in pure Python.

  region-luma.py SHOT.png NAME=X0,Y0,X1,Y1[-X0,Y0,X1,Y1...] ...

Each region is a rectangle (X1, Y1 excluded) less any rectangles after a '-' (the overlays over it);
prints 'NAME MEAN' per region. Reads 8-bit RGB or RGBA PNGs that are not interlaced (the game's own).
"""
import struct, sys, zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"region-luma: {path} is not a PNG")
    pos, idat = 8, b""
    while pos < len(data):
        n, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b"IHDR":
            w, h, depth, colour, _c, _f, interlace = struct.unpack(">IIBBBBB", body)
            if depth != 8 or colour not in (2, 6) or interlace:
                sys.exit("region-luma: only 8-bit RGB/RGBA PNGs that are not interlaced")
            step = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat += body
        pos += 12 + n
    raw = zlib.decompress(idat)
    stride = w * step
    rows, prev = [], bytearray(stride)
    for y in range(h):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        if f == 1:
            for i in range(step, stride): line[i] = (line[i] + line[i - step]) & 255
        elif f == 2:
            for i in range(stride): line[i] = (line[i] + prev[i]) & 255
        elif f == 3:
            for i in range(stride): line[i] = (line[i] + ((line[i - step] if i >= step else 0) + prev[i]) // 2) & 255
        elif f == 4:
            for i in range(stride):
                a = line[i - step] if i >= step else 0
                b, c = prev[i], (prev[i - step] if i >= step else 0)
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        prev = line
    return w, h, step, rows


def main():
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    w, h, step, rows = read_png(sys.argv[1])
    for region in sys.argv[2:]:
        name, boxes = region.split("=", 1)
        rects = [tuple(int(v) for v in b.split(",")) for b in boxes.split("-")]
        (x0, y0, x1, y1), holes = rects[0], rects[1:]
        total = count = 0
        for y in range(max(0, y0), min(h, y1)):
            line = rows[y]
            for x in range(max(0, x0), min(w, x1)):
                if any(a <= x < c and b <= y < d for a, b, c, d in holes):
                    continue
                i = x * step
                total += 0.299 * line[i] + 0.587 * line[i + 1] + 0.114 * line[i + 2]
                count += 1
        print(f"{name} {total / count:.1f}" if count else f"{name} -")


main()
