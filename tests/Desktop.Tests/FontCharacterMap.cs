/*
 * Collects the code points that a font file maps to a real glyph. Read finds the cmap table
 * through the table directory, then hands each Unicode subtable to the reader for its format. Both
 * readers add to the same set, so the result is the union of the subtables. Numbers are
 * big-endian, and glyph 0 means the character is missing.
 */
using System.Buffers.Binary;

namespace Desktop.Tests;

/// <summary>
/// The characters a TrueType or OpenType font has glyphs for, read from its Unicode character map (formats 4
/// and 12, the ones the text drawer's rasteriser reads).
/// </summary>
static class FontCharacterMap
{
    public static HashSet<int> Read(string file)
    {
        var data = File.ReadAllBytes(file);
        var span = data.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            // Table records are 16 bytes each after a 12-byte header: the tag comes first and the
            // table's offset from the file start is at byte 8.
            var record = span.Slice(12 + 16 * i, 16);
            if (record[..4].SequenceEqual("cmap"u8)) cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        if (cmap < 0) throw new InvalidDataException($"{file} has no character map");
        var result = new HashSet<int>();
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(span[(cmap + 2)..]);
        for (var i = 0; i < subtables; i++)
        {
            var entry = span.Slice(cmap + 4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(entry);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(entry[2..]);
            // Platform 0 is Unicode; platform 3 counts only with encoding 1 (basic plane) or 10
            // (full range). Other subtables use different codes, which would put wrong characters
            // in the set.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            // Subtable offsets count from the start of cmap, not of the file.
            var at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            switch (BinaryPrimitives.ReadUInt16BigEndian(span[at..]))
            {
                case 4: ReadFormat4(span, at, result); break;
                case 12: ReadFormat12(span, at, result); break;
            }
        }
        return result;
    }

    static void ReadFormat4(ReadOnlySpan<byte> s, int at, HashSet<int> result)
    {
        // The field holds twice the segment count, hence the halving.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(s[(at + 6)..]) / 2;
        var ends = at + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        for (var i = 0; i < segments; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(s[(ends + 2 * i)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(s[(starts + 2 * i)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(s[(deltas + 2 * i)..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(s[(offsets + 2 * i)..]);
            // 0xFFFF only closes the segment list, so it is not taken as a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: character 65 with delta -36 gives glyph 29, and a
                // negative sum comes round from the top.
                if (offset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the position of its own entry in the offsets array. A
                    // zero read here means no glyph, so it is tested before the delta is added.
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(s[(offsets + 2 * i + offset + 2 * (c - start))..]);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
    }

    static void ReadFormat12(ReadOnlySpan<byte> s, int at, HashSet<int> result)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(s[(at + 12)..]);
        for (var i = 0; i < groups; i++)
        {
            var g = s.Slice(at + 16 + 12 * i, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(g);
            var end = BinaryPrimitives.ReadUInt32BigEndian(g[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(g[8..]);
            // A group maps consecutive characters to consecutive glyphs, so only a group starting
            // at glyph 0 has a character to leave out.
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) result.Add((int)c);
        }
    }
}
