#!/usr/bin/env python3
"""Makes the Japanese game font: M+ 1 (CFF) cut down to kana, JIS level-1 kanji, punctuation and Latin,
then converted to quadratic TrueType outlines, which the window's font loader reads. Deterministic output."""
import sys
from fontTools.ttLib import TTFont, newTable
from fontTools.subset import Subsetter, Options
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen


def codepoints():
    cps = set(range(0x20, 0x7F)) | set(range(0xA0, 0x180)) | set(range(0x400, 0x460))
    cps |= set(range(0x3000, 0x3100)) | set(range(0xFF00, 0xFFF0)) | {0x2026, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x30FC}
    for row in range(16, 48):  # JIS X 0208 level-1 kanji
        for cell in range(1, 95):
            try:
                cps.add(ord(bytes([0xA0 + row, 0xA0 + cell]).decode("euc_jp")))
            except UnicodeDecodeError:
                pass
    return cps


def to_truetype(font):
    glyph_set = font.getGlyphSet()
    order = font.getGlyphOrder()
    glyf = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, 1.0, reverse_direction=True))
        glyf.glyphs[name] = pen.glyph()
    font["glyf"] = glyf
    font["loca"] = newTable("loca")
    maxp = font["maxp"]
    maxp.tableVersion = 0x00010000
    for attr in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                 "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, attr, 0)
    maxp.maxZones = 1
    maxp.maxComponentDepth = 0
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    font["post"].formatType = 2.0
    font["post"].extraNames = []
    font["post"].mapping = {}
    font["post"].glyphOrder = order
    font.sfntVersion = "\x00\x01\x00\x00"


def main(src, dst):
    font = TTFont(src, recalcTimestamp=False)
    options = Options()
    options.layout_features = ["*"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    options.hinting = False
    sub = Subsetter(options)
    sub.populate(unicodes=codepoints())
    sub.subset(font)
    to_truetype(font)
    font.save(dst, reorderTables=True)


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2])
