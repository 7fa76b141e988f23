#!/usr/bin/env python3
"""Checks that the globe's mark colours stay apart for colour-blind players.

Simulates protanopia, deuteranopia and tritanopia (Machado, Oliveira and Fernandes 2009,
severity 1.0, applied in linear RGB) on the highlight, win, miss and answer colours of each
palette, and reports the CIEDE2000 distance of every pair under normal vision and each
simulation. The colours are read from src/Whereabouts/UI/Settings/MarkPalette.cs, so the
figures are always those of the shipped palette.

  python3 tools/ColourCheck/colour_check.py                 # every palette, figures only
  python3 tools/ColourCheck/colour_check.py --check         # exit 1 if the safe palette has a pair under the threshold,
                                                            # or its highlight, win and miss too close in lightness
  python3 tools/ColourCheck/colour_check.py --image shot.png X,Y X,Y ...   # pixels of a screenshot instead
  python3 tools/ColourCheck/colour_check.py --image - NAME=shot.png@X,Y ...  # named pixels of several screenshots

X and Y are pixels from the top left of the image.

Pure Python; --image needs ImageMagick's `convert`.
"""
import itertools
import math
import os
import re
import subprocess
import sys

THRESHOLD = 20.0  # CIEDE2000; about 2.3 is a just-noticeable difference, 20 reads as a different colour at a glance
LIGHTNESS_STEP = 15.0  # CIE L*; the highlight, win and miss must part by lightness alone, for any colour vision
LIGHTNESS_MARKS = ("Highlight", "Win", "Miss")
SAFE = "ColourBlindSafe"

MACHADO = {
    "protanopia": [[0.152286, 1.052583, -0.204868], [0.114503, 0.786281, 0.099216], [-0.003882, -0.048116, 1.051998]],
    "deuteranopia": [[0.367322, 0.860646, -0.227968], [0.280085, 0.672501, 0.047413], [-0.011820, 0.042940, 0.968881]],
    "tritanopia": [[1.255528, -0.076749, -0.178779], [-0.078411, 0.930809, 0.147602], [0.004733, 0.691367, 0.303900]],
}


def to_linear(c):
    return c / 12.92 if c <= 0.04045 else ((c + 0.055) / 1.055) ** 2.4


def to_srgb(c):
    c = min(1.0, max(0.0, c))
    return 12.92 * c if c <= 0.0031308 else 1.055 * c ** (1 / 2.4) - 0.055


def simulate(rgb, kind):
    if kind is None:
        return rgb
    lin = [to_linear(c) for c in rgb]
    m = MACHADO[kind]
    return tuple(to_srgb(sum(m[r][k] * lin[k] for k in range(3))) for r in range(3))


def lab(rgb):
    r, g, b = (to_linear(c) for c in rgb)
    x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047
    y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b
    z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883

    def f(t):
        return t ** (1 / 3) if t > 216 / 24389 else (24389 / 27 * t + 16) / 116

    fx, fy, fz = f(x), f(y), f(z)
    return 116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz)


def ciede2000(lab1, lab2):
    l1, a1, b1 = lab1
    l2, a2, b2 = lab2
    c1, c2 = math.hypot(a1, b1), math.hypot(a2, b2)
    cbar = (c1 + c2) / 2
    g = 0.5 * (1 - math.sqrt(cbar ** 7 / (cbar ** 7 + 25 ** 7)))
    a1p, a2p = a1 * (1 + g), a2 * (1 + g)
    c1p, c2p = math.hypot(a1p, b1), math.hypot(a2p, b2)
    h1p = math.degrees(math.atan2(b1, a1p)) % 360
    h2p = math.degrees(math.atan2(b2, a2p)) % 360
    dl = l2 - l1
    dc = c2p - c1p
    if c1p * c2p == 0:
        dh = 0
    elif abs(h2p - h1p) <= 180:
        dh = h2p - h1p
    else:
        dh = h2p - h1p - 360 if h2p > h1p else h2p - h1p + 360
    dH = 2 * math.sqrt(c1p * c2p) * math.sin(math.radians(dh / 2))
    lbar = (l1 + l2) / 2
    cbarp = (c1p + c2p) / 2
    if c1p * c2p == 0:
        hbar = h1p + h2p
    elif abs(h1p - h2p) <= 180:
        hbar = (h1p + h2p) / 2
    else:
        hbar = (h1p + h2p + 360) / 2 if h1p + h2p < 360 else (h1p + h2p - 360) / 2
    t = (1 - 0.17 * math.cos(math.radians(hbar - 30)) + 0.24 * math.cos(math.radians(2 * hbar))
         + 0.32 * math.cos(math.radians(3 * hbar + 6)) - 0.20 * math.cos(math.radians(4 * hbar - 63)))
    dtheta = 30 * math.exp(-(((hbar - 275) / 25) ** 2))
    rc = 2 * math.sqrt(cbarp ** 7 / (cbarp ** 7 + 25 ** 7))
    sl = 1 + 0.015 * (lbar - 50) ** 2 / math.sqrt(20 + (lbar - 50) ** 2)
    sc = 1 + 0.045 * cbarp
    sh = 1 + 0.015 * cbarp * t
    rt = -math.sin(math.radians(2 * dtheta)) * rc
    return math.sqrt((dl / sl) ** 2 + (dc / sc) ** 2 + (dH / sh) ** 2 + rt * (dc / sc) * (dH / sh))


def hex_rgb(text):
    text = text.lstrip("#")
    return tuple(int(text[i:i + 2], 16) / 255 for i in (0, 2, 4))


def read_palettes(path):
    """{palette: {mark: rgb}} from lines such as `Highlight: "#F0E442",` inside `Name = new(` blocks."""
    palettes, current = {}, None
    for line in open(path, encoding="utf-8"):
        start = re.search(r"public static readonly MarkPalette (\w+)", line)
        if start:
            current = start.group(1)
            palettes[current] = {}
        mark = re.search(r"(Highlight|Win|Miss|Answer): \"(#[0-9A-Fa-f]{6})\"", line)
        if mark and current:
            palettes[current][mark.group(1)] = hex_rgb(mark.group(2))
    return palettes


def pixels(image, points):
    colours = {}
    for p in points:
        name, source = p, image
        if "=" in p:
            name, rest = p.split("=", 1)
            source, p = rest.rsplit("@", 1)
        x, y = p.split(",")
        out = subprocess.run(["convert", source, "-crop", f"1x1+{x}+{y}", "-depth", "8", "txt:-"], capture_output=True, text=True, check=True).stdout
        colours[name] = hex_rgb(re.search(r"#([0-9A-Fa-f]{6})", out).group(1))
    return colours


def report(name, colours):
    worst = math.inf
    print(f"{name}:")
    print(f"  {'pair':<22}{'normal':>9}{'protan':>9}{'deutan':>9}{'tritan':>9}")
    for (m1, c1), (m2, c2) in itertools.combinations(colours.items(), 2):
        row = []
        for kind in (None, "protanopia", "deuteranopia", "tritanopia"):
            d = ciede2000(lab(simulate(c1, kind)), lab(simulate(c2, kind)))
            row.append(d)
            if kind:
                worst = min(worst, d)
        print(f"  {m1 + '-' + m2:<22}" + "".join(f"{d:9.1f}" for d in row))
    print(f"  smallest under a simulation: {worst:.1f} (threshold {THRESHOLD})")
    return worst


def lightness_step(name, colours):
    """The smallest L* difference among the highlight, win and miss (lightness survives every colour vision)."""
    marks = {m: lab(colours[m])[0] for m in LIGHTNESS_MARKS if m in colours}
    step = min((abs(a - b) for a, b in itertools.combinations(marks.values(), 2)), default=math.inf)
    print(f"  lightness L*: " + ", ".join(f"{m} {v:.0f}" for m, v in marks.items()) + f"; smallest step {step:.1f} (needs {LIGHTNESS_STEP})")
    return step


def main(argv):
    if len(argv) > 1 and argv[1] == "--image":
        report(argv[2], pixels(argv[2], argv[3:]))
        return 0
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    palettes = read_palettes(os.path.join(root, "src", "Whereabouts", "UI", "Settings", "MarkPalette.cs"))
    results = {}
    steps = {}
    for name, colours in palettes.items():
        results[name] = report(name, colours)
        steps[name] = lightness_step(name, colours)
    if "--check" in argv and results.get(SAFE, 0) < THRESHOLD:
        print(f"{SAFE} has a pair closer than {THRESHOLD} under a simulation.")
        return 1
    if "--check" in argv and steps.get(SAFE, 0) < LIGHTNESS_STEP:
        print(f"{SAFE} has highlight, win or miss closer than {LIGHTNESS_STEP} in lightness.")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
