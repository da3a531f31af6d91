namespace Pellmoor.Platform.Input;

/// <summary>
/// The keys and pad buttons as the game reads them, one snapshot a frame, as <see cref="InputState"/> is for the
/// pointer. The host reports each binding going down or up whenever it likes; one pressed and let go between two
/// frames still counts as pressed, for one frame.
/// </summary>
public sealed class ControlState
{
    readonly HashSet<Binding> down = new();
    readonly HashSet<Binding> taps = new();
    readonly List<(Binding Binding, bool Down)> changes = new();
    readonly HashSet<Control> held = new();
    readonly HashSet<Control> wasHeld = new();

    /// <summary>The device the player used last; the pointer counts once it moves or presses.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Touch;

    /// <summary>Raised when <see cref="LastDevice"/> changes, so hints can follow it.</summary>
    public event Action<InputDevice>? DeviceChanged;

    /// <summary>Told by the host when the pointer moved or pressed: the ring hides and hints read as touch.</summary>
    public event Action? PointerUsed;

    /// <summary>The bindings that went down or up before this frame's snapshot, in order, for a recording.</summary>
    public IReadOnlyList<(Binding Binding, bool Down)> Changes { get; private set; } = Array.Empty<(Binding, bool)>();

    public void Set(Binding binding, bool isDown)
    {
        if (isDown ? !down.Add(binding) : !down.Remove(binding)) return;
        if (isDown) taps.Add(binding);
        changes.Add((binding, isDown));
        Use(binding.Device);
    }

    /// <summary>The host's mouse or finger moved or pressed.</summary>
    public void Pointer()
    {
        Use(InputDevice.Touch);
        PointerUsed?.Invoke();
    }

    void Use(InputDevice device)
    {
        if (LastDevice == device) return;
        LastDevice = device;
        DeviceChanged?.Invoke(device);
    }

    public bool Held(Control c) => held.Contains(c);
    public bool Pressed(Control c) => held.Contains(c) && !wasHeld.Contains(c);
    public bool Released(Control c) => !held.Contains(c) && wasHeld.Contains(c);

    internal void TakeSnapshot()
    {
        wasHeld.Clear();
        wasHeld.UnionWith(held);
        held.Clear();
        foreach (var b in down) held.Add(b.Control);
        foreach (var b in taps) held.Add(b.Control);
        taps.Clear();
        Changes = changes.Count == 0 ? Array.Empty<(Binding, bool)>() : changes.ToArray();
        changes.Clear();
    }
}
