/*
 * Builds the settings screen as a tree under the canvas and hands the SetPanel on its root the
 * parts that component works with. Build adds the component before the rows and buttons, because
 * they take its methods as their handlers. Switch makes one row and returns only its lit mark,
 * which Build stores on the panel. The finished tree is returned switched off.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>The settings screen. Its sixth child is the privacy button, which the screen wires itself.</summary>
public static class SetPanelScene
{
    public static SetPanel Build(World world, SceneObject canvas)
    {
        var root = UiKit.Fill(world, "SetPanel", canvas);
        var panel = root.AddComponent<SetPanel>();
        // The order of these calls fixes each child's index under root; anything inserted before
        // the privacy button would move it from index 5, where the screen expects it.
        UiKit.Dimmer(world, root);                                                                    // child 0
        panel.Card = UiKit.Card(world, "Card", root, new Vector2(580, 880), new Vector2(0, -20), UiKit.Cream);     // child 1
        // Positions count from root's centre, not the card's: the card spans 420 down to -460, so
        // the ribbon, from 458 to 362, straddles its top edge.
        var ribbon = UiKit.Node(world, "Ribbon", root, new Vector2(440, 96), new Vector2(0, 410));   // child 2
        UiKit.Panel(ribbon, UiKit.Sky, corner: 48f, accent: Color.White, catches: false);
        UiKit.Label(world, "Title", ribbon, "设置", "SETTINGS", new Vector2(400, 80), Vector2.Zero, 50);
        panel.SonndON = Switch(world, root, "Sonnd", Shape.Speaker, "音效", "SOUND", 230, panel.OnSonnd);      // child 3
        panel.VibrationON = Switch(world, root, "Shock", Shape.Vibrate, "震动", "VIBRATION", 100, panel.OnShock); // child 4
        // With a null handler UiKit.Button adds no listener.
        var privacy = UiKit.Button(world, "Yingsi", root, new Vector2(420, 72), new Vector2(0, -20), UiKit.Glass, null); // child 5
        UiKit.Icon(world, "Info", privacy.Object, Shape.Info, Color.White, 40, new Vector2(-150, 0));
        UiKit.Label(world, "Label", privacy.Object, "隐私政策", "PRIVACY POLICY", new Vector2(320, 40), new Vector2(25, 0), 28);
        var resume = UiKit.TextButton(world, "Resume", root, new Vector2(380, 96), new Vector2(0, -140), UiKit.Leaf, "继续", "CONTINUE", panel.OnResume);
        // One button is both way out and main action, so Keys puts no pad glyph on it; root gets
        // its FocusScope here, since Fill adds none.
        UiKit.Keys(root, resume, resume);
        var restart = UiKit.Node(world, "StartBut", root, new Vector2(380, 96), new Vector2(0, -255));
        UiKit.TextButton(world, "Restart", restart, new Vector2(380, 96), Vector2.Zero, UiKit.Orange, "重新开始", "RESTART", panel.OnRestart);
        panel.StartBut = restart;
        // Below the restart of a run, where there is one, else in its place: the desktop section.
        var desktop = UiKit.TextButton(world, "DesktopSet", root, new Vector2(380, 80), new Vector2(0, -370), UiKit.Sky, "更多设置", "MORE SETTINGS", panel.OnDesktopSet);
        UiKit.Icon(world, "Gear", desktop.Object, Shape.Gear, Color.White, 44, new Vector2(-150, 0));
        panel.DesktopBut = desktop.Object;
        root.SetActive(false);
        return panel;
    }

    /// <summary>A switch row: icon, name and a mark that is lit while the setting is on and reads "OFF" while it is off.</summary>
    public static SceneObject Switch(World world, SceneObject root, string name, Shape shape, string chinese, string english, float y, Action onClick)
    {
        var button = UiKit.Button(world, name, root, new Vector2(440, 104), new Vector2(0, y), Color.White, onClick);
        UiKit.Icon(world, "Icon", button.Object, shape, UiKit.Ink, 56, new Vector2(-160, 0));
        UiKit.Label(world, "Label", button.Object, chinese, english, new Vector2(220, 48), new Vector2(-20, 0), 34, UiKit.Ink, outline: false);
        // The grey "OFF" track is never toggled here; the lit mark has the same size and place and
        // is added after it, so showing the mark covers it.
        var track = UiKit.Node(world, "Off", button.Object, new Vector2(110, 56), new Vector2(150, 0));
        UiKit.Panel(track, Color.Hex("#B8BCC8"), corner: 28f, shadow: false, catches: false);
        UiKit.Label(world, "Label", track, "关", "OFF", new Vector2(100, 40), Vector2.Zero, 28, UiKit.Ink, outline: false);
        var on = UiKit.Node(world, name + "ON", button.Object, new Vector2(110, 56), new Vector2(150, 0));
        UiKit.Panel(on, UiKit.Leaf, corner: 28f, shadow: false, catches: false);
        UiKit.Icon(world, "Check", on, Shape.Check, Color.White, 40, Vector2.Zero);
        // The caller gets the mark rather than the button, so setting it active or inactive flips
        // the row's look while the row stays pressable.
        return on;
    }
}
