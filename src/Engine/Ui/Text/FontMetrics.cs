/*
 * Builds a lookup from code point to advance width out of the raw bytes of a font. Read wraps
 * Parse, which finds the tables, takes the vertical metrics and asks ReadCharacterMap for each
 * character's glyph number. Parse then swaps each glyph number for its advance, so glyph numbers
 * are not kept. Font uses the result to compute its pixel advances. All numbers in the file are
 * big-endian, and every offset is checked only by the span's own bounds.
 */
using System.Buffers.Binary;

namespace Engine.Ui.Text;

/// <summary>
/// The horizontal metrics of a TrueType font, read from its tables (head, hhea, hmtx, cmap) without any graphics
/// library, so text measures the same with and without a window.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>
    /// Holds only characters the font maps; a missing key is what makes AdvanceUnits return null
    /// and Font measure the character as '?'.
    /// </summary>
    private readonly Dictionary<int, int> _advanceUnits;

    private FontMetrics(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, int> advanceUnits)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advanceUnits = advanceUnits;
    }

    /// <summary>
    /// Font takes half of this as the fallback advance when the font lacks even '?'.
    /// </summary>
    public int UnitsPerEm { get; }

    /// <summary>The ascender in font units (hhea), above the baseline.</summary>
    public int Ascender { get; }

    /// <summary>The descender in font units (hhea), negative below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public bool HasGlyph(int codepoint) => _advanceUnits.ContainsKey(codepoint);

    /// <summary>The advance of a character in font units, or null when the font has no glyph for it.</summary>
    public int? AdvanceUnits(int codepoint) => _advanceUnits.TryGetValue(codepoint, out var units) ? units : null;

    /// <summary>Reads the metrics of a font file; throws <see cref="InvalidDataException"/> for anything that is not a readable TrueType font.</summary>
    public static FontMetrics Read(ReadOnlySpan<byte> data)
    {
        // Slicing or reading past the end of the span throws ArgumentOutOfRangeException. Turning
        // it into InvalidDataException here lets the parsing code go without length checks, and
        // Font.Load catches that type to name the file.
        try
        {
            return Parse(data);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new InvalidDataException("The font file ends inside one of its tables.", exception);
        }
    }

    private static FontMetrics Parse(ReadOnlySpan<byte> data)
    {
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is not (0x00010000u or 0x74727565u))
            throw new InvalidDataException("It is not a TrueType font.");
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        // -1 marks a table not found yet, since the directory may list tables in any order.
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (var i = 0; i < tableCount; i++)
        {
            // The directory follows a 12-byte header in 16-byte records: the tag in the first 4
            // bytes, the table's offset from the start of the file at byte 8.
            var record = data.Slice(12 + 16 * i, 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            switch (System.Text.Encoding.ASCII.GetString(record[..4]))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
            throw new InvalidDataException("It lacks one of the tables head, hhea, hmtx and cmap.");

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(data[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 6)..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(data[(hhea + 8)..]);
        var metricCount = BinaryPrimitives.ReadUInt16BigEndian(data[(hhea + 34)..]);
        // With no metrics, the index metricCount - 1 below would be -1. Font divides by ascender
        // minus descender, so that height must be positive.
        if (metricCount == 0 || ascender - descender <= 0)
            throw new InvalidDataException("Its horizontal header is empty.");

        var glyphs = new Dictionary<int, int>();
        ReadCharacterMap(data, cmap, glyphs);
        var advances = new Dictionary<int, int>(glyphs.Count);
        foreach (var (codepoint, glyph) in glyphs)
        {
            // Glyphs past the last long metric share its advance.
            var metric = Math.Min(glyph, metricCount - 1);
            // A metric takes 4 bytes and its first two are the advance. With 100 metrics, glyph
            // 250 uses metric 99, at byte 396 of hmtx.
            advances[codepoint] = BinaryPrimitives.ReadUInt16BigEndian(data[(hmtx + 4 * metric)..]);
        }
        return new FontMetrics(unitsPerEm, ascender, descender, lineGap, advances);
    }

    /// <summary>Fills code point → glyph index from the Unicode subtable (format 12 preferred, else format 4).</summary>
    private static void ReadCharacterMap(ReadOnlySpan<byte> data, int cmap, Dictionary<int, int> glyphs)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var record = data[(cmap + 4 + 8 * i)..];
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            // Subtable offsets count from the start of cmap, not of the file.
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            // Only Unicode encodings pass, because the keys must be code points; another encoding
            // would file advances under the wrong characters.
            if (platform is not (0 or 3) || (platform == 3 && encoding is not (1 or 10)))
                continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);
            if (format == 12)
                format12 = offset;
            else if (format == 4)
                format4 = offset;
        }
        // Format 12 can map code points above 0xFFFF, which format 4's 16-bit fields cannot hold,
        // so it wins wherever it stands in the list.
        if (format12 >= 0)
            ReadFormat12(data[format12..], glyphs);
        else if (format4 >= 0)
            ReadFormat4(data[format4..], glyphs);
        else
            throw new InvalidDataException("It has no Unicode character map.");
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, int> glyphs)
    {
        // The field stores twice the segment count. Four parallel arrays of 16-bit entries follow,
        // with 2 bytes of padding after the first. For 3 segments they start at 14, 22, 28 and 34.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + 2 * s)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeOffsets + 2 * s)..]);
            // 0xFFFF is skipped because the format closes its list with a segment for it that
            // stands for no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own entry in the array, not from the
                    // table's start. With 3 segments, segment 1, range offset 4 and the third
                    // character of the segment, this is 34 + 2 + 4 + 4 = 44.
                    var at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // Glyph 0 means the character is missing. Adding the delta to it would turn it
                    // into some real glyph, so it stays 0 and is left out below.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    glyphs[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, int> glyphs)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (var g = 0; g < groups; g++)
        {
            // Groups are 12 bytes each after a 16-byte header: first character, last character,
            // and the glyph of the first.
            var group = table[(16 + 12 * g)..];
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end; c++)
                glyphs[c] = glyph + (c - start);
        }
    }
}
