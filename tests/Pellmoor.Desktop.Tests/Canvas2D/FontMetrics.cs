using Pellmoor.Desktop.Canvas2D;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// The game font's sizes as raylib draws it, read from the file: raylib scales a glyph so that ascent to descent
/// spans the asked size, so a capital stands that share of the size high and a glyph advances its share across.
/// </summary>
public sealed class FontMetrics
{
    readonly Dictionary<int, int> glyphs;
    readonly int[] advances;
    readonly float span;

    FontMetrics(byte[] font)
    {
        glyphs = FontCmap.Glyphs(font);
        var hhea = FontCmap.TableOffset(font, "hhea");
        span = (short)FontCmap.U16(font, hhea + 4) - (short)FontCmap.U16(font, hhea + 6);
        var metrics = FontCmap.U16(font, hhea + 34);
        var hmtx = FontCmap.TableOffset(font, "hmtx");
        advances = Enumerable.Range(0, metrics).Select(i => (int)FontCmap.U16(font, hmtx + i * 4)).ToArray();
        var os2 = FontCmap.TableOffset(font, "OS/2");
        CapShare = (short)FontCmap.U16(font, os2 + 88) / span;
    }

    public static FontMetrics Game { get; } = new(File.ReadAllBytes(Path.Combine(ShownCharacters.FontFolder, FontAtlas.FontFile)));

    /// <summary>How high a capital stands, as a share of the size asked for.</summary>
    public float CapShare { get; }

    /// <summary>How wide a text is at a size, in pixels.</summary>
    public float Width(string text, float size)
    {
        var units = 0f;
        foreach (var rune in text.EnumerateRunes())
            if (glyphs.TryGetValue(rune.Value, out var g)) units += advances[Math.Min(g, advances.Length - 1)];
        return units / span * size;
    }
}
