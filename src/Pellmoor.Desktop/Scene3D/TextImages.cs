using System.Numerics;
using Pellmoor.Desktop.Canvas2D;
using Raylib_cs;
using PColor = Pellmoor.Platform.Rendering.Color;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Single-line 3D texts drawn once into a texture of their own, drop shadow included, so the scene draws each as
/// one quad instead of two glyph quads per letter. A software renderer pays for every small triangle, and a climb
/// shows a score of floating gold texts that all read the same. Kept while in use; the least recently drawn go first.
/// </summary>
public sealed class TextImages(FontAtlas atlas) : IDisposable
{
    /// <summary>The drawn letters' height in texture pixels, the font's own size, so no glyph is resampled.</summary>
    public const float Pixels = FontAtlas.BaseSize;

    /// <summary>How far the shadow lies down and right of the letters, in texture pixels.</summary>
    public const int ShadowOffset = 4;

    const int MostKept = 64;

    public readonly record struct Entry(Texture2D Texture, float Width);

    readonly Dictionary<(string Text, PColor Color), (Entry Image, long Used)> kept = new();
    long frame;

    public void FrameDone() => frame++;

    public long Bytes => kept.Values.Sum(k => GpuBytes.Of(k.Image.Texture));

    /// <summary>
    /// The texture of a text in a colour at full opacity (the caller fades it); null for text with markup or wider
    /// than <paramref name="widest"/> pixels, which the glyph path wraps or shrinks.
    /// </summary>
    public Entry? For(string text, PColor color, PColor shadow, float widest)
    {
        if (text.Contains('<')) return null;
        var key = (text, color with { A = 1f });
        if (kept.TryGetValue(key, out var found))
        {
            kept[key] = (found.Image, frame);
            return found.Image;
        }
        var size = Raylib.MeasureTextEx(atlas.Font, text, Pixels, 0f);
        if (size.X > widest) return null;
        if (kept.Count >= MostKept) Evict();
        var image = Draw(text, size, key.Item2, shadow);
        kept[key] = (image, frame);
        return image;
    }

    Entry Draw(string text, Vector2 size, PColor color, PColor shadow)
    {
        int width = (int)MathF.Ceiling(size.X) + ShadowOffset, height = (int)MathF.Ceiling(size.Y) + ShadowOffset;
        var rgba = new byte[width * height * 4];
        Stamp(rgba, width, height, text, ShadowOffset, shadow);
        Stamp(rgba, width, height, text, 0, color);
        return new Entry(Upload(Mipmaps.Chain(rgba, width, height), width, height), size.X);
    }

    /// <summary>
    /// Lays the text's glyphs over the picture where raylib's text drawing puts them (the font at its own size,
    /// no spacing), shifted by <paramref name="offset"/> both ways. Done here: raylib's image drawing blends in
    /// floating point pixel by pixel and took most of a millisecond per text.
    /// </summary>
    unsafe void Stamp(byte[] rgba, int width, int height, string text, int offset, PColor color)
    {
        var font = atlas.Font;
        float x = offset;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t') Glyph(rgba, width, height, glyph.Image, (int)x + glyph.OffsetX, offset + glyph.OffsetY, color);
            x += glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX;
        }
    }

    /// <summary>One glyph's coverage, in a colour, over the picture ("over" blending of straight alpha).</summary>
    static unsafe void Glyph(byte[] rgba, int width, int height, Image glyph, int left, int top, PColor color)
    {
        // The atlas's glyph crops carry their coverage as alpha beside a white grey; a bare grey is coverage too.
        var step = glyph.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedGrayscale => 1,
            _ => 0,
        };
        if (step == 0) return;
        var coverage = (byte*)glyph.Data;
        for (var gy = 0; gy < glyph.Height; gy++)
        {
            var y = top + gy;
            if (y < 0 || y >= height) continue;
            for (var gx = 0; gx < glyph.Width; gx++)
            {
                var x = left + gx;
                if (x < 0 || x >= width) continue;
                var a = coverage[(gy * glyph.Width + gx) * step + step - 1] / 255f * color.A;
                if (a <= 0f) continue;
                var i = (y * width + x) * 4;
                var below = rgba[i + 3] / 255f * (1f - a);
                var total = a + below;
                rgba[i] = (byte)((color.R * 255f * a + rgba[i] * below) / total + 0.5f);
                rgba[i + 1] = (byte)((color.G * 255f * a + rgba[i + 1] * below) / total + 0.5f);
                rgba[i + 2] = (byte)((color.B * 255f * a + rgba[i + 2] * below) / total + 0.5f);
                rgba[i + 3] = (byte)(total * 255f + 0.5f);
            }
        }
    }

    /// <summary>
    /// Mipmaps keep the letters smooth when a text is far away, as the glyph atlas does. They are made here rather
    /// than by the driver: a software renderer finishes every queued draw before it makes them, a hitch at each new text.
    /// </summary>
    static unsafe Texture2D Upload(Mipmaps.Levels levels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = levels.Pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels.Count, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    void Evict()
    {
        // A plain loop rather than a query: this first runs mid-climb; the loop's code is compiled ahead with the cache's, a query's would be compiled then.
        var (oldest, used) = (default((string, PColor)), long.MaxValue);
        foreach (var (key, (_, at)) in kept)
            if (at < used) (oldest, used) = (key, at);
        Raylib.UnloadTexture(kept[oldest].Image.Texture);
        kept.Remove(oldest);
    }

    public void Dispose()
    {
        foreach (var (image, _) in kept.Values) Raylib.UnloadTexture(image.Texture);
        kept.Clear();
    }
}
