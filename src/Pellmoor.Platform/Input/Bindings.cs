namespace Pellmoor.Platform.Input;

/// <summary>
/// Every key and pad button the game answers, in one table: the window reads its devices into these, scripts name
/// them, and the controls page lists them. The pad's left stick reads as its D-pad.
/// </summary>
public static class Bindings
{
    public static readonly IReadOnlyList<Binding> All =
    [
        new(InputDevice.Keyboard, "Up", Control.Up),
        new(InputDevice.Keyboard, "Down", Control.Down),
        new(InputDevice.Keyboard, "Left", Control.Left),
        new(InputDevice.Keyboard, "Right", Control.Right),
        new(InputDevice.Keyboard, "Tab", Control.Next),
        new(InputDevice.Keyboard, "Shift+Tab", Control.Previous),
        new(InputDevice.Keyboard, "Enter", Control.Confirm),
        new(InputDevice.Keyboard, "Space", Control.Climb),
        new(InputDevice.Keyboard, "Esc", Control.Back),
        new(InputDevice.Pad, "Up", Control.Up),
        new(InputDevice.Pad, "Down", Control.Down),
        new(InputDevice.Pad, "Left", Control.Left),
        new(InputDevice.Pad, "Right", Control.Right),
        new(InputDevice.Pad, "RB", Control.Next),
        new(InputDevice.Pad, "LB", Control.Previous),
        new(InputDevice.Pad, "A", Control.Confirm),
        new(InputDevice.Pad, "RT", Control.Climb),
        new(InputDevice.Pad, "B", Control.Back),
        new(InputDevice.Pad, "Start", Control.Menu),
    ];

    /// <summary>The binding of a device by its name, or null.</summary>
    public static Binding? Find(InputDevice device, string name)
    {
        foreach (var b in All)
            if (b.Device == device && b.Name == name) return b;
        return null;
    }

    /// <summary>The names of a device's bindings, for a message about an unknown one.</summary>
    public static string Names(InputDevice device) => string.Join(", ", All.Where(b => b.Device == device).Select(b => b.Name));
}
