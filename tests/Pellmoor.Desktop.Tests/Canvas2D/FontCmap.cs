using System.Buffers.Binary;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// The characters a TrueType font has glyphs for, read from its character map (formats 4 and 12). The window
/// cannot tell us: raylib silently draws a missing glyph as a box, and needs a display to load a font at all.
/// </summary>
public static class FontCmap
{
    public static HashSet<int> Read(string path) => Read(File.ReadAllBytes(path));

    public static HashSet<int> Read(byte[] font) => Glyphs(font).Keys.ToHashSet();

    /// <summary>Each mapped character with its glyph's index.</summary>
    public static Dictionary<int, int> Glyphs(byte[] font)
    {
        var cmap = TableOffset(font, "cmap");
        var mapped = new Dictionary<int, int>();
        var count = U16(font, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Unicode subtables only: platform 0, or Windows (3) with BMP (1) or full repertoire (10).
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            var sub = cmap + (int)U32(font, record + 4);
            switch (U16(font, sub))
            {
                case 4: Format4(font, sub, mapped); break;
                case 12: Format12(font, sub, mapped); break;
            }
        }
        return mapped;
    }

    public static int TableOffset(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag) return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    static void Format4(byte[] f, int sub, Dictionary<int, int> mapped)
    {
        var segments = U16(f, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(f, starts + s * 2), end = U16(f, ends + s * 2);
            var delta = (short)U16(f, deltas + s * 2);
            var rangeAt = rangeOffsets + s * 2;
            var range = U16(f, rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the range offset's own position into the glyph index array.
                    glyph = U16(f, rangeAt + range + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) mapped[c] = glyph;
            }
        }
    }

    static void Format12(byte[] f, int sub, Dictionary<int, int> mapped)
    {
        var groups = U32(f, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + (int)g * 12;
            var start = U32(f, at);
            var end = U32(f, at + 4);
            var glyph = U32(f, at + 8);
            for (var c = start; c <= end; c++, glyph++)
                if (glyph != 0) mapped[(int)c] = (int)glyph;
        }
    }

    public static ushort U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));
    static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at));
}
