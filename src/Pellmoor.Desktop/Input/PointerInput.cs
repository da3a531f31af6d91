using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// The mouse is the touch. A press and release that fall inside one frame still count as a tap, so quick clicks
/// are never lost. A moved or pressed mouse tells the game the pointer is in use again (the focus ring hides).
/// </summary>
public sealed class PointerInput
{
    Vector2 last = new(float.NaN);

    public void Feed(World world, Vector2 mouse, bool blocked, FrameInput frame)
    {
        var input = world.Input;
        if (blocked)
        {
            input.SetPointer(false, new Vector2(-1, -1));
            return;
        }
        if (frame.MouseHeld || !float.IsNaN(last.X) && mouse != last) world.Controls.Pointer();
        last = mouse;
        if (frame.MouseHeld)
        {
            input.SetPointer(true, mouse);
            if (frame.MouseTap) input.SetPointer(false, mouse);
        }
        else
        {
            input.SetPointer(false, mouse);
            input.MovePointer(mouse);
        }
    }
}
