using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The input mask of the egg and bird animations, the egg pickup titles, the hatching popup and the gift bag.
/// Each is built hidden until the game shows it.
/// </summary>
public static class EggPanelScenes
{
    public static void Build(World world, SceneObject canvas, UIManger ui)
    {
        ui.MaskPanel = Mask(world, canvas);
        ui.BirDeggTips = Pickup(world, canvas).Object;
        ui.BirdHatchingPanel = Hatching(world, canvas).Object;
        ui.GiftBagTipsPanel = GiftBag(world, canvas).Object;
        // The four fields must be set by now, since a null one would throw here. A panel added to
        // this class also has to join this list, or it stays on screen from the start.
        foreach (var panel in new[] { ui.MaskPanel, ui.BirDeggTips, ui.BirdHatchingPanel, ui.GiftBagTipsPanel }) panel.SetActive(false);
    }

    /// <summary>Clear, but it catches every tap, so nothing below it can be pressed while an egg or bird moves.</summary>
    static SceneObject Mask(World world, SceneObject canvas)
    {
        var mask = UiKit.Fill(world, "MaskPanel", canvas);
        // The Image is what catches the taps: a filled root without a graphic lets them through,
        // so removing this clear one would open the screen below.
        mask.AddComponent<Image>().Color = Color.Clear;
        return mask;
    }

    /// <summary>Two lines over the climb that pop in and out; they start at size 0.</summary>
    static BirDeggTipsPanel Pickup(World world, SceneObject canvas)
    {
        var root = UiKit.Fill(world, "BirDeggTipsPanel", canvas);
        var panel = root.AddComponent<BirDeggTipsPanel>();
        var title = UiKit.Label(world, "Tips1", root, "捡到鸟蛋！", "BIRD EGG!", new Vector2(440, 100), new Vector2(30, 330), 64, UiKit.Sun);
        UiKit.Icon(world, "Egg", title.Object, Shape.Egg, UiKit.Cream, 80, new Vector2(-230, 0));
        title.Transform.LocalScale = Vector3.Zero;
        panel.Tips1 = title;
        // Low, over the column below the climber: at the climber's height it hid the climber it talks about.
        var line = UiKit.Node(world, "Tips2", root, new Vector2(600, 90), new Vector2(0, -250));
        UiKit.Panel(line, UiKit.Glass, corner: 45f, shadow: false, accent: Color.White.WithAlpha(0.6f), catches: false);
        panel.Tips2Text = UiKit.Number(world, "Tips2Text", line, new Vector2(580, 70), Vector2.Zero, 40, UiKit.Cream);
        panel.Tips2 = line;
        line.Transform.LocalScale = Vector3.Zero;
        return panel;
    }

    /// <summary>The card sits low, so the new bird standing where its egg broke shows above it.</summary>
    static BirdHatchingPanel Hatching(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "BirdHatchingPanel", new Vector2(580, 520), new Vector2(0, -300));
        var panel = root.AddComponent<BirdHatchingPanel>();
        UiKit.Ribbon(world, card, 250, UiKit.Leaf, "孵化啦！", "IT HATCHED!");
        panel.BirdIcon = UiKit.Icon(world, "Bird", card, Shape.Bird, UiKit.Sky, 110, new Vector2(0, 120)).GetComponent<Image>();
        panel.BirdColors.AddRange(RoleScene.BirdColors);
        panel.Tips1 = UiKit.Number(world, "Tips1", card, new Vector2(520, 70), new Vector2(0, 20), 52, UiKit.Orange);
        UiKit.Label(world, "Tips2", card, "看视频把它带走", "WATCH A VIDEO TO KEEP IT", new Vector2(520, 44), new Vector2(0, -45), 30, UiKit.Ink, outline: false);
        var take = UiKit.VideoButton(world, "AdsBut", card, new Vector2(340, 100), new Vector2(0, -150), UiKit.Leaf, "带走它", "TAKE IT");
        take.OnClick.AddListener(panel.OnAdsHatching);
        UiKit.Keys(root, CloseCross(world, card, new Vector2(270, 240), panel.OnClose), take);
        return panel;
    }

    static GiftBagTipsPanel GiftBag(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "GiftBagTipsPanel", new Vector2(600, 600), new Vector2(0, 40));
        var panel = root.AddComponent<GiftBagTipsPanel>();
        panel.Bg = card;
        UiKit.Ribbon(world, card, 290, UiKit.Violet, "超值礼包", "GIFT BAG");
        UiKit.Icon(world, "Gift", card, Shape.Gift, UiKit.Berry, 150, new Vector2(0, 140));
        UiKit.Icon(world, "Coin", card, Shape.Coin, UiKit.Sun, 56, new Vector2(-110, 30));
        UiKit.Number(world, "Gold", card, new Vector2(220, 60), new Vector2(30, 30), 48, UiKit.Orange);
        card.Transform.Find("Gold")!.Object.GetComponent<Text>()!.Content = GiftBagTipsPanel.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        panel.TipsText = UiKit.Number(world, "TipsText", card, new Vector2(540, 80), new Vector2(0, -45), 28, UiKit.Ink);
        panel.TipsText.Outline = false;
        panel.AdsNumText = UiKit.Number(world, "AdsNumText", card, new Vector2(200, 50), new Vector2(0, -105), 38, UiKit.Leaf);
        panel.AdsBut = UiKit.VideoButton(world, "AdsBut", card, new Vector2(340, 100), new Vector2(0, -210), UiKit.Leaf, "看视频", "WATCH");
        panel.AdsBut.OnClick.AddListener(panel.OnAds);
        panel.CloseBut = CloseCross(world, card, new Vector2(280, 280), panel.OnClose);
        UiKit.Keys(root, panel.CloseBut, panel.AdsBut);
        return panel;
    }

    static Button CloseCross(World world, SceneObject card, Vector2 at, Action onClick)
    {
        var close = UiKit.Button(world, "CloseBut", card, new Vector2(72, 72), at, UiKit.Berry, onClick, shape: Shape.Circle);
        UiKit.Icon(world, "Cross", close.Object, Shape.Cross, Color.White, 34, Vector2.Zero);
        return close;
    }
}
