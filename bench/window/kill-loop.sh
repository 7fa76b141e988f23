#!/usr/bin/env bash
# Kills the running game with SIGKILL KILLS times in all at random moments (0.5 s to MAX_SECONDS
# after its start) while --play-levels plays under Xvfb, and after every kill checks with
# record-check.py that the money, the progression and the record agree as the next start will read
# them, and that the record never went back. LANES loops run side by side, each on a data folder
# of its own that every restart carries on from (a level at a player's pace takes about 30 s).
# Usage: [LANES=5] bench/window/kill-loop.sh [KILLS] [MAX_SECONDS] [Debug|Release]
#   (build first: dotnet build [-c Release] src/App). Exit code 0 when every check passed.
set -uo pipefail
cd "$(dirname "$0")/../.."
kills=${1:-100}
max=${2:-90}
config=${3:-Debug}
lanes=${LANES:-5}
dll=src/App/bin/$config/net10.0/Whereabouts.App.dll
[ -f "$dll" ] || { echo "$dll is missing; build src/App in $config first"; exit 1; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

lane() {
  local lane=$1 count=$2 data="$work/data-$1" plays=0 i wait_ms leader line code now
  for i in $(seq "$count"); do
    # Its own process group, so the kill reaches the game and not only xvfb-run.
    setsid xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --data-dir "$data" --play-levels 10000 \
      > "$work/out-$lane.txt" 2>&1 &
    leader=$!
    wait_ms=$(( 500 + (RANDOM * 32768 + RANDOM) % (max * 1000) ))
    sleep "$(printf '%d.%03d' $((wait_ms / 1000)) $((wait_ms % 1000)))"
    kill -9 -- "-$leader" 2>/dev/null
    wait "$leader" 2>/dev/null
    line=$(python3 bench/window/record-check.py "$data" "$plays")
    code=$?
    echo "lane $lane kill $i after ${wait_ms} ms: $line"
    [ $code = 0 ] || echo "$lane $i" >> "$work/failed"
    now=$(sed -n 's/.* plays=\([0-9]*\).*/\1/p' <<<"$line")
    [ -n "$now" ] && plays=$now
  done
}

for l in $(seq "$lanes"); do
  lane "$l" $(( kills / lanes + (l <= kills % lanes ? 1 : 0) )) &
done
wait
all=$(grep -c "" "$work"/failed 2>/dev/null || echo 0)
echo "$kills kills in $lanes lanes: $all inconsistent"
[ "$all" = 0 ]
