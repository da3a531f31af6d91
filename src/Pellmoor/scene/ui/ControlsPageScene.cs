/*
 * Builds the controls page, hidden, and returns its root for the caller to show. Build walks down
 * the card with y, the height of the next row, which Header, Line and Device take by reference and
 * lower as they add text; the order of the calls is therefore the order on the page. Device joins
 * the Actions table with the bindings, while the mouse, fullscreen, screenshot and stick rows are
 * written by hand.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>The page that lists the controls: the mouse, then every key and pad button from the bindings, grouped by what they do.</summary>
public static class ControlsPageScene
{
    /// <summary>
    /// One row per entry, in this order for both devices; controls listed together share a row, as
    /// the six that move the focus do.
    /// </summary>
    static readonly (Control[] Controls, string Chinese, string English)[] Actions =
    [
        ([Control.Climb], "按住攀爬，轻按走一步", "hold to climb, tap for a step"),
        ([Control.Up, Control.Down, Control.Left, Control.Right, Control.Next, Control.Previous], "移动选中框", "move the focus ring"),
        ([Control.Confirm], "按下选中的按钮", "press the focused button"),
        ([Control.Back], "关闭弹窗或设置", "leave a popup or the settings"),
        ([Control.Menu], "打开或关闭设置", "open or close the settings"),
    ];

    /// <summary>
    /// Distance between rows: labels are 44 high, which leaves 6 units between them.
    /// </summary>
    const float Pitch = 50f;

    public static SceneObject Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "ControlsPage", new Vector2(680, 1060), new Vector2(0, 10));
        UiKit.Ribbon(world, card, 490, UiKit.Violet, "操作说明", "CONTROLS");
        var y = 400f;
        Header(world, card, "鼠标", "MOUSE", ref y);
        Line(world, card, "点击按钮；在画面上按住就向上爬", "Click a button; hold on the scene to climb", ref y);
        Header(world, card, "键盘", "KEYBOARD", ref y);
        Device(world, card, InputDevice.Keyboard, ref y);
        Line(world, card, "F11, Alt+Enter：全屏", "F11, Alt+Enter: fullscreen", ref y);
        Line(world, card, "F12：截图", "F12: keep a screenshot", ref y);
        Header(world, card, "手柄", "GAMEPAD", ref y);
        Device(world, card, InputDevice.Pad, ref y);
        Line(world, card, "左摇杆同方向键；<pad=A> 也能攀爬", "The stick moves as the D-pad; <pad=A> climbs too", ref y);
        // Its place is fixed and does not follow y: the top edge is at -418, so count the rows
        // when adding one above.
        var back = UiKit.TextButton(world, "Back", card, new Vector2(300, 84), new Vector2(0, -460), UiKit.Leaf, "返回", "BACK", () =>
        {
            // Hiding rather than destroying the page lets the same root be shown again.
            ScreenSteps.ButtonSound();
            root.SetActive(false);
        });
        UiKit.Keys(root, back, back);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Reads the bindings once, while the page is built, so a later change to them does not alter
    /// these rows.
    /// </summary>
    static void Device(World world, SceneObject card, InputDevice device, ref float y)
    {
        foreach (var (controls, chinese, english) in Actions)
        {
            // Names come in the order of Bindings.All, not of the controls in the entry. Keys X
            // and Y read "X, Y: ..." and pad buttons "<pad=X> <pad=Y>: ...".
            var names = Bindings.All.Where(b => b.Device == device && controls.Contains(b.Control)).Select(b => device == InputDevice.Pad ? "<pad=" + b.Name + ">" : b.Name).ToList();
            // An action this device has no binding for takes no row and leaves y alone.
            if (names.Count == 0) continue;
            var keys = string.Join(device == InputDevice.Pad ? " " : ", ", names);
            Line(world, card, keys + "：" + chinese, keys + ": " + english, ref y);
        }
    }

    static void Header(World world, SceneObject card, string chinese, string english, ref float y)
    {
        // The extra 8 units set a group apart from the one above: from 400 the first header sits
        // at 392 and its first row at 342.
        y -= 8f;
        UiKit.Label(world, "Header", card, chinese, english, new Vector2(600, 44), new Vector2(0, y), 32, UiKit.Violet, outline: false).Align = TextAlign.Left;
        y -= Pitch;
    }

    static void Line(World world, SceneObject card, string chinese, string english, ref float y)
    {
        UiKit.Label(world, "Line", card, chinese, english, new Vector2(600, 44), new Vector2(0, y), 26, UiKit.Ink, outline: false).Align = TextAlign.Left;
        y -= Pitch;
    }
}
