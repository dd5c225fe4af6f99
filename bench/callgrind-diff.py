#!/usr/bin/env python3
"""Per-frame instruction counts of the methods two callgrind runs of `ragbow-bench --count` differ by.

usage: callgrind-diff.py FULL.out FULL-perf.map BASE.out BASE-perf.map FRAMES [PATTERN] [TOP]

FULL ran `--count WARM FRAMES`, BASE `--count WARM 0`; the perf maps (/tmp/perf-PID.map, written with
DOTNET_PerfMapEnabled=1) name the compiled methods behind callgrind's bare addresses. Counts are
inclusive, divided by FRAMES; PATTERN (a regular expression) keeps the methods whose name matches it.
"""
import bisect
import re
import subprocess
import sys


def load_map(path):
    rows = []
    with open(path) as f:
        for line in f:
            parts = line.rstrip("\n").split(" ", 2)
            if len(parts) == 3:
                rows.append((int(parts[0], 16), int(parts[1], 16), parts[2]))
    rows.sort()
    return rows, [r[0] for r in rows]


def name_of(function, perf_map):
    rows, starts = perf_map
    address = re.search(r"0x([0-9a-f]+)", function)
    if address and "???" in function:
        at = int(address.group(1), 16)
        i = bisect.bisect_right(starts, at) - 1
        if i >= 0 and rows[i][0] <= at < rows[i][0] + rows[i][1]:
            return rows[i][2]
    return function


def inclusive(out, map_path):
    perf_map = load_map(map_path)
    text = subprocess.run(["callgrind_annotate", "--inclusive=yes", "--threshold=100", out],
                          capture_output=True, text=True, check=True).stdout
    costs = {}
    for line in text.splitlines():
        m = re.match(r"\s*([\d,]+) \([^)]*\)\s+(.*)$", line)
        if not m:
            continue
        # A recursive method is listed once per depth ('2, '3...): its outermost count is the largest.
        key = re.sub(r"'\d+", "", name_of(m.group(2), perf_map))
        costs[key] = max(costs.get(key, 0), int(m.group(1).replace(",", "")))
    return costs


def main(argv):
    if len(argv) < 6:
        sys.exit(__doc__)
    full, full_map, base, base_map, frames = argv[1:6]
    pattern = re.compile(argv[6]) if len(argv) > 6 else None
    top = int(argv[7]) if len(argv) > 7 else 40
    f, b = inclusive(full, full_map), inclusive(base, base_map)
    rows = [(k, (f.get(k, 0) - b.get(k, 0)) / int(frames)) for k in set(f) | set(b) if not pattern or pattern.search(k)]
    for k, v in sorted(rows, key=lambda r: -r[1])[:top]:
        print(f"{v:12,.0f}  {k[:160]}")


if __name__ == "__main__":
    main(sys.argv)
