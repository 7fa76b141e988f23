#!/usr/bin/env bash
# One measured run: the BenchmarkDotNet suite (FILTER, default every benchmark, short job) pinned to
# CORES cores, then the window runs asked for in WINDOW ("frames" plays LEVELS levels with
# --play-levels), all outputs kept in bench/runs/STAMP, and bench/README.md's table written from them.
# Usage: [CORES=4] [FILTER='*'] [WINDOW=frames] [LEVELS=20] bench/run.sh
set -euo pipefail
cd "$(dirname "$0")/.."
cores=${CORES:-4}
filter=${FILTER:-*}
stamp=$(date -u +%Y%m%dT%H%M%S)
run=bench/runs/$stamp
mkdir -p "$run"
pin=(taskset -c "0-$((cores - 1))")
{
  echo "date=$(date -u +%Y-%m-%d\ %H:%M) UTC"
  echo "commit=$(git rev-parse --short HEAD)$(git diff --quiet HEAD -- src bench || echo ' with changes')"
  echo "cores=0-$((cores - 1))"
  echo "machine=$(nproc) cores, $(uname -m)"
  echo "load_before=$(cut -d' ' -f1-3 /proc/loadavg)"
  echo "command=CORES=$cores FILTER='$filter' WINDOW=${WINDOW:-} bench/run.sh"
} > "$run/run-info.txt"
dotnet build -c Release src/App > /dev/null
"${pin[@]}" dotnet run -c Release --project bench/Whereabouts.Bench -- --filter "$filter" --job short --artifacts "$run/bdn" > "$run/bdn.log" 2>&1
mkdir -p "$run/results"
cp "$run"/bdn/results/*-report.csv "$run/results/" 2>/dev/null || true
if [[ "${WINDOW:-}" == *frames* ]]; then
  levels=${LEVELS:-20}
  { echo "CORES=$cores bench/window/frames.sh Release $levels 1"
    CORES=$cores bench/window/frames.sh Release "$levels" 1 2>/dev/null | sed 's/^[^:]*\.tsv: //'; } > "$run/frames-$levels.txt" || true
fi
echo "load_after=$(cut -d' ' -f1-3 /proc/loadavg)" >> "$run/run-info.txt"
python3 bench/report.py "$run"
