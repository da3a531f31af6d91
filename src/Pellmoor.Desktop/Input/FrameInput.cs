using Raylib_cs;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// What the mouse and keys did in this frame, read once at its start. Presses that begin and end inside one
/// frame still count: keys from the window library's queue of presses, the left button from the display's raw
/// presses (<see cref="X11Clicks"/>), which the library's own state never showed.
/// </summary>
public sealed class FrameInput : IDisposable
{
    readonly X11Clicks clicks = new();
    readonly HashSet<KeyboardKey> pressed = new();
    bool waiting, sawButton;

    public bool MouseDown { get; private set; }

    /// <summary>The left button went down and up again inside one frame; told a frame late, see <see cref="Read"/>.</summary>
    public bool MouseTap { get; private set; }

    /// <summary>The button is down or was pressed in a frame no state showed: for the world, held this frame.</summary>
    public bool MouseHeld => MouseDown || MouseTap;

    public void Read()
    {
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) pressed.Add((KeyboardKey)key);
        MouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var seen = MouseDown || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left);
        // The display and the window library read their events apart, so a raw press is judged a frame later:
        // had the library seen the button in either frame, the press was an ordinary one and is not counted twice.
        MouseTap = waiting && !seen && !sawButton && Raylib.IsCursorOnScreen();
        waiting = clicks.Pressed() && !seen;
        sawButton = seen;
    }

    /// <summary>The key went down in this frame, however soon it came up again.</summary>
    public bool KeyPressed(KeyboardKey key) => pressed.Contains(key);

    public void Dispose() => clicks.Dispose();
}
