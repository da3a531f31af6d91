using Pellmoor.Desktop.Scene3D;
using Raylib_cs;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// The one font of the game: the subset TTF beside the program, loaded with exactly the characters of its
/// character list (a TTF collection would silently fall back to raylib's default font). The glyphs are
/// rasterised, packed and mipmapped on a worker thread while the window opens; only the upload waits for it.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const string FontFile = "wqy-microhei-subset.ttf";
    public const string CharsFile = "chars.txt";
    public const int BaseSize = 64;

    /// <summary>raylib's own spacing between packed glyphs, so they never bleed into each other when filtered; room for a glyph's outline too.</summary>
    const int Padding = 5;

    /// <summary>The font before it has a texture: glyph pictures, where each sits in the atlas, and the atlas's mipmap chain.</summary>
    public sealed class Pixels(GlyphInfo* glyphs, Rectangle* recs, int count, Mipmaps.Levels levels, int width, int height, Mipmaps.Levels outline)
    {
        /// <summary>The letters grown into their outline, at half the atlas's size.</summary>
        public Mipmaps.Levels Outline { get; } = outline;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Mipmaps.Levels Levels { get; } = levels;
        public int Width { get; } = width;
        public int Height { get; } = height;
    }

    /// <summary>Starts making the font's pixels; no window is needed for it.</summary>
    public static Task<Pixels> Prepare() => Task.Run(Rasterise);

    /// <summary>Makes the pixels and uploads them at once, for a window that has nothing to do meanwhile.</summary>
    public FontAtlas() : this(Rasterise())
    {
    }

    public FontAtlas(Pixels pixels)
    {
        var texture = Upload(pixels.Levels, pixels.Width, pixels.Height);
        Font = new Font { BaseSize = BaseSize, GlyphCount = pixels.Count, GlyphPadding = Padding, Texture = texture, Recs = pixels.Recs, Glyphs = pixels.Glyphs };
        var (outlineWidth, outlineHeight) = OutlineAtlas.Size(pixels.Width, pixels.Height);
        outlineTexture = Upload(pixels.Outline, outlineWidth, outlineHeight);
        // The same glyphs, read from the outline's texture: raylib reads a texture's size only to turn the glyphs'
        // places in the full atlas into shares of it, so giving it the full size maps them onto the half-size one.
        Outline = Font with { Texture = outlineTexture with { Width = pixels.Width, Height = pixels.Height } };
    }

    /// <summary>A chain of coverage, a byte a pixel, read as white letters with that alpha: a quarter of RGBA.</summary>
    static Texture2D Upload(Mipmaps.Levels coverage, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = coverage.Pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = coverage.Count, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
        }
        TextureSwizzle.WhiteWithCoverage(texture.Id);
        // The interface's letters stand at a fixed size, so the nearest level of the chain looks the same as a blend
        // of two, and a software renderer reads half the texels for every letter.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public Font Font;

    /// <summary>The font whose letters are their outlines: drawn once in a dark colour under a text, it outlines it.</summary>
    public Font Outline;

    readonly Texture2D outlineTexture;

    /// <summary>The texture and the glyph pictures kept beside it.</summary>
    public long Bytes
    {
        get
        {
            var total = GpuBytes.Of(Font.Texture) + GpuBytes.Of(outlineTexture);
            for (var i = 0; i < Font.GlyphCount; i++) total += GpuBytes.Of(Font.Glyphs[i].Image);
            return total;
        }
    }

    /// <summary>
    /// What raylib's font loading does, but off the main thread, with the mipmaps made in our code: the driver's
    /// mipmap call took a software renderer over a tenth of a second at every start.
    /// </summary>
    static Pixels Rasterise()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var codepoints = Codepoints(File.ReadAllText(Path.Combine(dir, CharsFile)));
        var file = File.ReadAllBytes(Path.Combine(dir, FontFile));
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, points, codepoints.Length, FontType.Default);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // raylib packs the glyphs row by row from the top of a square that has room to spare; the rows below the
        // last are cut off, which halves what the texture holds. Each glyph keeps the coverage picture it was
        // rasterised as (the 3D texts stamp them), a byte a pixel.
        Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, UsedHeight(recs, codepoints.Length, atlas.Height)));
        // The letters are drawn straight into the chain's first level: a separate picture would be one more of its size.
        var levels = Mipmaps.Room(atlas.Width, atlas.Height, channels: 1);
        CoverageOf(atlas, levels.Pixels);
        Mipmaps.Fill(levels, atlas.Width, atlas.Height);
        var pixels = new Pixels(glyphs, recs, codepoints.Length, levels, atlas.Width, atlas.Height, OutlineAtlas.Grow(levels.Pixels, atlas.Width, atlas.Height));
        Raylib.UnloadImage(atlas);
        return pixels;
    }

    /// <summary>The height down to the padding below the lowest glyph.</summary>
    static int UsedHeight(Rectangle* recs, int count, int height)
    {
        var used = 0f;
        for (var i = 0; i < count; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height + Padding);
        return Math.Clamp((int)MathF.Ceiling(used), 1, height);
    }

    /// <summary>The coverage (the alpha) of the atlas's grey-and-alpha pixels, whose grey is white throughout.</summary>
    static void CoverageOf(Image atlas, byte[] coverage)
    {
        var count = atlas.Width * atlas.Height;
        var source = (byte*)atlas.Data;
        for (var i = 0; i < count; i++) coverage[i] = source[i * 2 + 1];
    }

    /// <summary>The distinct codepoints of a text, with the space always in (a subset without it draws spaces zero-wide).</summary>
    public static int[] Codepoints(string text)
    {
        var set = new SortedSet<int> { ' ' };
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { set.Add(char.ConvertToUtf32(text[i], text[i + 1])); i++; }
            else if (!char.IsControl(text[i])) set.Add(text[i]);
        }
        return set.ToArray();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(outlineTexture);
        Raylib.UnloadFont(Font);
    }
}
