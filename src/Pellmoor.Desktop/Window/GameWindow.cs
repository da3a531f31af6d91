using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>The window and the off-screen content it letterboxes: resizable, fullscreen on F11 or Alt+Enter.</summary>
public sealed class GameWindow : IDisposable
{
    RenderTexture2D target;
    (int w, int h) windowed;

    public GameWindow(WindowSettings settings, bool vsync, bool resizable)
    {
        var flags = ConfigFlags.HighDpiWindow;
        if (resizable) flags |= ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, "Pellmoor");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        windowed = (settings.Width, settings.Height);
        if (settings.Fullscreen) ToggleFullscreen();
        Fit();
    }

    public static bool Ready => Raylib.IsWindowReady();
    public Letterbox Box { get; private set; }
    public RenderTexture2D Target => target;
    public bool Fullscreen { get; private set; }

    public WindowSettings Settings => new(windowed.w, windowed.h, Fullscreen);

    /// <summary>Keeps the content texture the size of the letterboxed area, so the 3D pass is drawn at full sharpness.</summary>
    public void Fit()
    {
        if (!Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (box.Width == Box.Width && box.Height == Box.Height && target.Id != 0) { Box = box; return; }
        Box = box;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(box.Width, box.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void HandleKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        if (Raylib.IsWindowResized()) Fit();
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
        Raylib.ClearBackground(new Color(24, 20, 38, 255));
        var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        // Translucent strokes lower the content's alpha; copied unblended, the content shows as drawn, not darkened by the bars' colour.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, src, new Rectangle(Box.X, Box.Y, Box.Width, Box.Height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }
}
