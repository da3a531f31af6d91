/*
 * Builds the treasure box popup in fixed canvas units. Build adds the component to the popup's
 * root first, then fills its fields with the sprites, the grid node, the labels and the buttons as
 * it makes them, calling Box for each chest. Nothing here opens a box or sets an amount of gold:
 * the component is returned with the parts it needs.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>The treasure boxes: a grid of nine chests, a hint, and the leave, one-more and three-more buttons below.</summary>
public static class BoxesScene
{
    /// <summary>
    /// BoxGap runs from centre to centre, so 190 less 176 leaves 14 units clear between neighbours.
    /// </summary>
    const float BoxSize = 176f, BoxGap = 190f;

    /// <summary>
    /// Same shape, colour and size as the picture Box draws, so assigning it to an unopened box
    /// changes nothing on screen; change the two together.
    /// </summary>
    public static readonly Sprite Closed = new(Shape.Chest, Color.White, new Vector2(124));
    public static readonly Sprite Opened = new(Shape.Coin, Color.White, new Vector2(96));

    /// <summary>
    /// T is both the component added and the name of the root object, so two kinds of box popup
    /// share this layout under different names.
    /// </summary>
    public static T Build<T>(World world, SceneObject canvas) where T : TreasureBoxes, new()
    {
        var (root, card) = UiKit.Popup(world, canvas, typeof(T).Name, new Vector2(690, 960), new Vector2(0, 20));
        var popup = root.AddComponent<T>();
        UiKit.Ribbon(world, card, 460, UiKit.Leaf, "幸运宝箱", "TREASURE CHESTS");
        popup._CloseSprite = Closed;
        popup._OpenSprite = Opened;
        popup.ContentObject = UiKit.Node(world, "ContentObject", card, Vector2.Zero, new Vector2(0, 90));
        // Counts from the top left, column i % 3 and row i / 3: box 0 lands at (-190, 190), box 4
        // at the centre, box 8 at (190, -190).
        for (var i = 0; i < TreasureBoxes.MaxBoxes; i++)
            Box(world, popup.ContentObject, i, new Vector2((i % 3 - 1) * BoxGap, (1 - i / 3) * BoxGap));
        UiKit.Label(world, "Free", card, "免费开启两个宝箱", "TWO CHESTS ARE FREE", new Vector2(600, 40), new Vector2(0, -220), 28, UiKit.Ink, outline: false);
        popup._TextNum = UiKit.Label(world, "_TextNum", card, "看视频开启更多宝箱", "WATCH A VIDEO FOR MORE", new Vector2(600, 44), new Vector2(0, -280), 30, UiKit.Orange);
        popup._ButtonBack = UiKit.TextButton(world, "_ButtonBack", card, new Vector2(200, 88), new Vector2(-232, -370), UiKit.Violet, "离开", "LEAVE", null);
        popup._ButtonVideo1 = UiKit.VideoButton(world, "_ButtonVideo1", card, new Vector2(214, 88), new Vector2(0, -370), UiKit.Orange, "再开1个", "+1 MORE");
        popup._ButtonVideo3 = UiKit.VideoButton(world, "_ButtonVideo3", card, new Vector2(214, 88), new Vector2(232, -370), UiKit.Berry, "再开3个", "+3 MORE");
        // Shares the grid's centre, (0, 90), and so lies across the middle row when shown; it
        // starts hidden.
        popup._delog = UiKit.Card(world, "_delog", card, new Vector2(460, 120), new Vector2(0, 90), UiKit.Ink);
        UiKit.Label(world, "Hint", popup._delog, "没有开启次数了", "NO OPENINGS LEFT", new Vector2(420, 60), Vector2.Zero, 34);
        popup._delog.SetActive(false);
        // Focus opens on the first box, the first thing to do here.
        UiKit.Keys(root, popup._ButtonBack);
        return popup;
    }

    /// <summary>A box: its picture, its gold (shown once open) and the video badge of a box that costs a video.</summary>
    static void Box(World world, SceneObject content, int i, Vector2 at)
    {
        var box = UiKit.Node(world, "Box" + i, content, new Vector2(BoxSize), at);
        UiKit.Panel(box, Color.White.WithAlpha(0.85f), corner: 26f, accent: UiKit.Sun.WithAlpha(0.5f));
        box.AddComponent<Button>();
        UiKit.Icon(world, "Picture", box, Shape.Chest, Color.White, 124, new Vector2(0, 12));
        UiKit.Number(world, "Gold", box, new Vector2(160, 48), new Vector2(0, -56), 40, UiKit.Orange);
        UiKit.VideoBadge(world, "Video", box, 42, new Vector2(58, 62));
    }
}
