using Pellmoor.Desktop.Scene3D;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// The glyph atlas grown into outlines: each texel of a half-size atlas holds the most coverage found within the
/// outline's reach of it in the full one, fading over its last half texel. An outlined text is then its letters
/// drawn once from here in a dark colour and once more from the atlas over them: one clean edge all round, where
/// copies shifted in a few directions left a doubled, notched one and cost a glyph each.
/// </summary>
public static class OutlineAtlas
{
    /// <summary>How far the outline reaches past a letter, in texels of the full atlas (its letters are 64 high); within the packing's padding, so no glyph's outline reaches a neighbour.</summary>
    public const float Reach = 4.5f;

    public static (int Width, int Height) Size(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <param name="coverage">The full atlas, a byte of coverage a pixel; the grown one is the same kind.</param>
    public static Mipmaps.Levels Grow(byte[] coverage, int width, int height)
    {
        var (w, h) = Size(width, height);
        var levels = Mipmaps.Room(w, h, channels: 1);
        var into = levels.Pixels;
        var taps = Taps();
        Parallel.For(0, h, y =>
        {
            for (var x = 0; x < w; x++)
            {
                var most = 0f;
                foreach (var (dx, dy, weight) in taps)
                {
                    int sx = 2 * x + dx, sy = 2 * y + dy;
                    if (sx < 0 || sy < 0 || sx >= width || sy >= height) continue;
                    most = MathF.Max(most, coverage[sy * width + sx] * weight);
                    if (most >= 255f) break;
                }
                into[y * w + x] = (byte)MathF.Round(most);
            }
        });
        Mipmaps.Fill(levels, w, h);
        return levels;
    }

    /// <summary>
    /// The full atlas's texels within the reach of a half-size texel, as steps from the first of the four it covers,
    /// each with its weight: whole up to half a texel short of the reach, none beyond half a texel past it; nearest first.
    /// </summary>
    static (int Dx, int Dy, float Weight)[] Taps()
    {
        var taps = new List<(int Dx, int Dy, float Weight, float Distance)>();
        var r = (int)MathF.Ceiling(Reach) + 1;
        for (var dy = -r; dy <= r + 1; dy++)
            for (var dx = -r; dx <= r + 1; dx++)
            {
                // The half-size texel's middle lies where its four full texels meet, half a texel from each centre.
                var d = MathF.Sqrt((dx - 0.5f) * (dx - 0.5f) + (dy - 0.5f) * (dy - 0.5f));
                var weight = Math.Clamp(Reach + 0.5f - d, 0f, 1f);
                if (weight > 0f) taps.Add((dx, dy, weight, d));
            }
        return taps.OrderBy(t => t.Distance).Select(t => (t.Dx, t.Dy, t.Weight)).ToArray();
    }
}
