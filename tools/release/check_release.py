#!/usr/bin/env python3
"""Checks the release archives in a folder against what the game's loader needs.

    tools/release/check_release.py DIR [--play]

Lists each archive (files, packed and unpacked size) and fails on a missing piece: the program,
every file its .deps.json names (managed and native, Raylib's and HarfBuzz's included), every
shipped asset, and each platform's own parts (desktop entry, metainfo and icons; the .exe's icon;
the bundle's Info.plist, executable and icon). With --play the Linux archive is unpacked into an
empty folder and plays one level with nothing in its environment but the display's variables.
"""
import json
import os
import plistlib
import re
import subprocess
import sys
import tarfile
import tempfile
import zipfile
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
APP_ID = "example.whereabouts.Whereabouts"
ICON_SIZES = (16, 24, 32, 48, 64, 128, 256, 512)
problems = []


def problem(archive, text):
    problems.append(f"{archive.name}: {text}")


def shipped_assets():
    assets = ROOT / "assets"
    names = [p.relative_to(assets).as_posix() for p in assets.rglob("*") if p.is_file() and p.parts[len(assets.parts)] != "Icon"]
    return sorted(names) + ["Icon/whereabouts-256.png"]


class Archive:
    """The archive's files by path, each with its unix mode and a way to read it."""

    def __init__(self, path):
        self.path = path
        self.modes = {}
        if path.name.endswith(".tar.gz"):
            self._tar = tarfile.open(path)
            for m in self._tar.getmembers():
                if m.isfile() or m.issym():
                    self.modes[m.name] = m.mode
            self.read = lambda name: self._tar.extractfile(name).read()
        else:
            self._zip = zipfile.ZipFile(path)
            for i in self._zip.infolist():
                if not i.is_dir():
                    self.modes[i.filename] = (i.external_attr >> 16) & 0o7777
            self.read = self._zip.read

    def unpacked_size(self):
        if hasattr(self, "_tar"):
            return sum(m.size for m in self._tar.getmembers())
        return sum(i.file_size for i in self._zip.infolist())


def check_program(archive, a, app, program, version):
    if app + program not in a.modes:
        problem(archive, f"the program {app + program} is missing")
    elif not program.endswith(".exe") and not a.modes[app + program] & 0o100:
        problem(archive, f"the program {app + program} is not executable")
    deps_name = app + "Whereabouts.App.deps.json"
    if deps_name not in a.modes:
        problem(archive, f"{deps_name} is missing")
        return
    for needed in ("Whereabouts.App.dll", "Whereabouts.App.runtimeconfig.json"):
        if app + needed not in a.modes:
            problem(archive, f"{app + needed} is missing")
    deps = json.loads(a.read(deps_name))
    rid_targets = [t for k, t in deps["targets"].items() if "/" in k]
    listed = set()
    for target in rid_targets:
        for library in target.values():
            for kind in ("runtime", "native"):
                listed.update(Path(f).name for f in library.get(kind, {}))
    for name in sorted(listed):
        if app + name not in a.modes:
            problem(archive, f"{name}, which Whereabouts.App.deps.json names, is missing")
    for native in ("raylib", "HarfBuzzSharp"):
        if not any(re.search(rf"(^|/)(lib)?{native}\.(so|dll|dylib)$", n) for n in listed):
            problem(archive, f"the deps file names no native {native} library")
    for asset in shipped_assets():
        if app + "assets/" + asset not in a.modes:
            problem(archive, f"the asset {asset} is missing")
    return len(listed)


def check_linux(archive, a, version):
    app = f"whereabouts-{version}-linux-x64/"
    check_program(archive, a, app, "whereabouts", version)
    desktop_name = f"{app}share/applications/{APP_ID}.desktop"
    if desktop_name not in a.modes:
        problem(archive, "the desktop entry is missing")
    else:
        desktop = a.read(desktop_name).decode()
        for line in ("Type=Application", "Exec=whereabouts", f"Icon={APP_ID}"):
            if line not in desktop.splitlines():
                problem(archive, f"the desktop entry has no line {line}")
    metainfo = f"{app}share/metainfo/{APP_ID}.metainfo.xml"
    if metainfo not in a.modes:
        problem(archive, "the AppStream metainfo is missing")
    elif f'<release version="{version}"' not in a.read(metainfo).decode():
        problem(archive, f"the metainfo names no release {version}")
    for size in ICON_SIZES:
        if f"{app}share/icons/hicolor/{size}x{size}/apps/{APP_ID}.png" not in a.modes:
            problem(archive, f"the {size}x{size} icon is missing")
    if not a.modes.get(app + "install.sh", 0) & 0o100:
        problem(archive, "install.sh is missing or not executable")


def check_windows(archive, a, version):
    app = f"Whereabouts-{version}-win-x64/"
    check_program(archive, a, app, "Whereabouts.exe", version)
    if app + "Whereabouts.exe" in a.modes:
        icon = (ROOT / "assets" / "Icon" / "whereabouts-256.png").read_bytes()
        if icon not in a.read(app + "Whereabouts.exe"):
            problem(archive, "Whereabouts.exe does not carry the game's icon")


def check_macos(archive, a, version):
    contents = "Whereabouts.app/Contents/"
    if contents + "Info.plist" not in a.modes:
        problem(archive, "the bundle has no Info.plist")
        return
    plist = plistlib.loads(a.read(contents + "Info.plist"))
    check_program(archive, a, contents + "MacOS/", plist.get("CFBundleExecutable", "?"), version)
    if contents + "Resources/" + plist.get("CFBundleIconFile", "?") not in a.modes:
        problem(archive, "the bundle's icon file is missing")
    if plist.get("CFBundleShortVersionString") != version:
        problem(archive, f"the bundle's version is {plist.get('CFBundleShortVersionString')}, not {version}")


def play(archive):
    """Unpacks into an empty folder and plays level 1 from a second empty folder, as a player's shell would."""
    with tempfile.TemporaryDirectory(prefix="whereabouts-release-") as fresh:
        with tarfile.open(archive) as tar:
            tar.extractall(fresh, filter="tar")
        program = next(Path(fresh).glob("whereabouts-*/whereabouts"))
        cwd = Path(fresh, "cwd")
        cwd.mkdir()
        env = {k: os.environ[k] for k in ("DISPLAY", "XAUTHORITY") if k in os.environ}
        for attempt in (1, 2):
            data = Path(fresh, f"data-{attempt}")
            command = [str(program), "--play-levels", "1", "--data-dir", str(data)]
            print(f"playing: env -i {' '.join(f'{k}={v}' for k, v in env.items())} {' '.join(command)}", flush=True)
            run = subprocess.run(command, cwd=cwd, env=env, capture_output=True, text=True, timeout=600)
            print(run.stdout + run.stderr, end="", flush=True)
            # The scripted player can lose its aim on a loaded machine and says so in its own
            # words; that alone is tried once more. A game that does not start fails at once.
            if run.returncode == 0 or "whereabouts: tour: " not in run.stderr or attempt == 2:
                break
            print("check_release: the scripted player got stuck; playing once more", flush=True)
        if run.returncode != 0:
            problem(archive, f"the unpacked game exited with code {run.returncode}")
        if any(cwd.iterdir()):
            problem(archive, f"the game wrote into the folder it was started from: {[p.name for p in cwd.iterdir()]}")


def main(argv):
    if not argv or argv[0].startswith("-"):
        print(__doc__.strip(), file=sys.stderr)
        return 2
    folder, want_play = Path(argv[0]), "--play" in argv[1:]
    archives = sorted(folder.glob("*.tar.gz")) + sorted(folder.glob("*.zip"))
    if not archives:
        print(f"check_release: no archives in {folder}", file=sys.stderr)
        return 1
    for archive in archives:
        m = re.match(r"(?i)whereabouts-(.+)-(linux-x64|win-x64|osx-arm64|osx-x64)\.(tar\.gz|zip)$", archive.name)
        if not m:
            problem(archive, "is not named like a release (whereabouts-VERSION-RID)")
            continue
        version, rid = m.group(1), m.group(2)
        a = Archive(archive)
        {"linux-x64": check_linux, "win-x64": check_windows}.get(rid, check_macos)(archive, a, version)
        print(f"{archive.name}: {len(a.modes)} files, {archive.stat().st_size / 2**20:.1f} MiB packed, "
              f"{a.unpacked_size() / 2**20:.1f} MiB unpacked")
        if want_play and rid == "linux-x64":
            play(archive)
    for line in problems:
        print(f"check_release: {line}", file=sys.stderr)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
