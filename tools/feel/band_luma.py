#!/usr/bin/env python3
"""Mean Rec. 601 luma (0-255) of PNG screenshots over the band the muzzle lights: 15-65 % of the height, full width.

usage: band_luma.py SHOT.png [...]
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "screens"))
from luma import pixels  # noqa: E402


def band_luma(path):
    w, h, ch, rows = pixels(path)
    y0, y1 = int(h * 0.15), int(h * 0.65)
    total = 0.0
    for y in range(y0, y1):
        row = rows[y]
        for x in range(w):
            i = x * ch
            total += 0.299 * row[i] + 0.587 * row[i + 1] + 0.114 * row[i + 2]
    return total / (w * (y1 - y0))


if __name__ == "__main__":
    if len(sys.argv) < 2:
        raise SystemExit(__doc__)
    for p in sys.argv[1:]:
        print(f"{p} luma={band_luma(p):.1f}")
