using Pellmoor.Platform.Input;
using Raylib_cs;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// The pads, read through raylib: every pad plugged in counts alike, and one plugged in while the game runs is
/// read from its first frame. Raylib's window library carries the common pads' mappings itself, so none are shipped.
/// The left stick reads as the D-pad, pushed past half way; the right trigger holds the climb once pulled past its middle.
/// </summary>
public static class PadReader
{
    public const int MostPads = 4;
    const float StickDeadZone = 0.5f;
    // A trigger rests at -1 and is fully in at 1; a little past the middle, so a pad resting at 0 climbs nothing.
    const float TriggerPoint = 0.2f;

    static readonly (GamepadButton Button, string Name)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, "Up"), (GamepadButton.LeftFaceDown, "Down"), (GamepadButton.LeftFaceLeft, "Left"),
        (GamepadButton.LeftFaceRight, "Right"), (GamepadButton.RightFaceDown, "A"), (GamepadButton.RightFaceRight, "B"),
        (GamepadButton.MiddleRight, "Start"), (GamepadButton.RightTrigger1, "RB"), (GamepadButton.LeftTrigger1, "LB"),
        (GamepadButton.RightTrigger2, "RT"),
    ];

    /// <summary>The pad bindings that the polled pads hold down and that they pressed this frame.</summary>
    public static (HashSet<Binding> Down, HashSet<Binding> Pressed) Bindings(IEnumerable<PadState> pads)
    {
        var down = new HashSet<Binding>();
        var pressed = new HashSet<Binding>();
        foreach (var pad in pads)
        {
            foreach (var (button, name) in Buttons)
            {
                if (pad.Down.Contains(button)) down.Add(Named(name));
                if (pad.Pressed.Contains(button)) pressed.Add(Named(name));
            }
            if (pad.StickX < -StickDeadZone) down.Add(Named("Left"));
            if (pad.StickX > StickDeadZone) down.Add(Named("Right"));
            // Raylib's stick points down for positive y.
            if (pad.StickY < -StickDeadZone) down.Add(Named("Up"));
            if (pad.StickY > StickDeadZone) down.Add(Named("Down"));
            if (pad.RightTrigger > TriggerPoint) down.Add(Named("RT"));
        }
        return (down, pressed);
    }

    static Binding Named(string name) => Platform.Input.Bindings.Find(InputDevice.Pad, name)!.Value;

    /// <summary>Every pad raylib has now, polled.</summary>
    public static List<PadState> Poll()
    {
        var pads = new List<PadState>();
        for (var i = 0; i < MostPads; i++)
        {
            if (!Raylib.IsGamepadAvailable(i)) continue;
            var down = new HashSet<GamepadButton>();
            var pressed = new HashSet<GamepadButton>();
            foreach (var (button, _) in Buttons)
            {
                if (Raylib.IsGamepadButtonDown(i, button)) down.Add(button);
                if (Raylib.IsGamepadButtonPressed(i, button)) pressed.Add(button);
            }
            pads.Add(new PadState(down, pressed, Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX),
                Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY), Raylib.GetGamepadAxisMovement(i, GamepadAxis.RightTrigger)));
        }
        return pads;
    }
}
