#!/usr/bin/env bash
# Times the published Linux game from process start to level 1's first frame against an empty
# Raylib window (tools/release/EmptyWindow, published the same way), taking turns on one Xvfb
# display, and prints both medians and their ratio.
#   tools/release/startup.sh [runs] [linux archive]   (default 5 runs; builds the archive if not given)
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
runs=${1:-5}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
archive=${2:-}
if [ -z "$archive" ]; then
  "$root/tools/release/release.sh" --only linux-x64 --out "$work/release" >/dev/null
  archive=$(ls "$work"/release/*.tar.gz)
fi
mkdir -p "$work/game" "$work/cwd"
tar -C "$work/game" -xzf "$archive"
game=$(ls "$work"/game/*/whereabouts)
dotnet publish "$root/tools/release/EmptyWindow/EmptyWindow.csproj" -c Release -r linux-x64 --self-contained \
  -p:PublishReadyToRun=true -o "$work/empty" -v quiet -nologo >/dev/null
cat > "$work/turns.sh" <<TURNS
set -euo pipefail
cd "$work/cwd"
for i in \$(seq $runs); do
  "$work/empty/EmptyWindow" | sed -nE 's/.* after ([0-9]+) ms.*/empty \1/p'
  rm -rf "$work/data"
  "$game" --data-dir "$work/data" --exit-after-frames 10 2>&1 | sed -nE 's/.*First level frame shown after ([0-9]+) ms.*/game \1/p'
done
TURNS
xvfb-run -a -s "-screen 0 1280x720x24" bash "$work/turns.sh" > "$work/times"
median() { grep "^$1 " "$work/times" | cut -d' ' -f2 | sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR+1)/2] : (a[NR/2] + a[NR/2+1]) / 2}'; }
empty=$(median empty); game_ms=$(median game)
echo "empty window: $(grep '^empty ' "$work/times" | cut -d' ' -f2 | tr '\n' ' ')-> median $empty ms"
echo "level 1:      $(grep '^game ' "$work/times" | cut -d' ' -f2 | tr '\n' ' ')-> median $game_ms ms"
awk -v g="$game_ms" -v e="$empty" 'BEGIN { printf "ratio %.2f (goal: at most 3)\n", g / e }'
