#!/usr/bin/env bash
# Builds the self-contained, ahead-compiled releases, one archive a platform, into out/release
# (or --out DIR): Linux .tar.gz (game, desktop entry, AppStream metainfo, icons, install.sh),
# Windows .zip (Whereabouts.exe with its icon), macOS zipped Whereabouts.app.
#   tools/release/release.sh [--out DIR] [--only RID[,RID…]] [--trim]
# RIDs: linux-x64 win-x64 osx-arm64 osx-x64 (all by default). --trim drops the unused parts of the
# .NET libraries (the game's own assemblies stay whole, as its injection reads their fields by
# reflection): half the size; it plays and validates, but the test suites cannot run on it.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
here="$root/tools/release"
out="$root/out/release"
rids="linux-x64 win-x64 osx-arm64 osx-x64"
trim=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$(realpath -m "${2:?--out needs a folder}"); shift 2 ;;
    --trim) trim=(-p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true -p:JsonSerializerIsReflectionEnabledByDefault=true); shift ;;
    --only) rids=${2:?--only needs a list of runtime identifiers}; rids=${rids//,/ }; shift 2 ;;
    *) echo "release.sh: unknown option \"$1\"; see the comment at the top of $0" >&2; exit 2 ;;
  esac
done
for rid in $rids; do
  case "$rid" in linux-x64|win-x64|osx-arm64|osx-x64) ;; *) echo "release.sh: no release is made for \"$rid\"" >&2; exit 2 ;; esac
done
for tool in tar python3; do command -v $tool >/dev/null || { echo "release.sh: $tool is needed" >&2; exit 1; }; done

# The version has one home, Directory.Build.props; the metainfo dates the release by its commit.
version=$(dotnet msbuild "$root/src/App/App.csproj" -getProperty:Version)
date=$(git -C "$root" log -1 --format=%cs 2>/dev/null || date -u +%F)
id=example.whereabouts.Whereabouts
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

publish() { # rid folder
  dotnet publish "$root/src/App/App.csproj" -c Release -r "$1" --self-contained -p:PublishReadyToRun=true \
    -p:DebugType=none -p:GenerateDocumentationFile=false ${trim[@]+"${trim[@]}"} -o "$2" -v quiet -nologo >"$work/publish-$1.log" 2>&1 \
    || { cat "$work/publish-$1.log" >&2; echo "release.sh: publishing $1 failed" >&2; exit 1; }
}

fill() { sed "s|@VERSION@|$version|g; s|@DATE@|$date|g" "$1"; }

linux() {
  local name="whereabouts-$version-linux-x64" dir="$work/whereabouts-$version-linux-x64"
  publish linux-x64 "$dir"
  mv "$dir/Whereabouts.App" "$dir/whereabouts"
  mkdir -p "$dir/share/applications" "$dir/share/metainfo"
  cp "$here/linux/whereabouts.desktop" "$dir/share/applications/$id.desktop"
  fill "$here/linux/metainfo.xml" > "$dir/share/metainfo/$id.metainfo.xml"
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$dir/share/icons/hicolor/${size}x${size}/apps"
    cp "$root/assets/Icon/whereabouts-$size.png" "$dir/share/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  install -m 755 "$here/linux/install.sh" "$dir/install.sh"
  cp "$root/CHANGELOG.md" "$dir/"
  tar -C "$work" --owner=0 --group=0 -czf "$out/$name.tar.gz" "$name"
  echo "$out/$name.tar.gz"
}

windows() {
  local name="Whereabouts-$version-win-x64" dir="$work/Whereabouts-$version-win-x64"
  publish win-x64 "$dir"
  mv "$dir/Whereabouts.App.exe" "$dir/Whereabouts.exe"
  cp "$root/CHANGELOG.md" "$dir/"
  rm -f "$out/$name.zip"
  (cd "$work" && python3 -m zipfile -c "$out/$name.zip" "$name")
  echo "$out/$name.zip"
}

macos() { # rid
  local name="Whereabouts-$version-$1" app="$work/$1/Whereabouts.app"
  publish "$1" "$app/Contents/MacOS"
  mv "$app/Contents/MacOS/Whereabouts.App" "$app/Contents/MacOS/Whereabouts"
  mkdir -p "$app/Contents/Resources"
  cp "$root/assets/Icon/whereabouts.icns" "$app/Contents/Resources/"
  cp "$root/CHANGELOG.md" "$app/Contents/Resources/"
  fill "$here/macos/Info.plist" > "$app/Contents/Info.plist"
  printf 'APPL????' > "$app/Contents/PkgInfo"
  rm -f "$out/$name.zip"
  # Python's zip keeps each file's mode: the bundle's program stays executable.
  (cd "$work/$1" && python3 -m zipfile -c "$out/$name.zip" Whereabouts.app)
  echo "$out/$name.zip"
}

for rid in $rids; do
  case "$rid" in
    linux-x64) linux ;;
    win-x64) windows ;;
    osx-*) macos "$rid" ;;
  esac
done
