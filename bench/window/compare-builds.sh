#!/usr/bin/env bash
# Plays LEVELS short levels with builds A and B of the app taking turns, RUNS times each, and
# prints each build's medians: level 1's load frame, the worst frame of the second after it, the
# first switches (where code not yet compiled shows). Extra environment for a build goes in ENV_A / ENV_B.
# Usage: [ENV_A="X=1"] [ENV_B="X=1"] bench/window/compare-builds.sh DLL_A DLL_B [RUNS] [LEVELS]
set -euo pipefail
cd "$(dirname "$0")/../.."
a=${1:?dll A} b=${2:?dll B} runs=${3:-5} levels=${4:-3}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
bench/window/play-script.sh "$levels" 120 120 200 > "$work/play.txt"
frames=$((levels * (30 + 120 + 120 + 200 + 70) + 60))
logs=bench/window/logs
mkdir -p "$logs"
stamp=$(date -u +%Y%m%dT%H%M%S)-$$
la=() lb=()
for run in $(seq "$runs"); do
  for which in a b; do
    dll=$a env_extra=${ENV_A:-}
    [ "$which" = b ] && dll=$b env_extra=${ENV_B:-}
    log="$logs/compare-$stamp-$which-$run.tsv"
    echo "run $run $which: load average $(cut -d' ' -f1-3 /proc/loadavg)" >&2
    env $env_extra xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --data-dir "$work/data-$which-$run" \
      --script "$work/play.txt" --frame-log "$log" --exit-after-frames "$frames" > "$work/out.txt" 2>&1 || { cat "$work/out.txt"; exit 1; }
    if [ "$which" = a ]; then la+=("$log"); else lb+=("$log"); fi
  done
done
echo "A = $a ${ENV_A:-}"; python3 bench/window/frame-log-summary.py "${la[@]}" | tail -1
echo "B = $b ${ENV_B:-}"; python3 bench/window/frame-log-summary.py "${lb[@]}" | tail -1
