using System.Numerics;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Desktop.Input;
using Pellmoor.Desktop.Scene3D;
using Raylib_cs;

namespace Pellmoor.Desktop.Window;

/// <summary>The window and the content it letterboxes: resizable, fullscreen on F11 or Alt+Enter.</summary>
public sealed class GameWindow : IDisposable
{
    RenderTexture2D target;
    readonly bool vsync;
    (int w, int h) windowed;
    (int w, int h) fitted;

    /// <param name="say">Where the line goes when the asked size does not fit the screen.</param>
    public GameWindow(WindowSettings settings, bool vsync, bool resizable, Action<string> say)
    {
        var flags = ConfigFlags.HighDpiWindow;
        if (resizable) flags |= ConfigFlags.ResizableWindow;
        // The first frame is shown at once; frames wait for the display's refresh only from the second on.
        this.vsync = vsync;
        // Opened hidden at the default size: the screen's size is known only once a window exists, and the asked
        // size is fitted to it before the window is shown.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(WindowSettings.Default.Width, WindowSettings.Default.Height, "Pellmoor");
        WindowIcon.Set();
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

    /// <summary>
    /// Called once the first frame is shown: from now on each frame waits for the display's refresh, where the
    /// window was asked to. The loading screen's first frame would otherwise wait up to a whole refresh for nothing.
    /// </summary>
    public void FirstFrameShown()
    {
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
    }

    public Letterbox Box { get; private set; }
    public bool Fullscreen { get; private set; }

    public WindowSettings Settings => new(windowed.w, windowed.h, Fullscreen);

    /// <summary>
    /// True when the content fills the window exactly (the default 9:16 window, the benchmark); it is then drawn
    /// straight into the window.
    /// </summary>
    public bool Direct { get; private set; }

    /// <summary>
    /// True when the content is drawn straight into the window between the bars, in a viewport of its own. A
    /// software renderer copying a content texture to the window waits for the whole content to be shaded and then
    /// shades the copy, which made a letterboxed frame about half as dear again as a full one. Only a scaled
    /// (high-DPI) screen, where raylib places drawings in screen units rather than pixels, keeps the texture.
    /// </summary>
    bool inset;

    static readonly Color Bars = new(24, 20, 38, 255);

    /// <summary>Fits the content to the window, keeping a content texture the size of the letterboxed area where the content cannot be drawn in place.</summary>
    public void Fit()
    {
        if (!Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        fitted = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Box = Letterbox.Fit(fitted.w, fitted.h);
        var unscaled = Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight();
        Direct = unscaled && Box.X == 0 && Box.Y == 0 && Box.Width == fitted.w && Box.Height == fitted.h;
        inset = unscaled && !Direct;
        if (target.Id != 0 && (unscaled || target.Texture.Width != Box.Width || target.Texture.Height != Box.Height))
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
        if (unscaled || target.Id != 0) return;
        target = Raylib.LoadRenderTexture(Box.Width, Box.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Where the content is drawn from here to <see cref="EndContent"/>, cleared: the window, its box between the bars, or the content texture.</summary>
    public void BeginContent()
    {
        if (target.Id != 0) Raylib.BeginTextureMode(target);
        if (!inset)
        {
            GpuClear.All(Color.Black);
            return;
        }
        // One clear of the whole window, bars and all: a clear cut to the box would be shaded pixel by pixel.
        GpuClear.All(Bars);
        Place(Box.X, fitted.h - Box.Y - Box.Height, Box.Width, Box.Height);
        Scissor.Origin = new Vector2(Box.X, Box.Y);
    }

    public void EndContent()
    {
        if (target.Id != 0) Raylib.EndTextureMode();
        if (!inset) return;
        Place(0, 0, fitted.w, fitted.h);
        Scissor.Origin = Vector2.Zero;
    }

    /// <summary>Draws into the given part of the window (bottom-up pixels), with the 2D origin at its top left, as raylib does for a render texture.</summary>
    static void Place(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>The content as drawn this frame, rows from the bottom up; call it before the frame is shown.</summary>
    public Image ReadContent()
    {
        if (target.Id != 0) return Raylib.LoadImageFromTexture(target.Texture);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (inset) Raylib.ImageCrop(ref image, new Rectangle(Box.X, Box.Y, Box.Width, Box.Height));
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>The texture the content is drawn into when the window scales it; nothing when drawn straight.</summary>
    public long Bytes => GpuBytes.Of(target);

    public void HandleKeys(FrameInput input)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (input.KeyPressed(KeyboardKey.F11) || (alt && input.KeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        // The size asked for at opening arrives from the window system a few frames later, and raylib does not
        // always report it as a resize; a window still drawing at its old size would be letterboxed and blurred.
        if (Raylib.IsWindowResized() || fitted != (Raylib.GetRenderWidth(), Raylib.GetRenderHeight())) Fit();
    }

    public void ToggleFullscreen()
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

    /// <summary>Puts the content texture, where there is one, on the window between dark bars.</summary>
    public void Present()
    {
        if (target.Id == 0) return;
        Raylib.ClearBackground(Bars);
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
