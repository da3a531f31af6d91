using System.Numerics;
using Pellmoor.Character;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Scene.Ui;
using Pellmoor.State;

namespace Pellmoor.Scene;

/// <summary>
/// The prop offer and the water-barrel offer: round buttons on the canvas, hidden until something offers them.
/// The root catches the taps and stays still; its round background wobbles.
/// </summary>
public static class OfferButtons
{
    /// <summary>Small enough to stand clear of the climber beside the stand it floats over.</summary>
    const float Size = 130f;

    /// <summary>How far an offer reaches from its centre: the barrel's countdown ring round the button.</summary>
    public const float Radius = (Size + 18f) / 2f;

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
        button.TypeText = UiKit.Label(world, "TypeText", bg, "道具", "PROP", new Vector2(120, 28), new Vector2(0, 30), 22, UiKit.Cream).Object;
        button.BoxTypeText = UiKit.Label(world, "BoxTypeText", bg, "神秘宝箱", "MYSTERY BOX", new Vector2(124, 26), new Vector2(0, 30), 18, UiKit.Cream).Object;
        button.BoxTypeText.SetActive(false);
        button.BoxTips = UiKit.Number(world, "BoxTips", bg, new Vector2(124, 40), new Vector2(0, -6), 26);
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
        UiKit.Label(world, "Label", bg, "浇水", "WATER", new Vector2(120, 32), new Vector2(0, 18), 26);
        button.TimeText = UiKit.Number(world, "TimeText", bg, new Vector2(70, 36), new Vector2(0, -20), 32, UiKit.Sun);
        Markers(world, button, bg);
        button.Hand_1 = UiKit.Hand(world, "Hand_1", root, new Vector2(56, -64), 20f, 76);
        var close = UiKit.Button(world, "CloseBut", root, new Vector2(48, 48), new Vector2(Size / 2 + 6, Size / 2 + 6), UiKit.Ink, button.OnClose, shape: Shape.Circle);
        UiKit.Icon(world, "Cross", close.Object, Shape.Cross, Color.White, 24, Vector2.Zero);
        root.GetComponent<Button>()!.OnClick.AddListener(button.OnClick);
        root.SetActive(false);
        return root;
    }

    /// <summary>The video badge for a paid offer and the "free" tag for the free one, at the top of the button.</summary>
    static void Markers(World world, WobbleButton button, SceneObject bg)
    {
        button.AdsObj = UiKit.VideoBadge(world, "AdsObj", bg, 36, new Vector2(0, -Size / 2 + 4));
        // Large enough to read on a short laptop screen, where the content is drawn at 450 x 800.
        var free = UiKit.Node(world, "FaillTips", bg, new Vector2(104, 38), new Vector2(0, -Size / 2 + 4));
        UiKit.Panel(free, UiKit.Leaf, corner: 17f, shadow: false, accent: Color.White, catches: false);
        UiKit.Label(world, "Label", free, "免费", "FREE", new Vector2(104, 34), Vector2.Zero, 26);
        button.FaillTips = free;
    }

    /// <summary>The remaining time of a paid barrel offer, as a ring that empties round the button.</summary>
    static Image RadialRing(World world, SceneObject root)
    {
        var ring = UiKit.Node(world, "progress", root, new Vector2(2 * Radius), Vector2.Zero);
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
        // Round, though unseen, so the keys' focus ring hugs the round button.
        var image = root.AddComponent<Image>();
        image.Color = Color.Clear;
        image.Shape = Shape.Circle;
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
