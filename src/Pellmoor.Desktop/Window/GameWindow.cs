using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>The window and the off-screen content it letterboxes: resizable, fullscreen on F11 or Alt+Enter.</summary>
public sealed class GameWindow : IDisposable
{
    RenderTexture2D target;
    (int w, int h) windowed;
    (int w, int h) fitted;

    /// <param name="say">Where the line goes when the asked size does not fit the screen.</param>
    public GameWindow(WindowSettings settings, bool vsync, bool resizable, Action<string> say)
    {
        var flags = ConfigFlags.HighDpiWindow;
        if (resizable) flags |= ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        // Opened hidden at the default size: the screen's size is known only once a window exists, and the asked
        // size is fitted to it before the window is shown.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSettings.Default.Width, WindowSettings.Default.Height, "Pellmoor");
        var monitor = Raylib.GetCurrentMonitor();
        var screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = ScreenFit.Fit(settings.Width, settings.Height, screen.Item1, screen.Item2);
        if (size != (settings.Width, settings.Height)) say(ScreenFit.Clamped(settings.Width, settings.Height, screen, size));
        Raylib.SetWindowSize(size.Width, size.Height);
        if (screen.Item1 > 0 && screen.Item2 > 0) Raylib.SetWindowPosition((screen.Item1 - size.Width) / 2, (screen.Item2 - size.Height) / 2);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        windowed = size;
        if (settings.Fullscreen) ToggleFullscreen();
        Fit();
    }

    public static bool Ready => Raylib.IsWindowReady();
    public Letterbox Box { get; private set; }
    public bool Fullscreen { get; private set; }

    public WindowSettings Settings => new(windowed.w, windowed.h, Fullscreen);

    /// <summary>
    /// True when the content fills the window exactly (the default 9:16 window, the benchmark): it is then drawn
    /// straight into the window, which saves a full-screen copy each frame.
    /// </summary>
    public bool Direct { get; private set; }

    /// <summary>Otherwise keeps a content texture the size of the letterboxed area, so the 3D pass is drawn at full sharpness.</summary>
    public void Fit()
    {
        if (!Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        fitted = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Box = Letterbox.Fit(fitted.w, fitted.h);
        // On a scaled (high-DPI) screen raylib draws in screen units, not pixels; the content texture keeps that simple.
        var unscaled = Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight();
        Direct = unscaled && Box.X == 0 && Box.Y == 0 && Box.Width == Raylib.GetRenderWidth() && Box.Height == Raylib.GetRenderHeight();
        if (target.Id != 0 && (Direct || target.Texture.Width != Box.Width || target.Texture.Height != Box.Height))
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
        if (Direct || target.Id != 0) return;
        target = Raylib.LoadRenderTexture(Box.Width, Box.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Where the content is drawn from here to <see cref="EndContent"/>: the window or the content texture.</summary>
    public void BeginContent()
    {
        if (!Direct) Raylib.BeginTextureMode(target);
    }

    public void EndContent()
    {
        if (!Direct) Raylib.EndTextureMode();
    }

    /// <summary>The content as drawn this frame, rows from the bottom up; call it before the frame is shown.</summary>
    public Image ReadContent()
    {
        if (!Direct) return Raylib.LoadImageFromTexture(target.Texture);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    public void HandleKeys(FrameInput input)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (input.KeyPressed(KeyboardKey.F11) || (alt && input.KeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        // The size asked for at opening arrives from the window system a few frames later, and raylib does not
        // always report it as a resize; a window still drawing at its old size would be letterboxed and blurred.
        if (Raylib.IsWindowResized() || fitted != (Raylib.GetRenderWidth(), Raylib.GetRenderHeight())) Fit();
    }

    void ToggleFullscreen()
    {
        // Borderless fullscreen keeps the desktop's resolution, so switching is instant and never changes modes.
        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
        Fit();
    }

    /// <summary>The mouse in canvas units.</summary>
    public Vector2 MouseCanvas() => Box.ToCanvas(Raylib.GetMousePosition() * ScaleDpi());

    static Vector2 ScaleDpi()
    {
        var render = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var screen = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        return render / screen;
    }

    /// <summary>Puts the content on the window between dark bars.</summary>
    public void Present()
    {
        if (Direct) return;
        Raylib.ClearBackground(new Color(24, 20, 38, 255));
        var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        // Translucent strokes lower the content's alpha; copied unblended, the content shows as drawn, not darkened by the bars' colour.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The box is in pixels; on a scaled screen raylib places drawings in screen units.
        var k = ScaleDpi();
        Raylib.DrawTexturePro(target.Texture, src, new Rectangle(Box.X / k.X, Box.Y / k.Y, Box.Width / k.X, Box.Height / k.Y), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }
}
