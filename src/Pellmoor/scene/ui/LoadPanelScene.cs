/*
 * Builds the loading screen as a full-size root with its backdrop on the root itself, so that the
 * art, bar and text draw over it. The LoadPanel component gets the bar and the text to update, and
 * the root is returned hidden until a caller activates it.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>The loading screen: the game's name over a sky backdrop; it covers the screen, so no tap gets through.</summary>
public static class LoadPanelScene
{
    public static LoadPanel Build(World world, SceneObject canvas)
    {
        var root = UiKit.Fill(world, "LoadPanel", canvas);
        var backdrop = root.AddComponent<Image>();
        backdrop.Shape = Shape.Rect;
        backdrop.Color = Color.Hex("#1D3557");
        backdrop.Accent = Color.Hex("#F4A261");
        var panel = root.AddComponent<LoadPanel>();
        // Coin, flag, title and subtitle hang under this node, so they move with it, while the bar
        // and text belong to the root. Their offsets add to its y of 140: the title at -10 shows
        // at 130.
        var art = UiKit.Node(world, "Loading", root, new Vector2(600, 600), new Vector2(0, 140));
        art.AddComponent<Loading>();
        UiKit.Icon(world, "Coin", art, Shape.Coin, UiKit.Sun, 150, new Vector2(0, 150));
        UiKit.Icon(world, "Flag", art, Shape.Flag, UiKit.Berry, 90, new Vector2(120, 230));
        UiKit.Label(world, "Title", art, "攀登塔", "PELLMOOR", new Vector2(600, 120), new Vector2(0, -10), 96, UiKit.Cream);
        UiKit.Label(world, "Subtitle", art, "一步一步向上爬", "STEP BY STEP TO THE TOP", new Vector2(600, 50), new Vector2(0, -100), 34, UiKit.Sun);
        panel.Bar = UiKit.Bar(world, "Track", "Bar", root, new Vector2(480, 34), new Vector2(0, -300));
        panel.text = UiKit.Label(world, "Text", root, "加载中...", "LOADING...", new Vector2(500, 60), new Vector2(0, -370), 40, UiKit.Cream);
        root.SetActive(false);
        return panel;
    }
}
