using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>The quick-tap popup: a draining bar and one big button to hammer.</summary>
public static class QuickClickScene
{
    public static QuickClick Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "QuickClick", new Vector2(580, 600), new Vector2(0, 60));
        UiKit.Ribbon(world, card, 280, UiKit.Orange, "快速点击", "QUICK TAP!");
        var quick = root.AddComponent<QuickClick>();
        UiKit.Label(world, "Hint", card, "快速点击，填满进度条领取金币", "TAP FAST TO FILL THE BAR FOR GOLD", new Vector2(540, 40), new Vector2(0, 180), 26, UiKit.Ink, outline: false);
        quick._Image = UiKit.Bar(world, "Track", "Bar", card, new Vector2(460, 46), new Vector2(0, 110));
        var tap = UiKit.Button(world, "Click", card, new Vector2(230, 230), new Vector2(0, -80), UiKit.Orange, null, shape: Shape.Circle);
        UiKit.Icon(world, "Coin", tap.Object, Shape.Coin, UiKit.Sun, 110, new Vector2(0, 18));
        UiKit.Label(world, "Label", tap.Object, "点击", "TAP!", new Vector2(200, 50), new Vector2(0, -62), 40);
        quick._ButtonClick = tap;
        // Reachable from the "More" list, so a player who cannot tap fast enough needs a way out.
        var close = UiKit.Button(world, "ButtonClose", card, new Vector2(76, 76), new Vector2(250, 260), UiKit.Berry, null, shape: Shape.Circle);
        UiKit.Icon(world, "Cross", close.Object, Shape.Cross, Color.White, 38, Vector2.Zero);
        quick._ButtonClose = close;
        // Hammered at: the taps still coming as the full bar closes it are its own, not a climb's.
        UiKit.Keys(root, close, tap).CatchesTapSeries = true;
        quick._videoIcon = UiKit.VideoBadge(world, "Video", tap.Object, 44, new Vector2(88, 88));
        UiKit.Hand(world, "Hand", card, new Vector2(110, -170), -20f);
        return quick;
    }
}
