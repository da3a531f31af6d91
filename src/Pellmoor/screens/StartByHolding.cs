using Pellmoor.Climb;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>
/// The start area starts the run when it is tapped, as a button does, and also once a finger (or Space, the pad's
/// A or its trigger) has been held on it as long as a climbing hold: the hint says to hold, and the same hold then
/// climbs on, where a button alone would wait for the finger to lift before anything happened.
/// </summary>
public sealed class StartByHolding : Component
{
    float held;

    protected override void OnFrame()
    {
        var button = GetComponent<Button>();
        if (button == null || World.Ui.PressedControl != button || !World.Input.Held)
        {
            held = 0f;
            return;
        }
        held += Time.Delta;
        if (held < PlayerManger.HoldAfter) return;
        held = 0f;
        UiSystem.Click(button);
    }
}
