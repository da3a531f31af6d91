namespace Pellmoor.Desktop;

/// <summary>
/// A full mipmap chain of an image whose last channel is alpha (RGBA, or grey and alpha), levels one after another
/// as the upload expects them: each level half the one before (rounded down, at least 1), each pixel the
/// alpha-weighted mean of the 2 x 2 below it, so clear pixels lend no colour and letter edges do not darken in the
/// distance.
/// </summary>
public static class Mipmaps
{
    public readonly record struct Levels(byte[] Pixels, int Count);

    public static Levels Chain(ReadOnlySpan<byte> image, int width, int height, int channels = 4)
    {
        var count = 1;
        var total = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; count++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        var pixels = new byte[total];
        image.CopyTo(pixels);
        int from = 0, at = width * height * channels, pw = width, ph = height;
        for (var level = 1; level < count; level++)
        {
            int w = Math.Max(1, pw / 2), h = Math.Max(1, ph / 2);
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    Average(pixels, channels, from, pw, ph, x * 2, y * 2, at + (y * w + x) * channels);
            from = at;
            at += w * h * channels;
            (pw, ph) = (w, h);
        }
        return new Levels(pixels, count);
    }

    static void Average(byte[] p, int channels, int level, int width, int height, int x, int y, int to)
    {
        Span<int> sums = stackalloc int[channels];
        sums.Clear();
        var alpha = channels - 1;
        for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++)
            {
                var i = level + (Math.Min(y + dy, height - 1) * width + Math.Min(x + dx, width - 1)) * channels;
                int a = p[i + alpha];
                for (var c = 0; c < alpha; c++) sums[c] += p[i + c] * a;
                sums[alpha] += a;
            }
        if (sums[alpha] == 0) return;
        for (var c = 0; c < alpha; c++) p[to + c] = (byte)(sums[c] / sums[alpha]);
        p[to + alpha] = (byte)((sums[alpha] + 2) / 4);
    }
}
