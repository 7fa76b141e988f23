#!/usr/bin/env python3
"""Reads a data folder as the game opens it and checks that money, progression and the record agree.

Usage: record-check.py DATA_DIR [PREVIOUS_PLAYS]
The record's file carries a copy of the money and progression keys as of its last commit; at open
those copies win over prefs.json, so they are what the next run plays from. Checks, for a folder
played only by --play-levels (every level ends with Next, no hint bought, no daily):
  - the record file has a whole header, its length and CRC-32 match;
  - the record's totals equal the sums of its per-level entries;
  - TotalFinishedScenes - 1 == plays, money == 20 x wins;
  - plays never went back from PREVIOUS_PLAYS;
  - no file was set aside as .corrupt-N.
Prints one line: ok|FAIL, plays, wins, money, current scene, whether prefs lagged the record.
"""
import glob, json, os, struct, sys, zlib

FINISH_AMOUNT = 20


def blocks(payload):
    at = 0
    out = []
    for width, fmt in ((4, "<i"), (4, "<I"), (8, "<q"), (8, "<Q"), (4, "<f"), (8, "<d"), (0, None)):
        (count,) = struct.unpack_from("<H", payload, at)
        at += 2
        values = []
        for _ in range(count):
            if width:
                values.append(struct.unpack_from(fmt, payload, at)[0])
                at += width
            else:
                length, shift = 0, 0
                while True:
                    b = payload[at]
                    at += 1
                    length |= (b & 0x7F) << shift
                    shift += 7
                    if not b & 0x80:
                        break
                values.append(payload[at:at + length].decode("utf-8"))
                at += length
        ids = list(struct.unpack_from("<%dH" % count, payload, at))
        at += 2 * count
        out.append(dict(zip(ids, values)))
    return out


def main():
    data = sys.argv[1]
    previous = int(sys.argv[2]) if len(sys.argv) > 2 else 0
    problems = []
    prefs_path = os.path.join(data, "prefs.json")
    prefs = json.load(open(prefs_path, "rb")).get("Ints", {}) if os.path.exists(prefs_path) else {}
    ints, longs = {}, {}
    record_path = os.path.join(data, "record.sav")
    if os.path.exists(record_path):
        raw = open(record_path, "rb").read()
        magic, version, reserved, length, crc = struct.unpack_from("<4sHHII", raw, 0)
        payload = raw[16:]
        if magic != b"WRCD" or version != 1 or length != len(payload) or zlib.crc32(payload) != crc:
            problems.append("record header damaged")
        else:
            b = blocks(payload)
            ints, longs = b[0], b[2]
    held = {}
    lagged = False
    for ident, key in ((1, "PlayerMoney"), (2, "CurrentScene"), (3, "TotalFinishedScenes")):
        if ident in longs:
            held[key] = longs[ident]
            lagged |= prefs.get(key) != longs[ident]
        elif key in prefs:
            held[key] = prefs[key]
    money = held.get("PlayerMoney", 0)
    finished = held.get("TotalFinishedScenes", 1)
    current = held.get("CurrentScene", 1)
    plays, wins, first, score = (ints.get(i, 0) for i in (2, 3, 11, 12))
    levels = [(ints.get(0x1000 + l * 8, 0), ints.get(0x1000 + l * 8 + 1, 0), ints.get(0x1000 + l * 8 + 2, 0), ints.get(0x1000 + l * 8 + 3, 0)) for l in range(1, 512)]
    if sum(e[0] for e in levels) != plays: problems.append("plays %d but levels' attempts sum to %d" % (plays, sum(e[0] for e in levels)))
    if sum(e[1] for e in levels) != wins: problems.append("wins %d but levels' wins sum to %d" % (wins, sum(e[1] for e in levels)))
    if sum(e[2] for e in levels) != first: problems.append("first-try wins disagree with the levels")
    if sum(e[3] for e in levels) != score: problems.append("total score disagrees with the levels' best scores")
    if finished - 1 != plays: problems.append("TotalFinishedScenes %d but %d plays" % (finished, plays))
    if money != FINISH_AMOUNT * wins: problems.append("money %d but %d wins" % (money, wins))
    if plays < previous: problems.append("plays went back from %d to %d" % (previous, plays))
    aside = glob.glob(os.path.join(data, "*.corrupt-*"))
    if aside: problems.append("set aside: " + ", ".join(aside))
    status = "FAIL " + "; ".join(problems) if problems else "ok"
    print("%s plays=%d wins=%d money=%d current=%d lagged=%s" % (status, plays, wins, money, current, lagged))
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
