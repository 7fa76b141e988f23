#!/usr/bin/env bash
# The globe's main-thread time per frame before the swap, two builds side by side: the picture tour
# (fixed delta, no frame cap) runs its first EXIT frames of each build in turn, RUNS times, pinned to
# CORES cores, with --frame-log; prints per run the median and 95th percentile of busy_ms (the frame's
# work up to its buffer swap) and of the frame interval in GlobeSelect and StreetView, then the medians.
# Usage: [CORES=4] [EXIT=1400] bench/window/globe-busy.sh BEFORE_DLL AFTER_DLL [RUNS]
set -euo pipefail
cd "$(dirname "$0")/../.."
before=${1:?before dll}
after=${2:?after dll}
runs=${3:-2}
cores=${CORES:-4}
frames=${EXIT:-1400}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for run in $(seq "$runs"); do
  for side in before after; do
    dll=$before; [ "$side" = after ] && dll=$after
    load=$(cut -d' ' -f1 /proc/loadavg)
    taskset -c "0-$((cores - 1))" xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --data-dir "$work/data-$side-$run" \
      --tour "$work/pictures-$side-$run" --exit-after-frames "$frames" --frame-log "$work/$side-$run.tsv" > "$work/$side-$run.out" 2>&1 || true
    echo "$side $run $load $work/$side-$run.tsv"
  done
done > "$work/list"
python3 - "$work/list" <<'PY'
import statistics, sys
rows = [l.split() for l in open(sys.argv[1])]
def figures(path, state):
    lines = [l.rstrip("\n").split("\t") for l in open(path) if not l.startswith("#")]
    head, body = lines[0], lines[1:]
    s, b, i = head.index("state"), head.index("busy_ms"), head.index("interval_ms")
    busy = sorted(float(r[b]) for r in body if r[s] == state)
    gaps = sorted(float(r[i]) for r in body if r[s] == state)
    if not busy:
        return None
    return statistics.median(busy), busy[int(0.95 * (len(busy) - 1))], statistics.median(gaps), len(busy)
medians = {}
for side, run, load, path in rows:
    parts = []
    for state in ("GlobeSelect", "StreetView"):
        f = figures(path, state)
        if f:
            medians.setdefault((side, state), []).append(f[0])
            parts.append(f"{state} busy p50 {f[0]:.2f} ms, p95 {f[1]:.2f}, interval p50 {f[2]:.2f} ({f[3]} frames)")
    print(f"{side} run {run} (load {load}): " + "; ".join(parts))
for state in ("GlobeSelect", "StreetView"):
    b, a = medians.get(("before", state)), medians.get(("after", state))
    if b and a:
        mb, ma = statistics.median(b), statistics.median(a)
        print(f"{state} busy p50, median of runs: before {mb:.2f} ms, after {ma:.2f} ms ({ma / mb:.2f} ×)")
PY
