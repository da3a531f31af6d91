using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// The mouse is the touch. A press and release that fall inside one frame still count as a tap, so quick clicks
/// are never lost. A moved or pressed mouse tells the game the pointer is in use again (the focus ring hides).
/// While the phone's overlay takes the pointer the game feels none; a press that began on the overlay stays the
/// overlay's until it is let go, and the presses that follow its closing without a pause (a player tapping away
/// a card as it goes by itself) are still the overlay's.
/// </summary>
public sealed class PointerInput
{
    Vector2 last = new(float.NaN);
    bool wasDown, overlayPress;
    double clock, lastOverlayPress = double.NegativeInfinity;

    /// <param name="held">The button is down, or went down and up inside this frame (<paramref name="tap"/>).</param>
    public void Feed(World world, Vector2 mouse, bool blocked, bool held, bool tap, float dt)
    {
        clock += dt;
        var input = world.Input;
        var pressed = held && !wasDown;
        wasDown = held && !tap;
        if (blocked || overlayPress || pressed && clock - lastOverlayPress < TapGuard.SeriesGap)
        {
            if (pressed) lastOverlayPress = clock;
            overlayPress = held && !tap;
            input.SetPointer(false, blocked ? new Vector2(-1, -1) : mouse);
            return;
        }
        if (held || !float.IsNaN(last.X) && mouse != last) world.Controls.Pointer();
        last = mouse;
        if (held)
        {
            input.SetPointer(true, mouse);
            if (tap) input.SetPointer(false, mouse);
        }
        else
        {
            input.SetPointer(false, mouse);
            input.MovePointer(mouse);
        }
    }
}
