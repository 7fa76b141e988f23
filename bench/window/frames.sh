#!/usr/bin/env bash
# Plays LEVELS levels at 1280x720 under Xvfb RUNS times with --play-levels and --frame-log, and
# prints frame-time percentiles, frames over 33 ms, level switches, managed bytes per frame per
# state and resident memory per run, then the medians. --play-levels plays from level 1 in the
# game's order as a player would, at the game's 60 fps cap with the real frame delta: a look around
# the street, the globe turned to the answer (a neighbour's land on every other new level), the
# reveal, a rest on the finish screen, Next.
# CORES, when set, pins the app to that many cores (taskset).
# APP_DLL, when set, runs that build of the app instead (a published or ReadyToRun one).
# Usage: [CORES=2] [APP_DLL=path] bench/window/frames.sh [Debug|Release] [LEVELS] [RUNS]
#   (build first: dotnet build [-c Release] src/App; logs stay in bench/window/logs/)
set -euo pipefail
cd "$(dirname "$0")/../.."
config=${1:-Release}
levels=${2:-20}
runs=${3:-3}
dll=${APP_DLL:-src/App/bin/$config/net10.0/Whereabouts.App.dll}
[ -f "$dll" ] || { echo "$dll is missing; build src/App in $config first"; exit 1; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
logs=bench/window/logs
mkdir -p "$logs"
pin=()
[ -n "${CORES:-}" ] && pin=(taskset -c "0-$((CORES - 1))")
stamp=$(date -u +%Y%m%dT%H%M%S)-$$
files=()
for run in $(seq "$runs"); do
  log="$logs/frames-$stamp-${CORES:-all}c-$levels-$run.tsv"
  echo "run $run: load average $(cut -d' ' -f1-3 /proc/loadavg)" >&2
  code=0
  xvfb-run -a -s "-screen 0 1280x720x24" "${pin[@]}" dotnet "$dll" --data-dir "$work/data-$run" \
    --play-levels "$levels" --frame-log "$log" > "$work/out-$run.txt" 2>&1 || code=$?
  # The driver gives a level up at once when it cannot aim; a run that did not play every level is not summarised.
  if ! grep -q "^Played $levels of $levels levels" "$work/out-$run.txt"; then cat "$work/out-$run.txt"; exit 1; fi
  grep "^Played \|tour:" "$work/out-$run.txt" >&2
  [ "$code" = 0 ] || echo "run $run: exit code $code (see the lines above)" >&2
  files+=("$log")
done
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)" >&2
python3 bench/window/frame-log-summary.py "${files[@]}"
