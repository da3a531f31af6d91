using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;
using Raylib_cs;

namespace Pellmoor.Desktop.Services;

/// <summary>
/// Copies the content drawn this frame at the logical screen size. The capture happens mid-climb, so it converts
/// in one pass of its own: raylib's general format change and resize took some thirty milliseconds, a visible hitch.
/// </summary>
/// <param name="readContent">The window's content as drawn this frame (see <see cref="GameWindow.ReadContent"/>).</param>
public sealed unsafe class RenderCapture(Func<Raylib_cs.Image> readContent) : IScreenCapture
{
    public Platform.Services.Texture Capture()
    {
        var image = readContent();
        try
        {
            // Already so in practice (the window and its target are 8-bit RGBA); then this costs nothing.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            return ToScreenSize(source, image.Width, image.Height);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>RGBA rows to RGB rows of the logical screen size, sampled bilinearly when the sizes differ.</summary>
    public static Platform.Services.Texture ToScreenSize(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = (int)Camera.ScreenSize.X, h = (int)Camera.ScreenSize.Y;
        var rgb = new byte[w * h * 3];
        if (width == w && height == h)
        {
            for (int i = 0, o = 0; o < rgb.Length; i += 4, o += 3)
            {
                rgb[o] = rgba[i];
                rgb[o + 1] = rgba[i + 1];
                rgb[o + 2] = rgba[i + 2];
            }
            return new Platform.Services.Texture(w, h, rgb);
        }
        var o2 = 0;
        for (var y = 0; y < h; y++)
        {
            var (y0, y1, fy) = Sample(y, h, height);
            for (var x = 0; x < w; x++)
            {
                var (x0, x1, fx) = Sample(x, w, width);
                int a = (y0 * width + x0) * 4, b = (y0 * width + x1) * 4, c = (y1 * width + x0) * 4, d = (y1 * width + x1) * 4;
                for (var k = 0; k < 3; k++)
                {
                    var top = rgba[a + k] + (rgba[b + k] - rgba[a + k]) * fx;
                    var bottom = rgba[c + k] + (rgba[d + k] - rgba[c + k]) * fx;
                    rgb[o2++] = (byte)(top + (bottom - top) * fy + 0.5f);
                }
            }
        }
        return new Platform.Services.Texture(w, h, rgb);
    }

    /// <summary>The two source pixels either side of a target pixel's centre, and how far it lies between them.</summary>
    static (int, int, float) Sample(int target, int targetSize, int sourceSize)
    {
        var at = Math.Clamp((target + 0.5f) * sourceSize / targetSize - 0.5f, 0f, sourceSize - 1);
        var low = (int)at;
        return (low, Math.Min(low + 1, sourceSize - 1), at - low);
    }
}
