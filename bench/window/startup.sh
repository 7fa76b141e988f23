#!/usr/bin/env bash
# Times the start of the game in a window under Xvfb: process start to the first frame of level 1.
# APP_DLL, when set, times that build instead (a published or ReadyToRun one).
# Usage: bench/window/startup.sh [Debug|Release] [runs]   (build first: dotnet build [-c Release] src/App)
set -euo pipefail
cd "$(dirname "$0")/../.."
config=${1:-Debug}
runs=${2:-5}
dll=${APP_DLL:-src/App/bin/$config/net10.0/Whereabouts.App.dll}
[ -f "$dll" ] || { echo "$dll is missing; build src/App in $config first"; exit 1; }
times=()
for _ in $(seq "$runs"); do
  data=$(mktemp -d)
  line=$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --data-dir "$data" --exit-after-frames 10 | grep "First level frame shown after")
  rm -rf "$data"
  ms=$(sed -E 's/.* after ([0-9]+) ms.*/\1/' <<<"$line")
  times+=("$ms")
  echo "$ms ms"
done
median=$(printf '%s\n' "${times[@]}" | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}')
echo "$config: median $median ms over $runs runs"
