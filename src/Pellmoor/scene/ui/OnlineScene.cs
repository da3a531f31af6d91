/*
 * Builds the online reward in two separate trees that share one GameOnline component. Build hangs
 * the sweep, star and gold pill on the main screen's entry, then calls Dialog, which puts the
 * collect popup under the canvas and stores its text and buttons in the same component. Both trees
 * are hidden before they are returned.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The online reward: a sweep over the main screen's online entry that fills once a period, the banked gold on
/// a pill above it, and the collect dialog over everything.
/// </summary>
public static class OnlineScene
{
    public static GameOnline Build(World world, SceneObject canvas, SceneObject entry)
    {
        var widget = UiKit.Fill(world, "GameOnline", entry);
        var online = widget.AddComponent<GameOnline>();
        // The entry's own button is reused, so the object passed in must already carry one.
        online._BUttonIcon = entry.GetComponent<Button>();
        var sweep = UiKit.Node(world, "CD", widget, new Vector2(104, 104), Vector2.Zero);
        // With a radial fill the fill amount is the share of the circle covered: 0.25 shades a
        // quarter of the entry. It does not catch input, which leaves taps to the button beneath.
        online._CDImage = UiKit.Panel(sweep, Color.White.WithAlpha(0.32f), shadow: false, catches: false);
        online._CDImage.Shape = Shape.Circle;
        online._CDImage.Fill = FillMethod.Radial;
        online._FxObject = UiKit.Icon(world, "Fx", widget, Shape.Star, UiKit.Sun, 34, new Vector2(44, 44));
        // On the lower rim of the button, clear of the entry above and of the name below.
        var pill = UiKit.Node(world, "Bank", widget, new Vector2(100, 32), new Vector2(0, -32));
        UiKit.Panel(pill, UiKit.Ink.WithAlpha(0.85f), corner: 16f, shadow: false, catches: false);
        UiKit.Icon(world, "Coin", pill, Shape.Coin, UiKit.Sun, 24, new Vector2(-30, 0));
        online._rewardText = UiKit.Number(world, "Gold", pill, new Vector2(64, 30), new Vector2(12, 0), 22);
        online._RewardDelog = Dialog(world, canvas, online);
        widget.SetActive(false);
        return online;
    }

    static SceneObject Dialog(World world, SceneObject canvas, GameOnline online)
    {
        var (root, card) = UiKit.Popup(world, canvas, "OnlineReward", new Vector2(580, 560), new Vector2(0, 60));
        UiKit.Ribbon(world, card, 260, UiKit.Leaf, "在线奖励", "ONLINE REWARD");
        UiKit.Label(world, "Hint", card, "在线越久，金币越多", "THE LONGER YOU PLAY, THE MORE YOU BANK", new Vector2(540, 40), new Vector2(0, 170), 26, UiKit.Ink, outline: false);
        UiKit.Icon(world, "Clock", card, Shape.Clock, UiKit.Leaf, 120, new Vector2(0, 70));
        UiKit.Icon(world, "Coin", card, Shape.Coin, UiKit.Sun, 56, new Vector2(-70, -40));
        online._TextDelog = UiKit.Number(world, "Gold", card, new Vector2(180, 64), new Vector2(58, -40), 52, UiKit.Orange, TextAlign.Left);
        online._ButtonGet = UiKit.TextButton(world, "Get", card, new Vector2(220, 92), new Vector2(-150, -170), UiKit.Sky, "领取", "COLLECT", () => { });
        online._ButtonVideo = UiKit.VideoButton(world, "Video", card, new Vector2(280, 92), new Vector2(120, -170), UiKit.Leaf, "双倍领取", "COLLECT x2");
        // No button is given for the back key, so it has nothing here to press; focus opens on the
        // plain collect button, not the video one.
        UiKit.Keys(root, null, online._ButtonGet);
        // The dialog is a child of the canvas, not of the widget, so hiding the widget would leave
        // it showing.
        root.SetActive(false);
        return root;
    }
}
