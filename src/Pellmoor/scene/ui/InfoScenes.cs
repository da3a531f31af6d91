using System.Numerics;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Scene.Ui;

/// <summary>The connectivity watch with its popup, the hidden hot spot and the about popup it opens.</summary>
public static class InfoScenes
{
    public const string AboutPath = "Pellmoor/UI/About";

    public static void Register(Templates templates) => templates.Register(AboutPath, BuildAbout);

    /// <summary>
    /// The hot spot sits in the top left corner, over the sky and the gold counter, which take no taps; the popups
    /// and screens built after it cover it.
    /// </summary>
    public static void BuildHotSpot(World world, SceneObject canvas)
    {
        var spot = UiKit.Node(world, "TouchCo", canvas, new Vector2(110, 110), new Vector2(-305, -55), UiKit.Top);
        spot.AddComponent<Image>().Shape = Shape.Rect;
        spot.AddComponent<Button>().Focusable = false;
        var touch = spot.AddComponent<TouchCo>();
        touch._aboutPrefab = AboutPath;
        touch.targetCanvas = canvas;
    }

    /// <summary>The no-network popup, above everything else on the canvas, and the watch that shows it.</summary>
    public static void BuildNetwork(World world, SceneObject canvas)
    {
        var (popup, card) = UiKit.Popup(world, canvas, "NoNetwork", new Vector2(580, 420), new Vector2(0, 40));
        UiKit.Ribbon(world, card, 200, UiKit.Berry, "没有网络", "NO NETWORK");
        var sign = UiKit.Node(world, "Sign", card, new Vector2(120, 120), new Vector2(0, 60));
        UiKit.Panel(sign, UiKit.Berry, corner: 60f, catches: false).Shape = Shape.Circle;
        UiKit.Icon(world, "Cross", sign, Shape.Cross, Color.White, 64, Vector2.Zero);
        UiKit.Label(world, "Body", card, "请检查网络连接", "Please check your connection", new Vector2(540, 44), new Vector2(0, -50), 34, UiKit.Ink, outline: false);
        UiKit.Label(world, "Hint", card, "连上网络后游戏自动继续", "The game goes on once you are online", new Vector2(540, 36), new Vector2(0, -115), 26, UiKit.Ink.WithAlpha(0.7f), outline: false);
        popup.SetActive(false);
        world.CreateObject("AppNetwork").AddComponent<AppNetwork>()._Prefab = popup;
    }

    /// <summary>The about popup: the whole of it is its button, so a tap anywhere closes it once it listens.</summary>
    static SceneObject BuildAbout(World world)
    {
        var root = world.CreateObject("About");
        root.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.One, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        UiKit.Dimmer(world, root);
        var close = root.AddComponent<Button>();
        UiKit.Keys(root, close, close);
        var about = root.AddComponent<AboutCo>();
        var card = UiKit.Card(world, "Card", root, new Vector2(520, 400), new Vector2(0, 40), UiKit.Cream);
        UiKit.Ribbon(world, card, 190, UiKit.Sky, "关于", "ABOUT");
        UiKit.Icon(world, "Info", card, Shape.Info, UiKit.Sky, 90, new Vector2(0, 75));
        UiKit.Label(world, "Game", card, "攀登塔", "PELLMOOR", new Vector2(480, 56), new Vector2(0, -5), 44, UiKit.Ink, outline: false);
        var version = UiKit.Number(world, "Version", card, new Vector2(480, 44), new Vector2(0, -65), 34, UiKit.Violet);
        version.Outline = false;
        about._verText = version;
        UiKit.Label(world, "Close", card, "轻触关闭", "TAP TO CLOSE", new Vector2(480, 34), new Vector2(0, -140), 26, UiKit.Ink.WithAlpha(0.6f), outline: false);
        return root;
    }
}
