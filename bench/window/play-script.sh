#!/usr/bin/env bash
# Prints an input script that plays N levels at 1280x720 from the first: tap to start, look
# around, fly to the globe, select wherever the aim rests, then Next (the button is where both the
# won and the lost finish screen have it). The game disables Select while open ocean is under the
# aim, so a level that rests on ocean stalls the script. compare-builds.sh uses it, since the
# builds it compares may predate --play-levels; frames.sh plays through --play-levels, which aims
# at every answer (or a neighbour's land) and never stalls.
# Usage: bench/window/play-script.sh LEVELS [STREET_FRAMES] [GLOBE_FRAMES] [FINISH_FRAMES]
set -euo pipefail
levels=${1:?levels}
street=${2:-300}
globe=${3:-240}
finish=${4:-300}
for _ in $(seq "$levels"); do
  cat <<SCRIPT
wait 30
click 640 420
wait $((street / 2))
press 640 360
drag 900 380 60
release
wait $((street / 2))
click 1128 74
wait $globe
click 640 85
wait $finish
click 740 252
SCRIPT
done
