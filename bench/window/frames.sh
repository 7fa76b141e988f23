#!/usr/bin/env bash
# Plays LEVELS levels at 1280x720 under Xvfb RUNS times with --frame-log and prints frame-time
# percentiles, frames over 33 ms, level switches, managed bytes per frame per state and resident
# memory per run, then the medians. CORES, when set, pins the app to that many cores (taskset).
# APP_DLL, when set, runs that build of the app instead (a published or ReadyToRun one).
# Usage: [CORES=2] [APP_DLL=path] bench/window/frames.sh [Debug|Release] [LEVELS] [RUNS] [STREET GLOBE FINISH frames]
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
street=${4:-300} globe=${5:-240} finish=${6:-300}
bench/window/play-script.sh "$levels" "$street" "$globe" "$finish" > "$work/play.txt"
# The script's own frames, plus a little for each click; then the run ends.
frames=$((levels * (30 + street + globe + finish + 70) + 60))
logs=bench/window/logs
mkdir -p "$logs"
pin=()
[ -n "${CORES:-}" ] && pin=(taskset -c "0-$((CORES - 1))")
stamp=$(date -u +%Y%m%dT%H%M%S)-$$
files=()
for run in $(seq "$runs"); do
  log="$logs/frames-$stamp-${CORES:-all}c-$levels-$run.tsv"
  echo "run $run: load average $(cut -d' ' -f1-3 /proc/loadavg)" >&2
  xvfb-run -a -s "-screen 0 1280x720x24" "${pin[@]}" dotnet "$dll" --data-dir "$work/data-$run" \
    --script "$work/play.txt" --frame-log "$log" --exit-after-frames "$frames" > "$work/out-$run.txt" 2>&1 || { cat "$work/out-$run.txt"; exit 1; }
  files+=("$log")
done
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)" >&2
python3 bench/window/frame-log-summary.py "${files[@]}"
