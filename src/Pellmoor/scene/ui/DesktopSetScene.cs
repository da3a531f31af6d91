/*
 * Builds the settings card for language, volumes, fullscreen and reduced motion, along with the
 * controls page that goes with it. Build puts a DesktopSetPanel on the popup root, passes that
 * panel's methods to the controls as callbacks, and stores the widgets in the panel's fields. Rows
 * are placed by a y offset from the card's middle, and RowName gives the language and volume rows
 * a common name column. The popup is returned hidden, so the caller has to activate it.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Scene.Ui;

/// <summary>The desktop section of the settings, above the settings screen, and its page of controls above it.</summary>
public static class DesktopSetScene
{
    public static DesktopSetPanel Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "DesktopSetPanel", new Vector2(640, 980), new Vector2(0, 20));
        // The panel has to exist before the rows: a method group such as panel.OnMusic binds to
        // this instance at the moment it is passed.
        var panel = root.AddComponent<DesktopSetPanel>();
        UiKit.Ribbon(world, card, 450, UiKit.Sky, "更多设置", "MORE SETTINGS");
        RowName(world, card, "语言", "LANGUAGE", 330);
        panel.English = UiKit.TextButton(world, "English", card, new Vector2(160, 76), new Vector2(60, 330), UiKit.Glass, "English", "English", () => panel.OnLanguage(DesktopPrefs.English));
        panel.Chinese = UiKit.TextButton(world, "Chinese", card, new Vector2(160, 76), new Vector2(230, 330), UiKit.Glass, "中文", "中文", () => panel.OnLanguage(DesktopPrefs.Chinese));
        panel.MusicValue = Volume(world, card, "Music", "音乐", "MUSIC", 210, panel.OnMusic);
        panel.EffectsValue = Volume(world, card, "Effects", "音效音量", "EFFECTS", 90, panel.OnEffects);
        panel.FullscreenON = SetPanelScene.Switch(world, card, "Fullscreen", Shape.Arrow, "全屏", "FULLSCREEN", -35, panel.OnFullscreen);
        panel.ReducedMotionON = SetPanelScene.Switch(world, card, "ReducedMotion", Shape.Bolt, "减少动效", "LESS MOTION", -160, panel.OnReducedMotion);
        UiKit.TextButton(world, "Controls", card, new Vector2(400, 88), new Vector2(0, -285), UiKit.Violet, "操作说明", "CONTROLS", panel.OnControls);
        var back = UiKit.TextButton(world, "Back", card, new Vector2(300, 84), new Vector2(0, -395), UiKit.Leaf, "返回", "BACK", panel.OnBack);
        UiKit.Keys(root, back);
        // Built after the popup on the same canvas, so that the page lies above the settings card.
        panel.ControlsPage = ControlsPageScene.Build(world, canvas);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// At 220 wide around x -170 the name spans -280 to -60, which leaves the right of the card to
    /// the row's controls.
    /// </summary>
    static void RowName(World world, SceneObject card, string chinese, string english, float y) =>
        UiKit.Label(world, "Name", card, chinese, english, new Vector2(220, 56), new Vector2(-170, y), 34, UiKit.Ink, outline: false);

    /// <summary>A volume row: its name, a minus, the value from 0 to 10 and a plus.</summary>
    static Text Volume(World world, SceneObject card, string name, string chinese, string english, float y, Action<int> step)
    {
        RowName(world, card, chinese, english, y);
        // The callback gets only a direction, -1 here and +1 from the plus; the 0 to 10 range is
        // not enforced in this row. Minus, value and plus span x 0 to 80, 100 to 190 and 210 to
        // 290, inside a card that ends at 320.
        var down = UiKit.Button(world, name + "Down", card, new Vector2(80, 76), new Vector2(40, y), UiKit.Orange, () => step(-1));
        Bar(world, down.Object, new Vector2(StepMark, StepStroke));
        var value = UiKit.Number(world, name + "Value", card, new Vector2(90, 64), new Vector2(145, y), 44, UiKit.Ink);
        value.Outline = false;
        var up = UiKit.Button(world, name + "Up", card, new Vector2(80, 76), new Vector2(250, y), UiKit.Leaf, () => step(1));
        Bar(world, up.Object, new Vector2(StepMark, StepStroke));
        // The upright bar crosses the flat one at the button's centre, and the two together make
        // the plus.
        Bar(world, up.Object, new Vector2(StepStroke, StepMark));
        return value;
    }

    /// <summary>The minus and plus are drawn as bars: the font's own signs are thin strokes that a 1280 x 800 screen shrinks to a few pixels.</summary>
    const float StepMark = 38f, StepStroke = 12f;

    /// <summary>
    /// A corner of half the stroke, 6, rounds the bar's ends fully.
    /// </summary>
    static void Bar(World world, SceneObject button, Vector2 size) =>
        UiKit.Panel(UiKit.Node(world, "Mark", button, size, Vector2.Zero), Color.White, corner: StepStroke / 2f, shadow: false, catches: false);
}
