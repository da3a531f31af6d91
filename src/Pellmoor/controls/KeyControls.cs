using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Controls;

/// <summary>
/// What the keys and the pad do that the engine leaves to the game: where a climbing key touches, and the back and
/// menu keys while no popup is up, which open the settings the way their button does. The menu key closes the
/// settings again the way resume does; the back key does that through the settings' own way out.
/// </summary>
public static class KeyControls
{
    public const string StartArea = "Canvas/MainPanel/StartPanel/StartArea";

    // Where a key touches when the start area is gone: low on the screen first, where the climb is and panels rarely are.
    static readonly Vector2[] SceneSpots = [new(360, 420), new(360, 640), new(160, 300), new(560, 300), new(360, 200), new(360, 880)];

    public static void Attach(World world)
    {
        world.Input.FingerSpot = () => FingerSpot(world);
        world.Focus.Unclaimed = Unclaimed;
    }

    /// <summary>The start area while it is shown, so a key starts a run; else the first of a few open spots no interface element covers now.</summary>
    public static Vector2 FingerSpot(World world)
    {
        if (world.Find(StartArea) is { ActiveInHierarchy: true } start && start.GetComponent<UiRect>() is { } area) return area.CanvasCentre;
        foreach (var spot in SceneSpots)
            if (!world.Ui.IsOverUi(spot)) return spot;
        return SceneSpots[0];
    }

    static void Unclaimed(Control control, FocusScope? top)
    {
        if (GameData._instance?.IsLoadPanel != true) return;
        if (top == null) MainPanel._instance?.OnSetPanel();
        else if (control == Control.Menu && top.Object == UIManger._instance?.SetPanel && top.Back != null) UiSystem.Click(top.Back);
    }
}
