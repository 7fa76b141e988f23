#!/usr/bin/env python3
"""Summarises --frame-log files: frame-time percentiles, long frames, level switches, bytes per state, memory.

Usage: frame-log-summary.py LOG [LOG...]   (one line per run, then the median over the runs)
"""
import statistics
import sys

LONG_MS = 33.0
SETTLE_S = 1.0
# A frame in which the driver (the tour's aiming) worked longer than this is not the game's and is left out of the times.
DRIVER_MS = 1.0


def read(path):
    rows = []
    with open(path) as f:
        header = f.readline().rstrip("\n").split("\t")
        for line in f:
            if line.startswith("#"):
                print(f"{path}: {line.strip()}", file=sys.stderr)
                continue
            cells = line.rstrip("\n").split("\t")
            row = dict(zip(header, cells))
            for key in ("frame", "scene", "allocated_bytes", "heap_bytes", "gen0", "gen1", "gen2", "rss_kib", "gc_committed_kib"):
                if key not in row:
                    row[key] = 0
                row[key] = int(row[key])
            row["driver_ms"] = row.get("driver_ms", "0")
            for key in ("time_s", "interval_ms", "busy_ms", "driver_ms"):
                row[key] = float(row[key])
            rows.append(row)
    return rows


def percentile(values, p):
    ordered = sorted(values)
    if not ordered:
        return float("nan")
    k = (len(ordered) - 1) * p / 100.0
    lo, hi = int(k), min(int(k) + 1, len(ordered) - 1)
    return ordered[lo] + (ordered[hi] - ordered[lo]) * (k - lo)


def summarise(rows):
    # From the first level's first frame on (the boot scene and the level's own load frame are out).
    first = next(i for i, r in enumerate(rows) if r["scene"] >= 1)
    played = rows[first + 1:]
    # The level's load frame, and the worst of the second after it (code met for the first time).
    first_second = [r["interval_ms"] for r in played if r["time_s"] - rows[first]["time_s"] <= 1.0]
    measured = [r for r in played if r["driver_ms"] <= DRIVER_MS]
    times = [r["interval_ms"] for r in measured]
    out = {
        "frames": len(played), "driver_frames": len(played) - len(measured),
        "p50": percentile(times, 50), "p95": percentile(times, 95), "p99": percentile(times, 99),
        "max": max(times), "over33": sum(t > LONG_MS for t in times),
        "load1": rows[first]["interval_ms"], "second1_max": max(first_second),
        "gen0": played[-1]["gen0"] - played[0]["gen0"], "gen1": played[-1]["gen1"] - played[0]["gen1"],
        "gen2": played[-1]["gen2"] - played[0]["gen2"],
    }
    # Frame rate and p99 in the two views a player rests in.
    for state, key in (("StreetView", "street"), ("GlobeSelect", "globe")):
        ts = [r["interval_ms"] for r in measured if r["state"] == state]
        busy = [r["busy_ms"] for r in measured if r["state"] == state]
        out[key + "_busy_p50"] = percentile(busy, 50)
        out[key + "_fps"] = 1000.0 * len(ts) / sum(ts) if ts else float("nan")
        out[key + "_p99"] = percentile(ts, 99)
    # Level switches: end of the old level's last frame to the end of the new level's first frame
    # in a flow state, so the load and the first draw are both inside.
    switches, level_start, level_of = [], [], []
    for i in range(first, len(rows)):
        if i > first and rows[i]["scene"] != rows[i - 1]["scene"] or i == first:
            j = i
            while j < len(rows) and rows[j]["state"].startswith("Level "):
                j += 1
            if j < len(rows):
                if i > first:
                    switches.append((rows[j]["time_s"] - rows[i - 1]["time_s"]) * 1000.0)
                level_start.append(j)
    out["switches"] = switches
    out["switch_from3_max"] = max(switches[1:]) if len(switches) > 1 else float("nan")
    out["switch_from3_median"] = statistics.median(switches[1:]) if len(switches) > 1 else float("nan")
    # Managed bytes per frame per state, after each level's first second.
    per_state = {}
    bounds = level_start + [len(rows)]
    for a, b in zip(bounds, bounds[1:]):
        t0 = rows[a]["time_s"]
        for k in range(a + 1, b):
            if rows[k]["time_s"] - t0 < SETTLE_S or rows[k]["scene"] != rows[a]["scene"]:
                continue
            delta = rows[k]["allocated_bytes"] - rows[k - 1]["allocated_bytes"]
            s = per_state.setdefault(rows[k]["state"], [0, 0, 0])
            s[0] += delta
            s[1] += 1
            s[2] += delta > 0
    out["bytes_per_frame"] = {k: v[0] / v[1] for k, v in per_state.items() if v[1]}
    out["allocating_frames"] = {k: (v[2], v[1]) for k, v in per_state.items()}
    # Resident memory at the end of level 10 and of the last level.
    ends = []
    for a in level_start:
        k = a
        while k + 1 < len(rows) and rows[k + 1]["scene"] == rows[a]["scene"]:
            k += 1
        ends.append(k)
    out["rss_levels"] = [rows[e]["rss_kib"] / 1024.0 for e in ends]
    # What the collector has not committed: the C heap, the GL driver's buffers, code, libraries.
    out["has_committed"] = any(r["gc_committed_kib"] > 0 for r in rows)
    out["native_levels"] = [(rows[e]["rss_kib"] - rows[e]["gc_committed_kib"]) / 1024.0 for e in ends]
    return out


def main(paths):
    runs = []
    for path in paths:
        s = summarise(read(path))
        runs.append(s)
        bpf = ", ".join(f"{k} {v:.1f} ({s['allocating_frames'][k][0]} of {s['allocating_frames'][k][1]} frames)"
                        for k, v in sorted(s["bytes_per_frame"].items()))
        rss = s["rss_levels"]
        rss10 = f"{rss[9]:.0f}" if len(rss) >= 10 else "-"
        nat = s["native_levels"]
        native = (f" (outside the collector's commit: after level 10 {nat[9]:.0f}, after level {len(nat)} {nat[-1]:.0f})"
                  if len(nat) >= 10 and s["has_committed"] else "")
        print(f"{path}: {s['frames']} frames ({s['driver_frames']} with the driver's own work left out), p50 {s['p50']:.1f} ms, p95 {s['p95']:.1f}, p99 {s['p99']:.1f}, "
              f"max {s['max']:.1f}, over {LONG_MS:.0f} ms: {s['over33']}; street {s['street_fps']:.1f} fps, p99 "
              f"{s['street_p99']:.1f} ms, busy p50 {s['street_busy_p50']:.2f} ms; globe {s['globe_fps']:.1f} fps, p99 {s['globe_p99']:.1f} ms, "
              f"busy p50 {s['globe_busy_p50']:.2f} ms; switches from level 3: median "
              f"{s['switch_from3_median']:.1f} ms, max {s['switch_from3_max']:.1f}; collections gen0/1/2 "
              f"{s['gen0']}/{s['gen1']}/{s['gen2']}; RSS MiB after level 10 {rss10}, after level {len(rss)} "
              f"{rss[-1]:.0f}, peak {max(rss):.0f}{native}; bytes per frame after 1 s: {bpf}; level 1: load frame "
              f"{s['load1']:.0f} ms, worst of its next second {s['second1_max']:.0f} ms; switches "
              + " ".join(f"{x:.0f}" for x in s["switches"]))
    if len(runs) > 1:
        med = lambda key: statistics.median(r[key] for r in runs)
        print(f"median of {len(runs)}: p50 {med('p50'):.1f} ms, p95 {med('p95'):.1f}, p99 {med('p99'):.1f}, "
              f"max {med('max'):.1f}, over {LONG_MS:.0f} ms: {med('over33'):g}; street {med('street_fps'):.1f} fps, p99 "
              f"{med('street_p99'):.1f} ms, busy p50 {med('street_busy_p50'):.2f} ms; globe {med('globe_fps'):.1f} fps, p99 "
              f"{med('globe_p99'):.1f} ms, busy p50 {med('globe_busy_p50'):.2f} ms; switches from level 3: median "
              f"{med('switch_from3_median'):.1f} ms, max {med('switch_from3_max'):.1f}; level 1 load frame "
              f"{med('load1'):.0f} ms, worst of its next second {med('second1_max'):.0f} ms; first two switches "
              f"{statistics.median(r['switches'][0] for r in runs if r['switches']):.0f} and "
              f"{statistics.median(r['switches'][1] for r in runs if len(r['switches']) > 1):.0f} ms")


if __name__ == "__main__":
    main(sys.argv[1:])
