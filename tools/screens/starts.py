#!/usr/bin/env python3
"""Figures of the start views tools/screens/starts.sh takes (start-PRESET-MODE-LEVEL.png in one folder):
per view the mean Rec. 601 luma over the centre and the share of all pixels above 235; per preset the
darkest day view against the brightest night one, and per mode the smallest mean absolute grey difference
over the centre between two of its views.

usage: starts.py DIR
"""
import glob
import itertools
import os
import re
import sys

from luma import pixels

NAME = re.compile(r"start-(\w+)-(\d)-(\d)\.png$")


def greys(path):
    w, h, ch, rows = pixels(path)
    g = [[0.299 * r[i] + 0.587 * r[i + 1] + 0.114 * r[i + 2] for i in range(0, w * ch, ch)] for r in rows]
    return w, h, g


def centre(w, h, g):
    x0, x1, y0, y1 = int(w * 0.28), int(w * 0.62), int(h * 0.30), int(h * 0.70)
    return [v for row in g[y0:y1] for v in row[x0:x1]]


def main(folder):
    views = {}
    for path in sorted(glob.glob(os.path.join(folder, "start-*.png"))):
        m = NAME.search(path)
        if not m:
            continue
        w, h, g = greys(path)
        c = centre(w, h, g)
        bright = sum(v > 235 for row in g for v in row) / (w * h)
        views[(m[1], int(m[2]), int(m[3]))] = (sum(c) / len(c), bright, c)
    if not views:
        raise SystemExit(f"no start-*.png in {folder}")
    for (q, mode, level), (luma, bright, _) in sorted(views.items()):
        night = mode == 3
        flag = "" if not night or 35 <= luma <= 75 else "  << luma outside 35-75"
        if bright > 0.02:
            flag += "  << over 2 % above 235"
        print(f"{q:6} {mode}:{level} luma={luma:6.1f} above235={bright * 100:5.2f}%{flag}")
    for q in sorted({k[0] for k in views}):
        day = [v[0] for k, v in views.items() if k[0] == q and k[1] != 3]
        night = [v[0] for k, v in views.items() if k[0] == q and k[1] == 3]
        if day and night:
            ok = "ok" if max(night) < min(day) else "<< a night view is not darker than every day view"
            print(f"{q:6} darkest day {min(day):.1f}, brightest night {max(night):.1f}: {ok}")
        for mode in (1, 2, 3):
            shots = [(k[2], v[2]) for k, v in sorted(views.items()) if k[0] == q and k[1] == mode]
            if len(shots) < 2:
                continue
            least, a, b = min((sum(abs(x - y) for x, y in zip(s, t)) / len(s), i, j) for (i, s), (j, t) in itertools.combinations(shots, 2))
            need = 15 if mode == 3 else 25
            print(f"{q:6} mode {mode}: least pairwise difference {least:.1f}, levels {a} and {b} (needs {need}){'' if least >= need else '  <<'}")


if __name__ == "__main__":
    if len(sys.argv) != 2:
        raise SystemExit(__doc__)
    main(sys.argv[1])
