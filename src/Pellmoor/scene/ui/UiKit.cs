using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.Controls;

namespace Pellmoor.Scene.Ui;

/// <summary>The look of the interface: one palette and the few kinds of element every screen is made of.</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.Hex("#2B2D42");
    public static readonly Color Cream = Color.Hex("#FFF8EC");
    public static readonly Color Sun = Color.Hex("#FFB703");
    public static readonly Color Orange = Color.Hex("#FB8500");
    public static readonly Color Leaf = Color.Hex("#52B788");
    public static readonly Color Sky = Color.Hex("#3A86FF");
    public static readonly Color Berry = Color.Hex("#E63946");
    public static readonly Color Violet = Color.Hex("#8338EC");
    public static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.62f);
    public static readonly Color Glass = new(0.1f, 0.12f, 0.22f, 0.55f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>An interface element without a graphic: it lays children out and lets taps through.</summary>
    public static SceneObject Node(World world, string name, SceneObject parent, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var o = world.CreateObject(name, parent);
        var a = anchor ?? Centre;
        o.AddComponent<UiRect>().Place(a, a, Centre, size, position);
        return o;
    }

    /// <summary>A container that covers its parent and catches nothing.</summary>
    public static SceneObject Fill(World world, string name, SceneObject parent)
    {
        var o = world.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        return o;
    }

    /// <summary>A full-screen dimmer that also stops taps from reaching what lies below.</summary>
    public static SceneObject Dimmer(World world, SceneObject parent, string name = "Dim")
    {
        var o = Fill(world, name, parent);
        var image = o.AddComponent<Image>();
        image.Shape = Shape.Rect;
        image.Color = Dim;
        return o;
    }

    public static Image Panel(SceneObject o, Color color, float corner = 28f, bool shadow = true, Color? accent = null, bool catches = true)
    {
        var image = o.AddComponent<Image>();
        image.Shape = Shape.Rounded;
        image.Color = color;
        image.Corner = corner;
        image.Shadow = shadow;
        image.Accent = accent ?? Color.Clear;
        image.RaycastTarget = catches;
        return image;
    }

    public static SceneObject Card(World world, string name, SceneObject parent, Vector2 size, Vector2 position, Color color, Vector2? anchor = null)
    {
        var o = Node(world, name, parent, size, position, anchor);
        Panel(o, color, accent: Color.White.WithAlpha(0.8f));
        return o;
    }

    /// <summary>A picture drawn in code; it never catches taps, so buttons under it stay pressable.</summary>
    public static SceneObject Icon(World world, string name, SceneObject parent, Shape shape, Color color, float size, Vector2 position, Vector2? anchor = null)
    {
        var o = Node(world, name, parent, new Vector2(size), position, anchor);
        var image = o.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        image.RaycastTarget = false;
        image.NativeSize = new Vector2(size);
        return o;
    }

    public static Text Number(World world, string name, SceneObject parent, Vector2 size, Vector2 position, float fontSize, Color? color = null, TextAlign align = TextAlign.Center, Vector2? anchor = null)
    {
        var o = Node(world, name, parent, size, position, anchor);
        var text = o.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = color ?? Color.White;
        text.Outline = true;
        text.Align = align;
        return text;
    }

    /// <summary>A fixed label in both languages; the text switch picks one when the label is created.</summary>
    public static Text Label(World world, string name, SceneObject parent, string chinese, string english, Vector2 size, Vector2 position, float fontSize, Color? color = null, bool outline = true, Vector2? anchor = null)
    {
        var text = Number(world, name, parent, size, position, fontSize, color, TextAlign.Center, anchor);
        text.Outline = outline;
        var swap = text.Object.AddComponent<LangText>();
        swap.ChineseStr = chinese;
        swap.EnglishStr = english;
        return text;
    }

    /// <summary>A rounded button with a soft shadow and a lighter rim.</summary>
    public static Button Button(World world, string name, SceneObject parent, Vector2 size, Vector2 position, Color color, Action? onClick, Vector2? anchor = null, Shape shape = Shape.Rounded)
    {
        var o = Node(world, name, parent, size, position, anchor);
        var image = Panel(o, color, corner: MathF.Min(size.X, size.Y) * 0.32f, accent: Color.Lerp(color, Color.White, 0.45f));
        image.Shape = shape;
        var button = o.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button with a two-language caption on it.</summary>
    public static Button TextButton(World world, string name, SceneObject parent, Vector2 size, Vector2 position, Color color, string chinese, string english, Action? onClick, Vector2? anchor = null)
    {
        var button = Button(world, name, parent, size, position, color, onClick, anchor);
        Label(world, "Label", button.Object, chinese, english, size, Vector2.Zero, MathF.Min(40f, size.Y * 0.42f));
        return button;
    }

    /// <summary>A rounded track with a sun-coloured fill that grows from the left; returns the fill, empty.</summary>
    public static Image Bar(World world, string track, string fill, SceneObject parent, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var back = Node(world, track, parent, size, position, anchor);
        Panel(back, Glass, corner: size.Y / 2f, shadow: false, accent: Color.White.WithAlpha(0.5f), catches: false);
        var image = Panel(Fill(world, fill, back), Sun, corner: size.Y / 2f, shadow: false, catches: false);
        image.Fill = FillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }

    /// <summary>The video badge's width, as a share of its height.</summary>
    const float BadgeWidth = 1.3f;

    /// <summary>The badge on anything that costs a video: a play triangle in a rounded box.</summary>
    public static SceneObject VideoBadge(World world, string name, SceneObject parent, float size, Vector2 position)
    {
        var badge = Node(world, name, parent, new Vector2(size * BadgeWidth, size), position);
        Panel(badge, Color.White, corner: size * 0.28f, shadow: false, catches: false);
        Icon(world, "Play", badge, Shape.Play, Berry, size * 0.62f, Vector2.Zero);
        return badge;
    }

    public static SceneObject Hand(World world, string name, SceneObject parent, Vector2 position, float angle = 0f, float size = 96f, Vector2? anchor = null)
    {
        var hand = Icon(world, name, parent, Shape.Hand, Color.White, size, position, anchor);
        hand.Transform.LocalEuler = new Vector3(0, 0, angle);
        return hand;
    }

    /// <summary>The coloured band across the top of a card that carries its title.</summary>
    public static Text Ribbon(World world, SceneObject card, float y, Color color, string chinese, string english)
    {
        var ribbon = Node(world, "Ribbon", card, new Vector2(520, 100), new Vector2(0, y));
        Panel(ribbon, color, corner: 50f, accent: Color.White, catches: false);
        return Label(world, "Title", ribbon, chinese, english, new Vector2(500, 80), Vector2.Zero, 50);
    }

    /// <summary>A popup's root under the canvas: the dimmed game behind a card; the window pops such panels in.</summary>
    public static (SceneObject Root, SceneObject Card) Popup(World world, SceneObject canvas, string name, Vector2 cardSize, Vector2 cardPosition)
    {
        var root = Fill(world, name, canvas);
        Dimmer(world, root);
        // A popup holds the keys while it is on top; with no way out named, the back key does nothing under it.
        root.AddComponent<FocusScope>();
        var card = Card(world, "Card", root, cardSize, cardPosition, Cream);
        return (root, card);
    }

    /// <summary>
    /// Names a panel's way out for the back key and its main actions, most wanted first, where focus opens.
    /// </summary>
    /// <remarks>A way out that is not also the main action shows the pad's B on it while a pad is in use.</remarks>
    public static FocusScope Keys(SceneObject panel, Component? back, params Component?[] main)
    {
        if (back is Button button && !main.Contains(back)) PadGlyph.On(button, "B");
        return (panel.GetComponent<FocusScope>() ?? panel.AddComponent<FocusScope>()).Keys(back, main);
    }

    /// <summary>A button with a caption and the video badge at its left end: it costs a video.</summary>
    public static Button VideoButton(World world, string name, SceneObject parent, Vector2 size, Vector2 position, Color color, string chinese, string english)
    {
        var button = Button(world, name, parent, size, position, color, null);
        var badge = MathF.Min(48f, size.Y * 0.46f);
        var badgeAt = -size.X / 2 + 44;
        // The caption's box starts a little past the badge, so even set smaller to fit, its letters never touch it.
        var left = badgeAt + badge * BadgeWidth / 2f + 8f;
        var right = size.X / 2 - 12f;
        Label(world, "Label", button.Object, chinese, english, new Vector2(right - left, size.Y), new Vector2((left + right) / 2f, 0), MathF.Min(34f, size.Y * 0.38f));
        VideoBadge(world, "Video", button.Object, badge, new Vector2(badgeAt, 0));
        return button;
    }
}
