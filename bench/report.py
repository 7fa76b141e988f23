#!/usr/bin/env python3
"""Writes bench/README.md's table of figures from one run's outputs, never by hand.

Usage: bench/report.py RUN_DIR [--readme bench/README.md]

RUN_DIR is what bench/run.sh leaves: run-info.txt (date, commit, cores, load before and after),
BenchmarkDotNet's *-report.csv files under results/, and any window summaries (frames-*.txt,
tour-*.txt) beside them. The table between the two marker lines of the README is replaced.
"""
import csv
import glob
import os
import re
import sys

START = "<!-- figures: written by bench/report.py; do not edit by hand -->"
END = "<!-- end of figures -->"

# Goals by benchmark (a regular expression over "Type.Method(params)"): the goal's text and its test.
GOALS = [
    (r"LevelFrameBenchmarks\.", "0 B per frame", lambda mean_ns, alloc: alloc == 0),
    (r"GlobeComponentBenchmarks\.SteadyFrame", "0 B per frame", lambda mean_ns, alloc: alloc == 0),
    (r"SampleFrameBenchmarks\.", "0 B per frame", lambda mean_ns, alloc: alloc == 0),
    (r"GlobeComponentBenchmarks\.LaterStartUp", "≤ 2 ms, ≤ 0.5 MB", lambda mean_ns, alloc: mean_ns <= 2e6 and alloc <= 512 * 1024),
    (r"GlobeComponentBenchmarks\.StartUp$", "≤ 100 ms", lambda mean_ns, alloc: mean_ns <= 100e6),
    (r"CommitBenchmarks\.SaveAndCommit\(Entries=1000\)", "< 20 µs", lambda mean_ns, alloc: mean_ns < 20e3),
]

UNITS = {"ns": 1.0, "μs": 1e3, "us": 1e3, "µs": 1e3, "ms": 1e6, "s": 1e9}
BYTES = {"B": 1, "KB": 1024, "MB": 1024 ** 2, "GB": 1024 ** 3}


def nanoseconds(text):
    m = re.match(r"([\d.,]+)\s*(\S+)", text.strip())
    if not m:
        return float("nan")
    return float(m.group(1).replace(",", "")) * UNITS.get(m.group(2), float("nan"))


def bytes_of(text):
    text = text.strip()
    if text in ("", "-", "NA"):
        return 0
    m = re.match(r"([\d.,]+)\s*(\S+)", text)
    return float(m.group(1).replace(",", "")) * BYTES.get(m.group(2), float("nan")) if m else float("nan")


def info(run_dir):
    values = {}
    with open(os.path.join(run_dir, "run-info.txt")) as f:
        for line in f:
            key, _, value = line.rstrip("\n").partition("=")
            values[key] = value
    return values


def benchmark_rows(run_dir):
    rows = []
    for path in sorted(glob.glob(os.path.join(run_dir, "results", "*-report.csv"))):
        type_name = os.path.basename(path).split("-report")[0].split(".")[-1]
        with open(path, newline="") as f:
            records = list(csv.DictReader(f))
        stats = {"Method", "Mean", "Error", "StdDev", "Median", "Allocated", "Ratio", "RatioSD", "Gen0", "Gen1", "Gen2", "Alloc Ratio"}
        # The parameters are the columns whose values differ between the file's rows; the job's settings do not.
        varying = [k for k in (records[0].keys() if records else []) if k not in stats and len({r[k] for r in records}) > 1]
        for r in records:
            params = [f"{k}={r[k]}" for k in varying]
            name = f"{type_name}.{r['Method']}" + (f"({', '.join(params)})" if params else "")
            mean_ns = nanoseconds(r.get("Mean", ""))
            alloc = bytes_of(r.get("Allocated", ""))
            goal, met = "none set", "—"
            for pattern, text, test in GOALS:
                if re.search(pattern, name):
                    goal, met = text, "yes" if test(mean_ns, alloc) else "**no**"
                    break
            rows.append((name, f"{r.get('Mean', '').strip()} ± {r.get('Error', '').strip()}", r.get("Allocated", "-").strip() or "-", goal, met))
    return rows


def window_rows(run_dir):
    rows = []
    for path in sorted(glob.glob(os.path.join(run_dir, "*.txt"))):
        name = os.path.basename(path)
        if name == "run-info.txt":
            continue
        with open(path) as f:
            lines = [l.strip() for l in f if l.strip()]
        command = lines[0] if lines else ""
        for line in lines[1:]:
            rows.append((f"`{command}`", line))
    return rows


def table(run_dir):
    i = info(run_dir)
    out = [START, "",
           f"Run of {i.get('date', '?')} at commit {i.get('commit', '?')}, pinned to cores {i.get('cores', 'all')} "
           f"({i.get('machine', '?')}); load average before {i.get('load_before', '?')}, after {i.get('load_after', '?')}. "
           f"Command: `{i.get('command', 'bench/run.sh')}`.", "",
           "| Benchmark | Mean ± error | Allocated | Goal | Met |", "|---|---:|---:|---|---|"]
    for name, mean, alloc, goal, met in benchmark_rows(run_dir):
        out.append(f"| {name} | {mean} | {alloc} | {goal} | {met} |")
    windows = window_rows(run_dir)
    if windows:
        out += ["", "| Window run | Summary |", "|---|---|"]
        for command, line in windows:
            out.append(f"| {command} | {line.replace('|', '/')} |")
    out += ["", END]
    return "\n".join(out)


def main(argv):
    run_dir = argv[1]
    readme = argv[argv.index("--readme") + 1] if "--readme" in argv else os.path.join(os.path.dirname(__file__), "README.md")
    text = open(readme).read()
    new = table(run_dir)
    if START in text and END in text:
        text = text[:text.index(START)] + new + text[text.index(END) + len(END):]
    else:
        marker = "## Figures\n"
        at = text.index(marker) + len(marker) if marker in text else len(text)
        text = text[:at] + "\n" + new + "\n" + text[at:]
    open(readme, "w").write(text)
    print(f"{readme}: table written from {run_dir}")


if __name__ == "__main__":
    main(sys.argv)
