using Pellmoor.Desktop.Phone;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;
using Raylib_cs;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// The frame rate the window asks for. While the main screen rests before a climb, nothing moves on it but slow
/// idle loops (the swinging hint, the pulsing hand, drifting clouds, the climber at ease), so it is drawn at film
/// rate, where motion that slow still looks smooth, and a laptop's fan and battery do not notice a game left open. Any input, any other panel or popup,
/// the phone's overlays, and every climb bring back the full rate at once.
/// </summary>
public sealed class IdlePace
{
    public const int Full = 60, Resting = 24;

    /// <summary>How long the player keeps their hands off before the screen counts as resting.</summary>
    public const float QuietSeconds = 2f;

    /// <summary>The keys the game answers to; another key changes nothing on screen.</summary>
    static readonly KeyboardKey[] Keys = [KeyboardKey.Space, KeyboardKey.Escape, KeyboardKey.F11, KeyboardKey.Enter, KeyboardKey.LeftAlt, KeyboardKey.RightAlt];

    float quiet;
    System.Numerics.Vector2 mouse;

    /// <summary>The rate for the coming frame, given the frame just played.</summary>
    public int Rate(World world, PhoneHost phone, float dt)
    {
        var now = Raylib.GetMousePosition();
        var touched = now != mouse || Raylib.IsMouseButtonDown(MouseButton.Left) || Keys.Any(k => Raylib.IsKeyDown(k));
        mouse = now;
        quiet = touched ? 0f : quiet + dt;
        return quiet >= QuietSeconds && phone.Current == null && MainScreenAlone(world) ? Resting : Full;
    }

    /// <summary>The main screen before a climb, with no other panel showing anything over it.</summary>
    public static bool MainScreenAlone(World world)
    {
        var data = GameData._instance;
        var main = UIManger._instance?.MainPanel;
        if (data is not { IsLoadPanel: true, StartGame: false } || main?.ActiveInHierarchy != true) return false;
        foreach (var canvas in world.Ui.Canvases())
            foreach (var panel in canvas.Transform.Children)
                if (panel.Object != main && Shows(panel.Object)) return false;
        return true;
    }

    static bool Shows(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        foreach (var c in o.Components)
            if (c.Enabled && c is Pellmoor.Platform.UI.Image { Color.A: > 0.003f } or Text or Picture) return true;
        foreach (var child in o.Transform.Children)
            if (Shows(child.Object)) return true;
        return false;
    }
}
