using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The win and fail screens: a dimmed game behind a card with the result and its buttons.</summary>
public static class ResultScenes
{
    public static WinPanel BuildWin(World world, SceneObject canvas)
    {
        var (panel, card) = Frame<WinPanel>(world, canvas, 580, UiKit.Sun, "过关啦！", "LEVEL CLEAR!");
        UiKit.Icon(world, "Trophy", card, Shape.Trophy, UiKit.Sun, 190, new Vector2(0, 100));
        foreach (var x in new[] { -170f, 170f }) UiKit.Icon(world, "Star", card, Shape.Star, UiKit.Orange, 70, new Vector2(x, 150));
        UiKit.Label(world, "Reward", card, "高度 +100 米", "HEIGHT +100 M", new Vector2(520, 50), new Vector2(0, -45), 34, UiKit.Ink, outline: false);
        panel.NextButton = UiKit.TextButton(world, "NextButton", card, new Vector2(360, 104), new Vector2(0, -140), UiKit.Leaf, "下一关", "NEXT LEVEL", panel.OnNext).Object;
        var share = UiKit.Button(world, "ShareBut", card, new Vector2(220, 76), new Vector2(0, -240), UiKit.Sky, panel.OnShare);
        UiKit.Icon(world, "Share", share.Object, Shape.Share, Color.White, 40, new Vector2(-62, 0));
        UiKit.Label(world, "Label", share.Object, "分享", "SHARE", new Vector2(130, 40), new Vector2(22, 0), 30);
        panel.ShareBut = share.Object;
        return Hidden(world, panel);
    }

    public static FailPanel BuildFail(World world, SceneObject canvas)
    {
        var (panel, card) = Frame<FailPanel>(world, canvas, 560, UiKit.Berry, "差一点！", "SO CLOSE!");
        UiKit.Icon(world, "Heart", card, Shape.Heart, UiKit.Berry, 170, new Vector2(0, 100));
        UiKit.Label(world, "Question", card, "看视频原地复活？", "REVIVE RIGHT HERE?", new Vector2(540, 50), new Vector2(0, -20), 36, UiKit.Ink, outline: false);
        var revive = UiKit.TextButton(world, "Resurrection", card, new Vector2(380, 108), new Vector2(20, -130), UiKit.Leaf, "复活", "REVIVE", panel.OnResurrection);
        UiKit.VideoBadge(world, "Video", revive.Object, 52, new Vector2(-128, 0));
        UiKit.TextButton(world, "Tryagain", card, new Vector2(300, 80), new Vector2(0, -232), UiKit.Sky, "再试一次", "TRY AGAIN", panel.OnTryagain);
        return Hidden(world, panel);
    }

    const float CardY = -345f;

    /// <summary>A screen named after its panel type: the dimmed game behind a card whose ribbon carries the title.</summary>
    static (T Panel, SceneObject Card) Frame<T>(World world, SceneObject canvas, float cardHeight, Color color, string chinese, string english)
        where T : ResultPanel, new()
    {
        // Low on the screen, so the climber's spot above it shows how the run ended.
        var (root, card) = UiKit.Popup(world, canvas, typeof(T).Name, new Vector2(600, cardHeight), new Vector2(0, CardY));
        var panel = root.AddComponent<T>();
        UiKit.Ribbon(world, card, 300, color, chinese, english);
        return (panel, card);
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
