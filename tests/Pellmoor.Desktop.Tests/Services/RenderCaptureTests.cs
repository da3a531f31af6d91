using Pellmoor.Desktop.Services;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Tests.Services;

/// <summary>The screenshot's conversion: alpha dropped, rows kept in order, other sizes scaled to the screen.</summary>
public sealed class RenderCaptureTests
{
    static readonly int W = (int)Camera.ScreenSize.X, H = (int)Camera.ScreenSize.Y;

    /// <summary>A picture whose every pixel tells where it is: red is x, green is y, blue 7, alpha 200.</summary>
    static byte[] Gradient(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x * 255 / (width - 1)), (byte)(y * 255 / (height - 1)), 7, 200);
            }
        return rgba;
    }

    static (byte R, byte G, byte B) At(Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 3;
        return (t.Rgb[i], t.Rgb[i + 1], t.Rgb[i + 2]);
    }

    [Theory]
    [InlineData(1, 1)]   // the window's content at the screen's own size
    [InlineData(3, 4)]   // a smaller window: scaled up
    [InlineData(2, 1)]   // a larger window: scaled down
    public void The_capture_has_the_screen_size_and_keeps_every_pixel_where_it_was(int num, int den)
    {
        int width = W * den / num, height = H * den / num;
        var t = RenderCapture.ToScreenSize(Gradient(width, height), width, height);
        Assert.Equal((W, H, W * H * 3), (t.Width, t.Height, t.Rgb.Length));
        foreach (var (x, y) in new[] { (0, 0), (W - 1, 0), (0, H - 1), (W - 1, H - 1), (W / 2, H / 3) })
        {
            var (r, g, b) = At(t, x, y);
            Assert.InRange(r, x * 255 / (W - 1) - 2, x * 255 / (W - 1) + 2);
            Assert.InRange(g, y * 255 / (H - 1) - 2, y * 255 / (H - 1) + 2);
            Assert.Equal(7, b);
        }
    }
}
