/*
 * Registers builders for the toast and the coin under fixed paths. Register hands over the methods
 * themselves, so nothing is built by this code until a builder is called with a world; each call
 * then makes a fresh, parentless object.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>The toast tip and the flying coin, cloned by the ad plan hub.</summary>
public static class ToastTemplates
{
    /// <summary>
    /// These paths are the keys of the registration, so a lookup must use the same strings.
    /// </summary>
    public const string TipsPath = "Pellmoor/UI/Tips";
    public const string CoinPath = "Pellmoor/UI/GoldCoin";

    public static void Register(Templates templates)
    {
        templates.Register(TipsPath, BuildTip);
        templates.Register(CoinPath, BuildCoin);
    }

    static SceneObject BuildTip(World world)
    {
        var root = world.CreateObject("Tips");
        root.AddComponent<UiRect>().SizeDelta = new Vector2(300, 90);
        var bg = UiKit.Node(world, "Bg", root, new Vector2(300, 90), Vector2.Zero);       // first child: the background
        // A corner of 45 is half the height of 90, which makes the ends fully round.
        UiKit.Panel(bg, Color.Hex("#1B1F2E").WithAlpha(0.88f), corner: 45f, catches: false);
        var text = UiKit.Number(world, "Text", root, new Vector2(240, 50), Vector2.Zero, 34);
        var tips = root.AddComponent<TipsUI>();
        // The component gets its text directly, so it need not search the children for it.
        tips.textUI = text;
        return root;
    }

    static SceneObject BuildCoin(World world)
    {
        var coin = world.CreateObject("GoldCoin");
        coin.AddComponent<UiRect>().SizeDelta = new Vector2(56, 56);
        var image = coin.AddComponent<Image>();
        image.Shape = Shape.Coin;
        image.Color = UiKit.Sun;
        image.Shadow = true;
        image.RaycastTarget = false;
        return coin;
    }
}
