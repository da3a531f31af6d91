namespace Pellmoor.Desktop.Window;

/// <summary>A window no larger than the screen it opens on: a bigger one cannot be shown, and a huge one ends in an X error.</summary>
public static class ScreenFit
{
    /// <summary>The size clamped, side by side, to the screen's; unchanged when the screen's size is unknown.</summary>
    public static (int Width, int Height) Fit(int width, int height, int screenWidth, int screenHeight) =>
        screenWidth <= 0 || screenHeight <= 0 ? (width, height) : (Math.Min(width, screenWidth), Math.Min(height, screenHeight));

    /// <summary>The line that says a window was made smaller than asked.</summary>
    public static string Clamped(int width, int height, (int Width, int Height) screen, (int Width, int Height) fitted) =>
        $"window: {width}x{height} is larger than the screen ({screen.Width}x{screen.Height}); opened at {fitted.Width}x{fitted.Height}";
}
