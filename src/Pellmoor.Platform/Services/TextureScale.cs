/*
 * Shrinks a picture by a whole factor, averaging square blocks of pixels into a new Texture and
 * leaving the source unchanged.
 */
namespace Pellmoor.Platform.Services;

public static class TextureScale
{
    /// <summary>The picture <paramref name="factor"/> times smaller each way, each pixel the average of the block it covers.</summary>
    public static Texture Shrunk(Texture picture, int factor)
    {
        // Whole division drops leftover columns at the right and rows at the top: width 10 by
        // factor 4 gives 2, and the last 2 columns are never read.
        int w = picture.Width / factor, h = picture.Height / factor;
        var rgb = new byte[w * h * 3];
        var area = factor * factor;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                for (var c = 0; c < 3; c++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < factor; dy++)
                    {
                        // Index of channel c in the block's first pixel on this row: width 8,
                        // factor 2, x = 1, y = 1, dy = 0 gives (2 * 8 + 2) * 3 + c = 54 + c.
                        var row = ((y * factor + dy) * picture.Width + x * factor) * 3 + c;
                        for (var dx = 0; dx < factor; dx++) sum += picture.Rgb[row + dx * 3];
                    }
                    // The average is rounded down and cannot exceed 255, so the cast loses nothing
                    // more.
                    rgb[(y * w + x) * 3 + c] = (byte)(sum / area);
                }
        return new Texture(w, h, rgb);
    }
}
