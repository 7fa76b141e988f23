#!/usr/bin/env bash
# The release check that CI runs after the tests: builds the Linux, Windows and macOS (Apple
# silicon) archives, checks each against what the loader needs, and plays level 1 from the
# unpacked Linux archive with nothing in its environment but the display.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
start=$SECONDS
"$root/tools/release/release.sh" --only linux-x64,win-x64,osx-arm64 --out "$out"
echo "release check: archives built in $((SECONDS - start)) s"
if command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x720x24" python3 "$root/tools/release/check_release.py" "$out" --play
else
  echo "release check: no xvfb-run, so the Linux release is checked but not played"
  python3 "$root/tools/release/check_release.py" "$out"
fi
echo "release check: passed in $((SECONDS - start)) s"
