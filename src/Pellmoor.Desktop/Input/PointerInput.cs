using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Raylib_cs;

namespace Pellmoor.Desktop.Input;

/// <summary>
/// The mouse is the touch; Space is a finger on the scene, and on the main screen a finger on its start area, so
/// it starts a run. A press and release that fall inside one frame still count as a tap, so quick clicks and key
/// taps are never lost.
/// </summary>
public sealed class PointerInput
{
    // Where Space touches: low on the screen first, where the climb is and panels rarely are.
    static readonly Vector2[] SceneSpots = [new(360, 420), new(360, 640), new(160, 300), new(560, 300), new(360, 200), new(360, 880)];

    public void Feed(World world, Vector2 mouse, bool blocked, FrameInput frame)
    {
        var input = world.Input;
        if (blocked)
        {
            input.SetPointer(false, new Vector2(-1, -1));
            return;
        }
        var keyDown = Raylib.IsKeyDown(KeyboardKey.Space);
        var keyTap = frame.KeyPressed(KeyboardKey.Space) && !keyDown;
        if (frame.MouseHeld) Touch(input, mouse, frame.MouseTap);
        else if (keyDown || keyTap) Touch(input, SceneSpot(world), keyTap);
        else
        {
            input.SetPointer(false, mouse);
            input.MovePointer(mouse);
        }
    }

    static void Touch(InputState input, Vector2 at, bool tap)
    {
        input.SetPointer(true, at);
        if (tap) input.SetPointer(false, at);
    }

    public const string StartArea = "Canvas/MainPanel/StartPanel/StartArea";

    /// <summary>The start area while it is shown, else the first of a few open spots that no interface element covers now.</summary>
    public static Vector2 SceneSpot(World world)
    {
        if (world.Find(StartArea) is { ActiveInHierarchy: true } start && Centre(start) is { } centre) return centre;
        foreach (var spot in SceneSpots)
            if (!world.Ui.IsOverUi(spot)) return spot;
        return SceneSpots[0];
    }

    /// <summary>The centre of an interface object, in canvas units.</summary>
    public static Vector2? Centre(SceneObject? o)
    {
        if (o?.GetComponent<UiRect>() is not { } rect) return null;
        var (min, size) = rect.CanvasRect;
        return min + size / 2f;
    }
}
