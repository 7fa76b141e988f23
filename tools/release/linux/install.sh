#!/bin/sh
# Adds Whereabouts to the desktop's menu: the entry, its icons and its AppStream metainfo go under
# $XDG_DATA_HOME (~/.local/share), and the entry starts the game from this folder. Run it again
# after moving the folder; "./install.sh --remove" takes them away. The game itself stays here.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
id=example.whereabouts.Whereabouts
share=${XDG_DATA_HOME:-${HOME:?neither XDG_DATA_HOME nor HOME names a folder}/.local/share}
case "$share" in /*) ;; *) echo "install.sh: XDG_DATA_HOME must be an absolute path, not \"$share\"" >&2; exit 2 ;; esac
if [ "${1:-}" = "--remove" ]; then
  rm -f "$share/applications/$id.desktop" "$share/metainfo/$id.metainfo.xml"
  for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    rm -f "$share/icons/hicolor/$size/apps/$id.png"
  done
  echo "Removed Whereabouts from the menu."
  exit 0
fi
# The entry's command is quoted; the few characters a desktop entry would need escaped are refused.
case "$here" in *[\"\`\$\\%]*) echo "install.sh: move the game to a folder whose path has none of \" \` \$ \\ %" >&2; exit 2 ;; esac
mkdir -p "$share/applications" "$share/metainfo"
sed "s|^Exec=whereabouts\$|Exec=\"$here/whereabouts\"|; s|^TryExec=.*||" "$here/share/applications/$id.desktop" > "$share/applications/$id.desktop"
cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/"
for icon in "$here"/share/icons/hicolor/*/apps/$id.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$share/icons/hicolor/$size/apps"
  cp "$icon" "$share/icons/hicolor/$size/apps/"
done
echo "Whereabouts is in the menu: $share/applications/$id.desktop starts $here/whereabouts"
