#!/usr/bin/env python3
"""Builds the two sign fonts under assets/Fonts from the Noto packages.

NotoSansSigns-Bold.ttf: Noto Sans Bold (Latin, Greek, Cyrillic, whole) merged with Noto Sans
Hebrew Bold, so right-to-left signs with digits and Latin names need one face.
NotoSansCJKSigns-Bold.otf: Noto Sans CJK JP Bold cut down to ASCII plus every CJK, kana and
Hangul character that a street or level file uses; the full face is tens of megabytes.
NotoSans{Arabic,Devanagari,Thai}Signs-Bold.ttf: the Noto Sans face of each script, whole; and so
the faces of SCRIPT_FACES (Bengali to Tifinagh) that the country profiles' sign words need.

Every face also maps each of its glyphs to a private-use codepoint (PRIVATE_BASE + glyph id), so
a renderer that draws by codepoint can draw the glyphs a shaper picked. The interface uses the same
faces: its fonts fall back to these for the characters Noto Sans lacks.

Run again after adding sign texts in new scripts' characters.
"""
import argparse, json, os, pathlib, sys

# fontTools stamps each saved face with the time; a fixed stamp makes a rerun give identical files.
os.environ.setdefault("SOURCE_DATE_EPOCH", "1767225600")
from fontTools import subset
from fontTools.merge import Merger
from fontTools.ttLib import TTCollection, TTFont
from fontTools.ttLib.tables._c_m_a_p import cmap_format_12

PRIVATE_BASE = 0xF0000

CJK_RANGES = [(0x1100, 0x11FF), (0x2E80, 0x303F), (0x3040, 0x30FF), (0x3130, 0x318F), (0x31F0, 0x31FF),
              (0x3400, 0x4DBF), (0x4E00, 0x9FFF), (0xAC00, 0xD7AF), (0xF900, 0xFAFF), (0xFF00, 0xFFEF)]


def is_cjk(cp):
    return any(lo <= cp <= hi for lo, hi in CJK_RANGES)


def strings(node):
    if isinstance(node, str):
        yield node
    elif isinstance(node, dict):
        for v in node.values():
            yield from strings(v)
    elif isinstance(node, list):
        for v in node:
            yield from strings(v)


# The faces of the further scripts that country profiles write signs in, whole; Mongolian and
# Tifinagh come in Regular only, Tibetan in Noto Serif only.
SCRIPT_FACES = [("NotoSans%sSigns-Bold.ttf" % s, "NotoSans%s-Bold.ttf" % s) for s in
                ("Bengali", "Gurmukhi", "Gujarati", "Tamil", "Telugu", "Kannada", "Malayalam", "Sinhala", "Lao",
                 "Myanmar", "Georgian", "Ethiopic", "Khmer", "Armenian", "Thaana")]
SCRIPT_FACES += [("NotoSerifTibetanSigns-Bold.ttf", "NotoSerifTibetan-Bold.ttf"),
                 ("NotoSansMongolianSigns-Regular.ttf", "NotoSansMongolian-Regular.ttf"),
                 ("NotoSansTifinaghSigns-Regular.ttf", "NotoSansTifinagh-Regular.ttf")]


def used_codepoints(assets):
    cps = set()
    for folder in ("Streets", "Levels"):
        for path in sorted((assets / folder).glob("*.json")):
            for s in strings(json.loads(path.read_text(encoding="utf-8"))):
                cps.update(ord(c) for c in s)
    # The sign words of the country profiles' vocabularies.
    for path in sorted((assets / "Countries").glob("*.txt")):
        cps.update(ord(c) for c in path.read_text(encoding="utf-8"))
    return cps


def subset_font(font, unicodes):
    options = subset.Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    # stb_truetype, which the renderer rasterises with, drops some glyphs that call CFF subroutines.
    options.desubroutinize = True
    options.glyph_names = True  # the shaping tests name the glyphs they expect
    s = subset.Subsetter(options)
    s.populate(unicodes=sorted(unicodes))
    s.subset(font)
    return font


def add_private_glyph_map(font):
    """Maps PRIVATE_BASE + id to every glyph, in a (3, 10) format-12 subtable the rasteriser reads."""
    cmap = font["cmap"]
    best = dict(font.getBestCmap())
    order = font.getGlyphOrder()
    for gid, name in enumerate(order):
        best[PRIVATE_BASE + gid] = name
    full = next((t for t in cmap.tables if t.platformID == 3 and t.platEncID == 10), None)
    if full is None:
        full = cmap_format_12(12)
        full.platformID, full.platEncID, full.format, full.reserved, full.language = 3, 10, 12, 0, 0
        cmap.tables.append(full)
    full.cmap = best
    cmap.tables.sort(key=lambda t: (t.platformID, t.platEncID, t.language))
    return font


def main():
    p = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    p.add_argument("noto_core", help="folder holding NotoSans-Bold.ttf, NotoSansHebrew-Bold.ttf and the Arabic, Devanagari and Thai faces")
    p.add_argument("noto_cjk", help="folder holding NotoSansCJK-Bold.ttc")
    p.add_argument("assets", help="the repository's assets folder")
    a = p.parse_args()
    core, cjk, assets = pathlib.Path(a.noto_core), pathlib.Path(a.noto_cjk), pathlib.Path(a.assets)
    fonts = assets / "Fonts"
    tmp = fonts / ".signs-tmp"
    tmp.mkdir(exist_ok=True)

    # Latin, Greek and Cyrillic blocks whole, so new levels in these scripts need no rebuild.
    western = set(range(0x20, 0x250)) | set(range(0x370, 0x530)) | set(range(0x1E00, 0x2000)) | set(range(0x2000, 0x20C0))
    western |= {0x2116, 0x2122, 0x2190, 0x2192, 0x0259}  # ə: Azerbaijani
    hebrew = set(range(0x590, 0x600)) | set(range(0xFB1D, 0xFB50)) | {0x20AA}
    latin = subset_font(TTFont(core / "NotoSans-Bold.ttf"), western)
    latin.save(tmp / "a.ttf")
    heb = subset_font(TTFont(core / "NotoSansHebrew-Bold.ttf"), hebrew)
    heb.save(tmp / "b.ttf")
    merged = Merger().merge([str(tmp / "a.ttf"), str(tmp / "b.ttf")])
    merged.save(tmp / "merged.ttf")
    # The merger drops glyph names; a round trip through the subsetter brings the post table back.
    merged = subset_font(TTFont(tmp / "merged.ttf"), set(TTFont(tmp / "merged.ttf").getBestCmap()))
    add_private_glyph_map(merged).save(fonts / "NotoSansSigns-Bold.ttf")

    for script in ("Arabic", "Devanagari", "Thai"):
        face = TTFont(core / f"NotoSans{script}-Bold.ttf")
        add_private_glyph_map(subset_font(face, set(face.getBestCmap()))).save(fonts / f"NotoSans{script}Signs-Bold.ttf")

    for out, source in SCRIPT_FACES:
        face = TTFont(core / source)
        add_private_glyph_map(subset_font(face, set(face.getBestCmap()))).save(fonts / out)

    used = used_codepoints(assets)
    cjk_used = {cp for cp in used if is_cjk(cp)} | set(range(0x20, 0x7F)) | {0x3000, 0x3001, 0x3002, 0x30FB, 0x30FC}
    face = TTCollection(cjk / "NotoSansCJK-Bold.ttc").fonts[0]  # the JP face: Japanese glyph forms, Hangul too
    add_private_glyph_map(subset_font(face, cjk_used)).save(fonts / "NotoSansCJKSigns-Bold.otf")
    for f in tmp.iterdir():
        f.unlink()
    tmp.rmdir()
    cjk_map = TTFont(fonts / "NotoSansCJKSigns-Bold.otf").getBestCmap()
    missing = sorted(cp for cp in used if is_cjk(cp) and cp not in cjk_map)
    if missing:
        sys.exit("No CJK glyph for: " + " ".join(f"U+{cp:04X}" for cp in missing))
    print(f"{len(cjk_used)} CJK-face characters; wrote {fonts}")


if __name__ == "__main__":
    main()
