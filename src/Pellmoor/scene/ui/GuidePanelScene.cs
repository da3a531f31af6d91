using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The tutorial panel. It lies under the offer buttons and the main screen's counters, so its backdrop dims the
/// scene while the water-barrel offer it points to stays bright and pressable above it.
/// </summary>
public static class GuidePanelScene
{
    public static SceneObject Build(World world, SceneObject canvas)
    {
        var root = UiKit.Fill(world, "GuidePanel", canvas);
        var panel = root.AddComponent<GuidePanel>();
        panel.Mesh = EnduranceHint(world, root, panel);
        panel.Tips = BarrelPointer(world, root, panel);
        panel.disappearTips = DisappearHint(world, root);
        return root;
    }

    /// <summary>The backdrop with the explanation and the one-tap upgrade; hidden until the endurance hint shows it.</summary>
    static SceneObject EnduranceHint(World world, SceneObject root, GuidePanel panel)
    {
        var mesh = UiKit.Dimmer(world, root, "Mesh");
        mesh.GetComponent<Image>()!.Color = UiKit.Dim.WithAlpha(0.45f);
        var card = UiKit.Card(world, "Card", mesh, new Vector2(620, 330), new Vector2(0, -420), UiKit.Cream);
        UiKit.Icon(world, "Bolt", card, Shape.Bolt, UiKit.Orange, 80, new Vector2(-240, 105));
        panel.Title = UiKit.Label(world, "Title", card, GuidePanel.WornTitle.Chinese, GuidePanel.WornTitle.English, new Vector2(440, 56), new Vector2(20, 108), 44, UiKit.Berry, outline: false);
        panel.Body = UiKit.Label(world, "Body", card, GuidePanel.WornBody.Chinese, GuidePanel.WornBody.English, new Vector2(580, 44), new Vector2(0, 40), 32, UiKit.Ink, outline: false);
        var upgrade = UiKit.Button(world, "UpStamina", card, new Vector2(440, 110), new Vector2(0, -70), UiKit.Leaf, panel.OnUpStamina);
        UiKit.Icon(world, "Bolt", upgrade.Object, Shape.Bolt, UiKit.Sun, 56, new Vector2(-170, 0));
        UiKit.Label(world, "Label", upgrade.Object, "体力 +1", "STAMINA +1", new Vector2(300, 48), new Vector2(20, 16), 38);
        var cost = UiKit.Label(world, "Cost", upgrade.Object, "用掉全部金币", "for all your gold", new Vector2(300, 36), new Vector2(20, -30), 32, UiKit.Cream, outline: false);
        UiKit.Icon(world, "Coin", cost.Object, Shape.Coin, UiKit.Sun, 30, new Vector2(-128, 0));
        // The backdrop stays up under the main screen until the barrel is learnt: a hint, not a popup, so the back
        // key still reaches the settings; the barrel offer above it is within reach of the keys as of a finger.
        UiKit.Keys(mesh, null, upgrade).IsHint = true;
        mesh.SetActive(false);
        return mesh;
    }

    /// <summary>A hand pointing at the barrel offer and its label; the panel keeps them beside the offer wherever that sits.</summary>
    static SceneObject BarrelPointer(World world, SceneObject root, GuidePanel panel)
    {
        var tips = UiKit.Node(world, "Tips", root, new Vector2(220, 200), new Vector2(0, 150));
        panel.TipsHand = UiKit.Hand(world, "Hand", tips, Vector2.Zero, 0f, 110);
        var label = UiKit.Node(world, "Bubble", tips, new Vector2(200, 60), new Vector2(0, -95));
        panel.TipsLabel = label;
        UiKit.Panel(label, UiKit.Sky, corner: 30f, catches: false);
        UiKit.Label(world, "Label", label, "点水桶！", "TAP WATER!", new Vector2(190, 50), Vector2.Zero, 30);
        tips.SetActive(false);
        return tips;
    }

    static SceneObject DisappearHint(World world, SceneObject root)
    {
        var tips = UiKit.Card(world, "disappearTips", root, new Vector2(600, 170), new Vector2(0, -420), UiKit.Cream);
        tips.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Icon(world, "Arrow", tips, Shape.Arrow, UiKit.Berry, 80, new Vector2(-230, 0)).Transform.LocalEuler = new Vector3(0, 0, -90);
        UiKit.Label(world, "Title", tips, "身后的木板会消失！", "BOARDS FALL AWAY!", new Vector2(440, 50), new Vector2(40, 34), 36, UiKit.Berry, outline: false);
        UiKit.Label(world, "Body", tips, "别停下，一直往上爬", "Keep climbing, don't stop", new Vector2(440, 40), new Vector2(40, -30), 30, UiKit.Ink, outline: false);
        tips.SetActive(false);
        return tips;
    }
}
