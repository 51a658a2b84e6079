#!/usr/bin/python3
"""Makes the game's fallback faces for the scripts its Latin faces lack, from the Debian font
packages, subset to the characters the catalogs use.

    tools/fonts/make-faces.py         (needs fonts-noto-cjk, fonts-noto-core and python3-fonttools from apt)

Writes assets/fonts/NotoSansJP-Bold.ttf: Noto Sans CJK JP Bold (the first face of Debian's
NotoSansCJK-Bold.ttc) cut down to the characters of src/Tessera/Resources/Words/ja.ftl and of
the languages' own names in src/Tessera/Languages/LanguageList.cs (the settings show them), with
its outlines turned from cubic (CFF) to quadratic (TrueType) curves, which the game's
rasteriser reads. Run it again whenever the Japanese catalog changes; a test checks that every
character of every catalog is in a face the game draws.

Writes assets/fonts/NotoSansArabic-Bold.ttf: Noto Sans Arabic Bold (Debian's fonts-noto-core)
cut down to the characters of src/Tessera/Resources/Words/ar.ftl and the language's own name,
keeping every glyph its joining forms, ligatures and marks can be shaped into (the closure of
its substitutions), with its positioning kept. The game shapes Arabic with HarfBuzz, which
names glyphs rather than characters, and draws from sheets made by character; so every glyph
of the cut face is also mapped from a private-use character, U+E000 plus its glyph index, and
the game draws a shaped glyph as that character. Run it again whenever the Arabic catalog
changes; a test shapes every Arabic text and checks each glyph is drawn from the face.
"""
import os
import re
import sys

from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.subset import Options, Subsetter
from fontTools.ttLib import TTCollection, TTFont, newTable

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
SOURCE = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
CATALOG = os.path.join(ROOT, "src/Tessera/Resources/Words/ja.ftl")
LANGUAGE_NAMES = os.path.join(ROOT, "src/Tessera/Languages/LanguageList.cs")
TARGET = os.path.join(ROOT, "assets/fonts/NotoSansJP-Bold.ttf")
ARABIC_SOURCE = "/usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf"
ARABIC_CATALOG = os.path.join(ROOT, "src/Tessera/Resources/Words/ar.ftl")
ARABIC_TARGET = os.path.join(ROOT, "assets/fonts/NotoSansArabic-Bold.ttf")
# A glyph's private-use character: this plus its index (the game's FontSet reads the same).
GLYPH_CHARACTERS = 0xE000


def catalog_characters(path, everything=False):
    """The characters of the catalog's texts: its values, not its comments or ids."""
    chars = set()
    with open(path, encoding="utf-8") as f:
        for line in f:
            if line.startswith("#"):
                continue
            text = line.split("=", 1)[1] if re.match(r"^[a-z0-9-]+\s*=", line) else line
            text = re.sub(r"\{[^{}]*\}", " ", text)
            chars.update(c for c in text if everything or ord(c) >= 0x80)
    chars.discard("\n")
    return chars


def to_truetype(font):
    """Turns the CFF outlines into TrueType glyphs, as fontTools' own otf2ttf does."""
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyf = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyf.glyphs[name] = pen.glyph()
    font["glyf"] = glyf
    font["loca"] = newTable("loca")
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    font["head"].glyphDataFormat = 0
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for field in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)
    maxp.maxZones = 1
    post = font["post"]
    post.formatType = 2.0
    post.extraNames = []
    post.mapping = {}
    post.glyphOrder = order
    font.sfntVersion = "\x00\x01\x00\x00"


def make_arabic():
    """The Arabic face: the catalog's letters and the punctuation the face draws among them,
    every glyph shaping can reach from them, each glyph mapped from its private-use character."""
    if not os.path.exists(ARABIC_SOURCE):
        sys.exit(f"{ARABIC_SOURCE} is missing: apt-get install fonts-noto-core")
    # The source's own timestamp is kept, so that the same catalog makes the same file.
    font = TTFont(ARABIC_SOURCE, recalcTimestamp=False)
    mapped = font.getBestCmap()
    chars = catalog_characters(ARABIC_CATALOG, everything=True)
    with open(LANGUAGE_NAMES, encoding="utf-8") as f:
        for literal in re.findall(r'"([^"]*)"', f.read()):
            chars.update(c for c in literal if 0x0600 <= ord(c) < 0x0700)
    # Latin letters and Western digits are drawn from the Latin faces, left to right.
    chars = {c for c in chars if ord(c) in mapped and (not c.isascii() or c in " !.:")}
    options = Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.hinting = False
    options.glyph_names = True
    subsetter = Subsetter(options)
    subsetter.populate(unicodes=sorted(ord(c) for c in chars))
    subsetter.subset(font)
    order = font.getGlyphOrder()
    if GLYPH_CHARACTERS + len(order) > 0xF900:
        sys.exit("too many glyphs for the private-use area")
    for table in font["cmap"].tables:
        if table.isUnicode():
            for index, name in enumerate(order):
                if index > 0:
                    table.cmap[GLYPH_CHARACTERS + index] = name
    font.save(ARABIC_TARGET)
    print(f"{ARABIC_TARGET}: {len(chars)} characters, {len(order)} glyphs, {os.path.getsize(ARABIC_TARGET)} bytes")


def main():
    make_arabic()
    if not os.path.exists(SOURCE):
        sys.exit(f"{SOURCE} is missing: apt-get install fonts-noto-cjk")
    chars = catalog_characters(CATALOG)
    with open(LANGUAGE_NAMES, encoding="utf-8") as f:
        for literal in re.findall(r'"([^"]*)"', f.read()):
            chars.update(c for c in literal if ord(c) >= 0x2000)
    font = TTCollection(SOURCE).fonts[0]
    options = Options()
    options.layout_features = []
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = Subsetter(options)
    subsetter.populate(unicodes=sorted(ord(c) for c in chars))
    subsetter.subset(font)
    to_truetype(font)
    font.save(TARGET)
    print(f"{TARGET}: {len(chars)} characters, {os.path.getsize(TARGET)} bytes")


if __name__ == "__main__":
    main()
