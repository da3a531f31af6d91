using Pellmoor.Platform.Input;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// Turns what a device showed this frame (the bindings down now, and those pressed since the last frame however
/// soon they came up) into the goings down and up the game hears. A binding pressed and let go inside one frame
/// is reported down and up at once, so it still counts for a frame.
/// </summary>
public sealed class DeviceFeed
{
    readonly HashSet<Binding> reported = new();

    public void Update(ControlState target, IReadOnlySet<Binding> down, IReadOnlySet<Binding> pressed)
    {
        foreach (var b in pressed)
            if (reported.Add(b)) target.Set(b, true);
        foreach (var b in down)
            if (reported.Add(b)) target.Set(b, true);
        foreach (var b in reported.ToList())
        {
            if (down.Contains(b)) continue;
            reported.Remove(b);
            target.Set(b, false);
        }
    }

    /// <summary>Lets go of everything held, as when something of the phone's takes the keys.</summary>
    public void ReleaseAll(ControlState target) => Update(target, Empty, Empty);

    static readonly HashSet<Binding> Empty = new();
}
