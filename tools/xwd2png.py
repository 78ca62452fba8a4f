#!/usr/bin/env python3
"""Turns an X window dump (xwd -root, 24/32-bit TrueColor) read from stdin into a PNG file."""
import struct, sys, zlib

data = sys.stdin.buffer.read()
(header_size, _version, _fmt, _depth, width, height, _xoff, byte_order, _unit, _bit_order, _pad,
 bpp, bytes_per_line, _visual, red_mask, green_mask, blue_mask, _bits, _cmap_entries, ncolors) = struct.unpack(">20I", data[:80])
if bpp not in (24, 32):
    sys.exit(f"xwd2png: {bpp} bits per pixel is not supported")
pixels = data[header_size + ncolors * 12:]
step = bpp // 8

def shift(mask):
    s = 0
    while mask and not mask & 1:
        mask >>= 1
        s += 1
    return s

rs, gs, bs = shift(red_mask), shift(green_mask), shift(blue_mask)
rows = []
for y in range(height):
    line = pixels[y * bytes_per_line:y * bytes_per_line + width * step]
    out = bytearray(b"\x00")
    for x in range(0, width * step, step):
        chunk = line[x:x + step]
        v = int.from_bytes(chunk, "little" if byte_order == 0 else "big")
        out += bytes(((v >> rs) & 255, (v >> gs) & 255, (v >> bs) & 255))
    rows.append(bytes(out))

def chunk(kind, body):
    return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)

png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0))
png += chunk(b"IDAT", zlib.compress(b"".join(rows), 6)) + chunk(b"IEND", b"")
open(sys.argv[1], "wb").write(png)
