using System.Numerics;

namespace Pellmoor.Desktop.Window;

/// <summary>Fits the portrait 9:16 content into a window of any shape, centred, with bars on the long side.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        int cw, ch;
        if (w * 16 > h * 9) { ch = h; cw = Math.Max(1, h * 9 / 16); }
        else { cw = w; ch = Math.Max(1, w * 16 / 9); }
        return new Letterbox((w - cw) / 2, (h - ch) / 2, cw, ch);
    }

    /// <summary>A window pixel as canvas units (720 x 1280, y up); points outside the content fall outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - X) / Width * 720f, 1280f - (window.Y - Y) / Height * 1280f);
}
