namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// A full mipmap chain of an RGBA image, levels one after another as the upload expects them: each level half
/// the one before (rounded down, at least 1), each pixel the alpha-weighted mean of the 2 x 2 below it, so clear
/// pixels lend no colour and letter edges do not darken in the distance. A chain of one byte a pixel holds
/// coverage alone (the font's letters), each pixel the mean of the 2 x 2 below it.
/// </summary>
public static class Mipmaps
{
    public readonly record struct Levels(byte[] Pixels, int Count, int Channels = 4);

    public static Levels Chain(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var levels = Room(width, height);
        rgba.CopyTo(levels.Pixels);
        Fill(levels, width, height);
        return levels;
    }

    /// <summary>Room for a whole chain, all clear; the caller draws the picture into its first level and calls <see cref="Fill"/>.</summary>
    /// <param name="channels">4 for RGBA, 1 for coverage alone.</param>
    public static Levels Room(int width, int height, int channels = 4)
    {
        var count = 1;
        var total = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; count++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        return new Levels(new byte[total], count, channels);
    }

    /// <summary>Works out every level below the first from the one before it.</summary>
    public static void Fill(Levels levels, int width, int height)
    {
        var (pixels, channels) = (levels.Pixels, levels.Channels);
        int from = 0, at = width * height * channels, pw = width, ph = height;
        for (var level = 1; level < levels.Count; level++)
        {
            int w = Math.Max(1, pw / 2), h = Math.Max(1, ph / 2);
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    if (channels == 1) Coverage(pixels, from, pw, ph, x * 2, y * 2, at + y * w + x);
                    else Average(pixels, from, pw, ph, x * 2, y * 2, at + (y * w + x) * 4);
            from = at;
            at += w * h * channels;
            (pw, ph) = (w, h);
        }
    }

    static void Coverage(byte[] p, int level, int width, int height, int x, int y, int to)
    {
        var sum = 0;
        for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++)
                sum += p[level + Math.Min(y + dy, height - 1) * width + Math.Min(x + dx, width - 1)];
        p[to] = (byte)((sum + 2) / 4);
    }

    static void Average(byte[] p, int level, int width, int height, int x, int y, int to)
    {
        int r = 0, g = 0, b = 0, a = 0;
        for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++)
            {
                var i = level + (Math.Min(y + dy, height - 1) * width + Math.Min(x + dx, width - 1)) * 4;
                int alpha = p[i + 3];
                r += p[i] * alpha;
                g += p[i + 1] * alpha;
                b += p[i + 2] * alpha;
                a += alpha;
            }
        if (a == 0) return;
        p[to] = (byte)(r / a);
        p[to + 1] = (byte)(g / a);
        p[to + 2] = (byte)(b / a);
        p[to + 3] = (byte)((a + 2) / 4);
    }
}
