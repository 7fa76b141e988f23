#!/usr/bin/env bash
# One measured run: the BenchmarkDotNet suite (FILTER, default every benchmark, short job) pinned to
# CORES cores, then the window runs asked for in WINDOW: "frames" plays LEVELS levels with
# --play-levels (and again on 2 cores with "frames2"), "globe" times the globe's frames of the build
# at BEFORE_DLL against this one (globe-busy.sh). All outputs are kept in bench/runs/STAMP and
# bench/README.md's table is written from them.
# Usage: [CORES=4] [FILTER='*'] [WINDOW='frames frames2 globe'] [LEVELS=20] [BEFORE_DLL=path] bench/run.sh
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
  echo "commit=$(git rev-parse --short HEAD)$(git diff --quiet HEAD -- src bench ':!*.md' || echo ' with changes')"
  echo "cores=0-$((cores - 1))"
  echo "machine=$(nproc) cores, $(uname -m)"
  echo "load_before=$(cut -d' ' -f1-3 /proc/loadavg)"
  echo "command=CORES=$cores FILTER='$filter' WINDOW='${WINDOW:-}' LEVELS=${LEVELS:-20} BEFORE_DLL=${BEFORE_DLL:-} bench/run.sh"
} > "$run/run-info.txt"
dotnet build -c Release src/App > /dev/null
"${pin[@]}" dotnet run -c Release --project bench/Whereabouts.Bench -- --filter "$filter" --job short --artifacts "$run/bdn" > "$run/bdn.log" 2>&1
mkdir -p "$run/results"
cp "$run"/bdn/results/*-report.csv "$run/results/" 2>/dev/null || true
if [[ " ${WINDOW:-} " == *" frames "* ]]; then
  levels=${LEVELS:-20}
  { echo "CORES=$cores bench/window/frames.sh Release $levels 1"
    CORES=$cores bench/window/frames.sh Release "$levels" 1 2>/dev/null | sed 's/^[^:]*\.tsv: //'; } > "$run/frames-$levels.txt" || true
fi
if [[ " ${WINDOW:-} " == *" frames2 "* ]]; then
  levels=${LEVELS:-20}
  { echo "CORES=2 bench/window/frames.sh Release $levels 1"
    CORES=2 bench/window/frames.sh Release "$levels" 1 2>/dev/null | sed 's/^[^:]*\.tsv: //'; } > "$run/frames2-$levels.txt" || true
fi
if [[ " ${WINDOW:-} " == *" globe "* && -n "${BEFORE_DLL:-}" ]]; then
  { echo "CORES=$cores bench/window/globe-busy.sh ${BEFORE_DLL} src/App/bin/Release/net10.0/Whereabouts.App.dll 2"
    CORES=$cores bench/window/globe-busy.sh "$BEFORE_DLL" src/App/bin/Release/net10.0/Whereabouts.App.dll 2; } > "$run/globe-busy.txt" || true
fi
echo "load_after=$(cut -d' ' -f1-3 /proc/loadavg)" >> "$run/run-info.txt"
python3 bench/report.py "$run"
