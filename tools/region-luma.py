#!/usr/bin/env python3
"""Mean brightness (Rec. 601 luma, 0-255) of regions of a PNG screenshot, in pure Python.

  region-luma.py SHOT.png NAME=X0,Y0,X1,Y1[-X0,Y0,X1,Y1...] ...

Each region is a rectangle (X1, Y1 excluded) less any rectangles after a '-' (the overlays over it);
prints 'NAME MEAN' per region. Reads the game's own screenshots (tools/pngfile.py).
"""
import sys

from pngfile import read_png


def main():
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    w, h, rows = read_png(sys.argv[1])
    step = 3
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
