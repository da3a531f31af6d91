using System.Numerics;
using Raylib_cs;
using PColor = Pellmoor.Platform.Color;

namespace Pellmoor.Desktop;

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
        if (Raylib.MeasureTextEx(atlas.Font, text, Pixels, 0f).X > widest) return null;
        if (kept.Count >= MostKept) Evict();
        var image = Draw(text, key.Item2, shadow);
        kept[key] = (image, frame);
        return image;
    }

    Entry Draw(string text, PColor color, PColor shadow)
    {
        var letters = Raylib.ImageTextEx(atlas.Font, text, Pixels, 0f, TextPainter.ToRaylib(color));
        var shade = Raylib.ImageTextEx(atlas.Font, text, Pixels, 0f, TextPainter.ToRaylib(shadow));
        var canvas = Raylib.GenImageColor(letters.Width + ShadowOffset, letters.Height + ShadowOffset, Raylib_cs.Color.Blank);
        var whole = new Rectangle(0, 0, letters.Width, letters.Height);
        Raylib.ImageDraw(ref canvas, shade, whole, whole with { X = ShadowOffset, Y = ShadowOffset }, Raylib_cs.Color.White);
        Raylib.ImageDraw(ref canvas, letters, whole, whole, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(canvas);
        // Mipmaps keep the letters smooth when a text is far away, as the glyph atlas does.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.UnloadImage(canvas);
        Raylib.UnloadImage(shade);
        Raylib.UnloadImage(letters);
        return new Entry(texture, Raylib.MeasureTextEx(atlas.Font, text, Pixels, 0f).X);
    }

    void Evict()
    {
        var oldest = kept.MinBy(e => e.Value.Used);
        Raylib.UnloadTexture(oldest.Value.Image.Texture);
        kept.Remove(oldest.Key);
    }

    public void Dispose()
    {
        foreach (var (image, _) in kept.Values) Raylib.UnloadTexture(image.Texture);
        kept.Clear();
    }
}
