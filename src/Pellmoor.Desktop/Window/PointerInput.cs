using System.Numerics;
using Pellmoor.Platform;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// The mouse is the touch; Space is a finger on the scene. A press and release that fall inside one frame
/// still count as a tap, so quick clicks and key taps are never lost.
/// </summary>
public sealed class PointerInput
{
    // Where Space touches: low on the screen first, where the climb is and panels rarely are.
    static readonly Vector2[] SceneSpots = [new(360, 420), new(360, 640), new(160, 300), new(560, 300), new(360, 200), new(360, 880)];

    public void Feed(World world, Vector2 mouse, bool blocked)
    {
        var input = world.Input;
        if (blocked)
        {
            input.SetPointer(false, new Vector2(-1, -1));
            return;
        }
        var mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var mouseTap = Raylib.IsMouseButtonPressed(MouseButton.Left) && !mouseDown;
        var keyDown = Raylib.IsKeyDown(KeyboardKey.Space);
        var keyTap = Raylib.IsKeyPressed(KeyboardKey.Space) && !keyDown;
        if (mouseDown || mouseTap) Touch(input, mouse, mouseTap);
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

    /// <summary>The first of a few open spots that no interface element covers now.</summary>
    public static Vector2 SceneSpot(World world)
    {
        foreach (var spot in SceneSpots)
            if (!world.Ui.IsOverUi(spot)) return spot;
        return SceneSpots[0];
    }
}
