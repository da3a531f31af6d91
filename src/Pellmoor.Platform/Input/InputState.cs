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
    bool swallowed;
    Vector2? fingerAt;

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

    /// <summary>
    /// Where a key that climbs touches when the pointer is not down: the game names the spot (its start area, an
    /// open part of the scene); without one, the first point no interface element covers.
    /// </summary>
    public Func<Vector2>? FingerSpot { get; set; }

    /// <summary>The pointer as the host set it, without a key's finger: what a recording of the mouse writes.</summary>
    public bool PointerHeld { get; private set; }
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    /// <param name="finger">Where a key holds a finger down this frame, or null.</param>
    internal void TakeSnapshot(Vector2? finger)
    {
        PointerPosition = rawPosition;
        PointerHeld = rawDown || pendingTap;
        var down = PointerHeld;
        Position = rawPosition;
        if (!down && finger is { } at)
        {
            down = true;
            Position = at;
        }
        // A key's finger lifts where it touched, so a tap on a button by a key clicks it as a finger's tap does.
        else if (!down && fingerAt is { } lifted) Position = lifted;
        fingerAt = PointerHeld ? null : finger;
        Pressed = down && !wasDown;
        Held = down;
        Released = !down && wasDown;
        wasDown = down;
        pendingTap = false;
        if (swallowed)
        {
            swallowed = down;
            Quiet();
            return;
        }
        Touches = Held || Released
            ? One(new Touch(0, Position, Pressed ? TouchPhase.Began : Released ? TouchPhase.Ended : TouchPhase.Held))
            : Array.Empty<Touch>();
    }

    /// <summary>The current press is none of the game's: it reads as no touch at all, from now until it is lifted.</summary>
    internal void Swallow()
    {
        swallowed = true;
        Quiet();
    }

    void Quiet()
    {
        Pressed = Held = Released = false;
        Touches = Array.Empty<Touch>();
    }

    /// <summary>A held finger is the same touch frame after frame: its list is kept rather than made again.</summary>
    IReadOnlyList<Touch> One(Touch touch) =>
        Touches is Touch[] { Length: 1 } last && Same(last[0], touch) ? last : [touch];

    static bool Same(Touch a, Touch b) =>
        a.Id == b.Id && a.Phase == b.Phase
        && BitConverter.SingleToInt32Bits(a.Position.X) == BitConverter.SingleToInt32Bits(b.Position.X)
        && BitConverter.SingleToInt32Bits(a.Position.Y) == BitConverter.SingleToInt32Bits(b.Position.Y);
}
