#!/usr/bin/env python3
"""Remakes the game's shipped Hangul font, assets/Fonts/FriendsGothic.ttf, and its licence file.

The font is a subset of NanumGothic (SIL Open Font License 1.1, Debian package fonts-nanum). It holds:
printable ASCII and Latin-1, the 2,350 Hangul syllables and the Hangul letters of KS X 1001 (so a line written
later in everyday Korean still renders), the punctuation the text drawer loads up front, and every character of
the word table, the popup table and the program's sources. The licence names "Nanum" and "NanumGothic" as
Reserved Font Names, which a modified version may not carry, so the subset is renamed "Friends Gothic".

Run again after adding texts that use characters outside that set (the word-table font test says which):
    python3 tools/subset-font.py [--source FONT]
Needs fontTools (Debian: fonttools), whose pyftsubset does the subsetting.
"""
import argparse
import os
import re
import shutil
import subprocess
import sys
import tempfile
import xml.etree.ElementTree as ET

try:
    from fontTools.ttLib import TTFont
except ImportError:
    # A Python other than the system's (a version manager's) may lack the system's fontTools: ask the
    # interpreter pyftsubset itself runs on.
    tool = shutil.which("pyftsubset")
    if tool and not os.environ.get("SUBSET_FONT_REEXEC"):
        with open(tool, encoding="utf-8", errors="replace") as f:
            first = f.readline()
        if first.startswith("#!"):
            interpreter = first[2:].strip().split()
            os.environ["SUBSET_FONT_REEXEC"] = "1"
            os.execv(interpreter[0], interpreter + [os.path.abspath(__file__)] + sys.argv[1:])
    sys.exit("fontTools is needed (Debian: apt-get install fonttools)")

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SOURCE = "/usr/share/fonts/truetype/nanum/NanumGothic.ttf"
COPYRIGHT = "/usr/share/doc/fonts-nanum/copyright"
OUT_DIR = os.path.join(ROOT, "assets", "Fonts")
FONT = os.path.join(OUT_DIR, "FriendsGothic.ttf")
LICENCE = os.path.join(OUT_DIR, "FriendsGothic-OFL.txt")
FAMILY = "Friends Gothic"
POSTSCRIPT = "FriendsGothic-Regular"

# What the text drawer loads before any text asks for it (src/Desktop/RaylibFont.cs).
PRELOADED = "…·“”‘’•→←×÷°!?~"


def ks_x_1001_hangul():
    """The Hangul letters (row 4) and the 2,350 syllables (rows 16-40) of KS X 1001, through its EUC-KR form."""
    chars = []
    for trail in range(0xA1, 0xD4):
        chars.append(bytes([0xA4, trail]).decode("euc-kr"))
    for lead in range(0xB0, 0xC9):
        for trail in range(0xA1, 0xFF):
            chars.append(bytes([lead, trail]).decode("euc-kr"))
    return chars


def table_characters():
    """Every character of every attribute value of the game's XML tables."""
    chars = set()
    xml_dir = os.path.join(ROOT, "assets", "Xml")
    for name in sorted(os.listdir(xml_dir)):
        if not name.endswith(".xml"):
            continue
        for element in ET.parse(os.path.join(xml_dir, name)).iter():
            for value in element.attrib.values():
                chars.update(value.replace("\\n", "\n"))
    return chars


def source_characters():
    """Every character outside ASCII in the program's sources (texts written in code)."""
    chars = set()
    for base, _, files in os.walk(os.path.join(ROOT, "src")):
        if os.sep + "bin" in base or os.sep + "obj" in base:
            continue
        for name in files:
            if name.endswith(".cs"):
                with open(os.path.join(base, name), encoding="utf-8") as f:
                    chars.update(c for c in f.read() if ord(c) > 0x7E)
    return chars


def licence_text():
    """The font's copyright notice and licence, as Debian records them, with a note of the changes."""
    with open(COPYRIGHT, encoding="utf-8") as f:
        lines = f.read().splitlines()
    start = next(i for i, l in enumerate(lines) if l.strip() == "License: OFL-1.1")
    body = []
    for line in lines[start + 1:]:
        if not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    note = [
        f"{FAMILY} (FriendsGothic.ttf) is a Modified Version of NanumGothic: a subset of its glyphs, made",
        "by tools/subset-font.py. As the licence below asks, it does not carry the Reserved Font Names.",
        "",
    ]
    return "\n".join(note + body).rstrip() + "\n"


def rename(font):
    name = font["name"]
    for record in list(name.names):
        if record.nameID in (1, 4, 16):
            name.setName(FAMILY, record.nameID, record.platformID, record.platEncID, record.langID)
        elif record.nameID == 3:
            name.setName(f"{POSTSCRIPT};subset", 3, record.platformID, record.platEncID, record.langID)
        elif record.nameID == 6:
            name.setName(POSTSCRIPT, 6, record.platformID, record.platEncID, record.langID)
        elif record.nameID in (7, 20):
            name.removeNames(nameID=record.nameID)
    name.setName("SIL Open Font License, Version 1.1", 13, 3, 1, 0x409)
    name.setName("https://openfontlicense.org", 14, 3, 1, 0x409)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--source", default=SOURCE, help="the NanumGothic .ttf to subset")
    args = parser.parse_args()
    if not os.path.isfile(args.source):
        sys.exit(f"{args.source} not found (Debian: apt-get install fonts-nanum)")

    # Needed: a text uses it. Spare: likely in a text written later (the source lacks a few of Latin-1).
    needed = set(chr(c) for c in range(0x20, 0x7F))
    needed.update(PRELOADED)
    needed.update(table_characters())
    needed.update(source_characters())
    needed = set(c for c in needed if c.isprintable())
    spare = set(chr(c) for c in range(0xA1, 0x100))
    spare.update(ks_x_1001_hangul())

    source = TTFont(args.source)
    cmap = source.getBestCmap()
    for c in sorted(needed):
        if ord(c) not in cmap:
            print(f"not in the source font: U+{ord(c):04X} {c!r}", file=sys.stderr)
    wanted = sorted(needed | spare)

    os.makedirs(OUT_DIR, exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        text_file = os.path.join(tmp, "text.txt")
        subset = os.path.join(tmp, "subset.ttf")
        with open(text_file, "w", encoding="utf-8") as f:
            f.write("".join(c for c in wanted if ord(c) in cmap))
        tool = shutil.which("pyftsubset")
        command = [tool] if tool else [sys.executable, "-m", "fontTools.subset"]
        subprocess.run(command + [
            args.source,
            f"--text-file={text_file}",
            f"--output-file={subset}",
            # The text drawer rasterises outlines itself: hints, layout and the editor's sources are dead weight.
            "--no-hinting",
            "--layout-features=",
            "--drop-tables+=TSI0,TSI1,TSI2,TSI3,TSI5,kern,gasp",
            "--name-IDs=0,1,2,3,4,5,6,8,9,11,12,13,14,16,17",
            "--name-languages=0x409",
            "--notdef-outline",
        ], check=True)
        # The source's date, not today's: remade from the same texts, the file stays the same.
        font = TTFont(subset, recalcTimestamp=False)
        font["head"].modified = source["head"].modified
        rename(font)
        font.save(FONT)
    with open(LICENCE, "w", encoding="utf-8") as f:
        f.write(licence_text())
    kept = len(TTFont(FONT).getBestCmap())
    print(f"{os.path.relpath(FONT, ROOT)}: {kept} characters, {os.path.getsize(FONT):,} bytes")


if __name__ == "__main__":
    main()
