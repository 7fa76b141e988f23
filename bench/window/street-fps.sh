#!/usr/bin/env bash
# Frames per second of each level's street view at 1280x720 under Xvfb: the level is started, the
# fly-in ends by frame 200, then two look-around drags; frames 60 to 1400 are counted.
# Usage: bench/window/street-fps.sh [Debug|Release]   (build first: dotnet build [-c Release] src/App)
set -euo pipefail
cd "$(dirname "$0")/../.."
config=${1:-Release}
dll=src/App/bin/$config/net10.0/Whereabouts.App.dll
[ -f "$dll" ] || { echo "$dll is missing; build src/App in $config first"; exit 1; }
levels=$(ls assets/Levels/*.json | wc -l)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
cat > "$work/street.txt" <<'SCRIPT'
wait 5
click 640 420
wait 200
press 640 360
drag 900 360 120
release
wait 300
press 640 360
drag 300 420 120
release
SCRIPT
for level in $(seq "$levels"); do
  line=$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --data-dir "$work/data-$level" --level "$level" \
    --script "$work/street.txt" --capture "$work/capture-$level" --frames 1400 | grep "Steady frames")
  echo "level $level: ${line#*Steady frames: }"
done
