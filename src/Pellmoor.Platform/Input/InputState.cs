using System.Numerics;

namespace Pellmoor.Platform.Input;

/// <summary>
/// The pointer as the game reads it: pressed, held and released this frame, and the current touches.
/// The host sets the raw state whenever it likes; the world takes one snapshot per frame.
/// </summary>
public sealed class InputState
{
    bool rawDown;
    Vector2 rawPosition = new(-1, -1);
    bool wasDown;
    bool pendingTap;

    public bool Pressed { get; private set; }
    public bool Held { get; private set; }
    public bool Released { get; private set; }
    public Vector2 Position { get; private set; } = new(-1, -1);
    public IReadOnlyList<Touch> Touches { get; private set; } = Array.Empty<Touch>();

    /// <summary>Sets the raw pointer; a press and release between two frames still count as both, one frame apart.</summary>
    public void SetPointer(bool down, Vector2 position)
    {
        rawPosition = position;
        if (!down && rawDown && !wasDown) pendingTap = true;
        rawDown = down;
    }

    /// <summary>Moves the pointer without pressing (hover).</summary>
    public void MovePointer(Vector2 position) => rawPosition = position;

    internal void TakeSnapshot()
    {
        Position = rawPosition;
        var down = rawDown || pendingTap;
        Pressed = down && !wasDown;
        Held = down;
        Released = !down && wasDown;
        wasDown = down;
        pendingTap = false;
        Touches = Held || Released
            ? One(new Touch(0, Position, Pressed ? TouchPhase.Began : Released ? TouchPhase.Ended : TouchPhase.Held))
            : Array.Empty<Touch>();
    }

    /// <summary>A held finger is the same touch frame after frame: its list is kept rather than made again.</summary>
    IReadOnlyList<Touch> One(Touch touch) =>
        Touches is Touch[] { Length: 1 } last && Same(last[0], touch) ? last : [touch];

    static bool Same(Touch a, Touch b) =>
        a.Id == b.Id && a.Phase == b.Phase
        && BitConverter.SingleToInt32Bits(a.Position.X) == BitConverter.SingleToInt32Bits(b.Position.X)
        && BitConverter.SingleToInt32Bits(a.Position.Y) == BitConverter.SingleToInt32Bits(b.Position.Y);
}
