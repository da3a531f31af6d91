using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// The one font of the game: the subset TTF beside the program, loaded with exactly the characters of its
/// character list (a TTF collection would silently fall back to raylib's default font).
/// </summary>
public sealed class FontAtlas : IDisposable
{
    public const string FontFile = "wqy-microhei-subset.ttf";
    public const string CharsFile = "chars.txt";
    public const int BaseSize = 64;

    public FontAtlas()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var chars = File.ReadAllText(Path.Combine(dir, CharsFile));
        var codepoints = Codepoints(chars);
        Font = Raylib.LoadFontEx(Path.Combine(dir, FontFile), BaseSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref Font.Texture);
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
    }

    public Font Font;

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

    public void Dispose() => Raylib.UnloadFont(Font);
}
