using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Scene.Ui;

namespace Pellmoor.Controls;

/// <summary>
/// The small glyph of the pad button that does what this button does where that is not obvious (B for a close
/// cross, Start for the settings), shown at its corner while a pad is in use.
/// </summary>
public sealed class PadGlyph : Component
{
    SceneObject? glyph;

    public static void On(Button button, string padButton)
    {
        if (button.Object.GetComponent<PadGlyph>() != null) return;
        var world = button.World;
        var size = button.Object.GetComponent<UiRect>()!.Size;
        var text = UiKit.Number(world, "PadGlyph", button.Object, new Vector2(120, 40), new Vector2(size.X / 2f - 10f, -size.Y / 2f + 4f), 34);
        text.Content = "<pad=" + padButton + ">";
        var hint = button.Object.AddComponent<PadGlyph>();
        hint.glyph = text.Object;
        text.Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        World.Controls.DeviceChanged += Show;
        Show(World.Controls.LastDevice);
    }

    protected override void OnDisable() => World.Controls.DeviceChanged -= Show;

    void Show(InputDevice device) => glyph?.SetActive(device == InputDevice.Pad);
}
