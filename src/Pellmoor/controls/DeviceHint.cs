using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Controls;

/// <summary>
/// A label that reads as the device in use: a tap for the mouse or a finger, the key on the keyboard, the button's
/// glyph on a pad. Its touch wording is the label's own; it follows the last device used while it is shown.
/// </summary>
public sealed class DeviceHint : Component
{
    (string Chinese, string English) touch, keyboard, pad;

    /// <summary>Gives a two-language label its keyboard and pad wordings; a pad button is written &lt;pad=A&gt;.</summary>
    public static DeviceHint On(Text label, (string Chinese, string English) keyboard, (string Chinese, string English) pad)
    {
        var swap = label.Object.GetComponent<LangText>()!;
        var hint = label.Object.AddComponent<DeviceHint>();
        hint.touch = (swap.ChineseStr, swap.EnglishStr);
        hint.keyboard = keyboard;
        hint.pad = pad;
        return hint;
    }

    protected override void OnEnable()
    {
        World.Controls.DeviceChanged += Show;
        Show(World.Controls.LastDevice);
    }

    protected override void OnDisable() => World.Controls.DeviceChanged -= Show;

    void Show(InputDevice device)
    {
        if (GetComponent<LangText>() is not { } swap) return;
        (swap.ChineseStr, swap.EnglishStr) = device switch
        {
            InputDevice.Keyboard => keyboard,
            InputDevice.Pad => pad,
            _ => touch,
        };
        swap.UpdateText();
    }
}
