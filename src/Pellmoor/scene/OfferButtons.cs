using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>
/// The prop offer and the water-barrel offer: round buttons on the canvas, hidden until something offers them.
/// The root catches the taps and stays still; its round background wobbles.
/// </summary>
public static class OfferButtons
{
    const float Size = 170f;

    public static void Build(World world, SceneObject canvas, UIManger ui)
    {
        ui.ProPBut = Prop(world, canvas);
        ui.BarrelProPBut = Barrel(world, canvas);
    }

    static SceneObject Prop(World world, SceneObject canvas)
    {
        var root = Root(world, canvas, "ProPBut");
        var bg = Background(world, root, "#FF9F1C");
        var button = root.AddComponent<ProPBut>();
        button.ButBg = bg;
        button.TypeText = UiKit.Label(world, "TypeText", bg, "道具", "PROP", new Vector2(150, 34), new Vector2(0, 40), 26, UiKit.Cream).Object;
        button.BoxTypeText = UiKit.Label(world, "BoxTypeText", bg, "神秘宝箱", "MYSTERY BOX", new Vector2(160, 30), new Vector2(0, 40), 22, UiKit.Cream).Object;
        button.BoxTypeText.SetActive(false);
        button.BoxTips = UiKit.Number(world, "BoxTips", bg, new Vector2(160, 50), new Vector2(0, -8), 32);
        Markers(world, button, bg);
        root.GetComponent<Button>()!.OnClick.AddListener(button.OnClick);
        root.SetActive(false);
        return root;
    }

    static SceneObject Barrel(World world, SceneObject canvas)
    {
        var root = Root(world, canvas, "BarrelProPBut");
        // Behind the background, so only its rim shows round the button.
        var ring = RadialRing(world, root);
        var bg = Background(world, root, "#3FA7F5");
        var button = root.AddComponent<BarrelProPBut>();
        button.ButBg = bg;
        button.progress = ring;
        UiKit.Label(world, "Label", bg, "浇水", "WATER", new Vector2(150, 40), new Vector2(0, 22), 30);
        button.TimeText = UiKit.Number(world, "TimeText", bg, new Vector2(80, 44), new Vector2(0, -24), 38, UiKit.Sun);
        Markers(world, button, bg);
        button.Hand_1 = UiKit.Hand(world, "Hand_1", root, new Vector2(70, -80), 20f, 90);
        var close = UiKit.Button(world, "CloseBut", root, new Vector2(56, 56), new Vector2(Size / 2 + 10, Size / 2 + 10), UiKit.Ink, button.OnClose, shape: Shape.Circle);
        UiKit.Icon(world, "Cross", close.Object, Shape.Cross, Color.White, 28, Vector2.Zero);
        root.GetComponent<Button>()!.OnClick.AddListener(button.OnClick);
        root.SetActive(false);
        return root;
    }

    /// <summary>The video badge for a paid offer and the "free" tag for the free one, at the top of the button.</summary>
    static void Markers(World world, WobbleButton button, SceneObject bg)
    {
        button.AdsObj = UiKit.VideoBadge(world, "AdsObj", bg, 44, new Vector2(0, -Size / 2 + 6));
        var free = UiKit.Node(world, "FaillTips", bg, new Vector2(110, 42), new Vector2(0, -Size / 2 + 6));
        UiKit.Panel(free, UiKit.Leaf, corner: 21f, shadow: false, accent: Color.White, catches: false);
        UiKit.Label(world, "Label", free, "免费", "FREE", new Vector2(110, 36), Vector2.Zero, 26);
        button.FaillTips = free;
    }

    /// <summary>The remaining time of a paid barrel offer, as a ring that empties round the button.</summary>
    static Image RadialRing(World world, SceneObject root)
    {
        var ring = UiKit.Node(world, "progress", root, new Vector2(Size + 22, Size + 22), Vector2.Zero);
        var image = ring.AddComponent<Image>();
        image.Shape = Shape.Circle;
        image.Color = UiKit.Sun;
        image.Fill = FillMethod.Radial;
        image.RaycastTarget = false;
        return image;
    }

    static SceneObject Root(World world, SceneObject canvas, string name)
    {
        var root = world.CreateObject(name, canvas);
        root.AddComponent<UiRect>().SizeDelta = new Vector2(Size, Size);
        root.AddComponent<Image>().Color = Color.Clear;
        root.AddComponent<Button>();
        return root;
    }

    static SceneObject Background(World world, SceneObject root, string color)
    {
        var bg = UiKit.Node(world, "ButBg", root, new Vector2(Size, Size), Vector2.Zero);
        var image = bg.AddComponent<Image>();
        image.Shape = Shape.Circle;
        image.Color = Color.Hex(color);
        image.Shadow = true;
        image.Accent = Color.White.WithAlpha(0.8f);
        image.RaycastTarget = false;
        return bg;
    }
}
