#!/usr/bin/env python3
"""Fails unless the PNG exists, decodes, and holds more than one colour."""
import struct, sys, zlib

def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat, w = 8, b"", None
    while pos < len(data):
        n, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b"IHDR":
            w, h, depth, ctype = struct.unpack(">IIBB", body[:10])
            if depth != 8 or ctype not in (2, 6):
                raise ValueError("unexpected PNG format")
            bpp = 3 if ctype == 2 else 4
        elif kind == b"IDAT":
            idat += body
        pos += 12 + n
    raw, stride = zlib.decompress(idat), w * bpp
    prev, out = bytearray(stride), []
    for y in range(h):
        f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b, c = prev[i], prev[i - bpp] if i >= bpp else 0
            p = a + b - c
            pred = [0, a, b, (a + b) // 2, a if abs(p - a) <= abs(p - b) and abs(p - a) <= abs(p - c) else (b if abs(p - b) <= abs(p - c) else c)][f]
            line[i] = (line[i] + pred) & 0xFF
        out.append(bytes(line))
        prev = line
    return w, h, bpp, out

path = sys.argv[1]
try:
    w, h, bpp, rows = pixels(path)
except Exception as e:  # missing, truncated or not a PNG
    print(f"pngcheck: {path}: {e}")
    sys.exit(1)
colours = set()
for row in rows[:: max(1, h // 64)]:
    for x in range(0, w * bpp, bpp * max(1, w // 64)):
        colours.add(row[x:x + 3])
print(f"pngcheck: {path}: {w}x{h}, {len(colours)} colours sampled")
sys.exit(0 if len(colours) > 1 else 1)
