using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>The win and fail screens: a dimmed game behind a card with the result and its buttons.</summary>
public static class ResultScenes
{
    public static WinPanel BuildWin(World world, SceneObject canvas)
    {
        var (panel, card, _) = Frame<WinPanel>(world, canvas, 580, UiKit.Sun, "过关啦！", "LEVEL CLEAR!");
        UiKit.Icon(world, "Trophy", card, Shape.Trophy, UiKit.Sun, 150, new Vector2(0, 150));
        foreach (var x in new[] { -170f, 170f }) UiKit.Icon(world, "Star", card, Shape.Star, UiKit.Orange, 64, new Vector2(x, 170));
        panel.HeightText = UiKit.Label(world, "Height", card, "高度", "HEIGHT", new Vector2(520, 50), new Vector2(0, 48), 36, UiKit.Ink, outline: false);
        panel.NewBest = NewBestBadge(world, card);
        UiKit.Icon(world, "Coin", card, Shape.Coin, UiKit.Sun, 50, new Vector2(-70, -22));
        panel.GoldText = UiKit.Number(world, "Gold", card, new Vector2(220, 56), new Vector2(50, -22), 44, UiKit.Sun);
        panel.NextButton = UiKit.TextButton(world, "NextButton", card, new Vector2(360, 104), new Vector2(0, -140), UiKit.Leaf, "下一关", "NEXT LEVEL", panel.OnNext).Object;
        var share = UiKit.Button(world, "ShareBut", card, new Vector2(220, 76), new Vector2(0, -240), UiKit.Sky, panel.OnShare);
        UiKit.Icon(world, "Share", share.Object, Shape.Share, Color.White, 40, new Vector2(-62, 0));
        UiKit.Label(world, "Label", share.Object, "分享", "SHARE", new Vector2(130, 40), new Vector2(22, 0), 30);
        panel.ShareBut = share.Object;
        UiKit.Keys(panel.Object, null, panel.NextButton.GetComponent<Button>());
        return Hidden(world, panel);
    }

    public static FailPanel BuildFail(World world, SceneObject canvas)
    {
        var (panel, card, title) = Frame<FailPanel>(world, canvas, 560, UiKit.Berry, "差一点！", "SO CLOSE!");
        panel.Title = title;
        UiKit.Icon(world, "Heart", card, Shape.Heart, UiKit.Berry, 110, new Vector2(0, 170));
        panel.ProgressText = UiKit.Label(world, "Progress", card, "爬到了", "REACHED", new Vector2(520, 44), new Vector2(0, 88), 32, UiKit.Ink, outline: false);
        panel.ProgressFill = UiKit.Bar(world, "ProgressBar", "Fill", card, new Vector2(440, 30), new Vector2(0, 45));
        UiKit.Label(world, "Question", card, "看视频原地复活？", "REVIVE RIGHT HERE?", new Vector2(540, 50), new Vector2(0, -20), 36, UiKit.Ink, outline: false);
        var revive = UiKit.TextButton(world, "Resurrection", card, new Vector2(380, 108), new Vector2(20, -118), UiKit.Leaf, "复活", "REVIVE", panel.OnResurrection);
        UiKit.VideoBadge(world, "Video", revive.Object, 52, new Vector2(-128, 0));
        // Far enough apart that the focus ring round either keeps off the other.
        UiKit.TextButton(world, "Tryagain", card, new Vector2(300, 80), new Vector2(0, -236), UiKit.Sky, "再试一次", "TRY AGAIN", panel.OnTryagain);
        UiKit.Keys(panel.Object, null, revive);
        return Hidden(world, panel);
    }

    const float CardY = -345f;

    /// <summary>A screen named after its panel type: the dimmed game behind a card whose ribbon carries the title.</summary>
    static (T Panel, SceneObject Card, Text Title) Frame<T>(World world, SceneObject canvas, float cardHeight, Color color, string chinese, string english)
        where T : ResultPanel, new()
    {
        // Low on the screen, so the climber's spot above it shows how the run ended.
        var (root, card) = UiKit.Popup(world, canvas, typeof(T).Name, new Vector2(600, cardHeight), new Vector2(0, CardY));
        var panel = root.AddComponent<T>();
        panel.Card = card;
        var title = UiKit.Ribbon(world, card, 300, color, chinese, english);
        return (panel, card, title);
    }

    /// <summary>A tilted sticker by the height, shown when the run beat the best height on the board.</summary>
    static SceneObject NewBestBadge(World world, SceneObject card)
    {
        var badge = UiKit.Node(world, "NewBest", card, new Vector2(170, 50), new Vector2(205, 98));
        UiKit.Panel(badge, UiKit.Berry, corner: 25f, accent: Color.White, catches: false);
        badge.Transform.LocalEuler = new Vector3(0, 0, 8f);
        UiKit.Label(world, "Label", badge, "新纪录！", "NEW BEST!", new Vector2(160, 44), Vector2.Zero, 28);
        return badge;
    }

    /// <summary>
    /// Adds the backdrop that covers everything built so far while the leaderboard is up, and hides the screen
    /// until the game shows it.
    /// </summary>
    static T Hidden<T>(World world, T panel) where T : ResultPanel
    {
        panel.Mesh = UiKit.Dimmer(world, panel.Object, "Mesh");
        panel.Mesh.SetActive(false);
        panel.Object.SetActive(false);
        return panel;
    }
}
