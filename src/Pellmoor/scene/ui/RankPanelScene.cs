using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The leaderboard over the result screens: a card with eight slots of 45 units, the other players' rows in a
/// list that scrolls inside a clipped window, and the player's own highlighted row above them.
/// </summary>
public static class RankPanelScene
{
    public const string RowPath = "Pellmoor/UI/RankItem";
    const float Pitch = 45f;
    const float Width = 540f;
    const int Slots = 8;
    /// <summary>The columns' centres and their texts' width: every text keeps inside its row, the player's too.</summary>
    const float RankX = -185f, NameX = -20f, HeightX = 175f, ColumnWidth = 160f;

    public static void Register(Templates templates) => templates.Register(RowPath, BuildRow);

    public static RankContent Build(World world, SceneObject canvas)
    {
        var root = UiKit.Fill(world, "RankPanel", canvas);
        var board = root.AddComponent<RankContent>();
        // A light dimmer of its own makes the board pop in; the result screen's backdrop already darkens the game.
        UiKit.Dimmer(world, root).GetComponent<Image>()!.Color = UiKit.Dim.WithAlpha(0.2f);
        // Tapped to hurry it along: the taps still coming as it goes are its own, not the next climb's.
        UiKit.Keys(root, null).CatchesTapSeries = true;
        // Tall enough to cover the result card and its ribbon behind it.
        var card = UiKit.Card(world, "Card", root, new Vector2(620, 690), new Vector2(0, 60), UiKit.Cream);
        UiKit.Ribbon(world, card, 325, UiKit.Violet, "排行榜", "LEADERBOARD");
        Header(world, card);
        UiKit.Label(world, "Footer", card, "爬得越高，超过的玩家越多！", "Climb on and pass them all!", new Vector2(560, 40), new Vector2(0, -280), 28, UiKit.Ink.WithAlpha(0.7f), outline: false);
        // The list's home is y = 0 at the top of the window: the scroll moves it down and puts it back there.
        var window = UiKit.Node(world, "Window", card, new Vector2(Width, Pitch * Slots), new Vector2(0, -10));
        window.AddComponent<RectMask>();
        var list = UiKit.Node(world, "RankItemListContent", window, new Vector2(Width, Pitch), Vector2.Zero, UiKit.Top);
        list.GetComponent<UiRect>()!.Pivot = UiKit.Top;
        // The player's slots start 100 units below their parent's origin, level with the list's top slot.
        var slots = UiKit.Node(world, "PlayerSlots", window, new Vector2(Width, Pitch), new Vector2(0, 100), UiKit.Top);
        slots.GetComponent<UiRect>()!.Pivot = UiKit.Top;
        board.RankItemListContent = list;
        board.RankItemPfb = RowPath;
        board.RankItemHeight = Pitch;
        board.ShowItemNum = Slots;
        PlayerRow(world, slots, board);
        root.SetActive(false);
        return board;
    }

    static void Header(World world, SceneObject card)
    {
        var header = UiKit.Node(world, "Header", card, new Vector2(Width, 40), new Vector2(0, 215));
        Column(world, header, "Rank", "名次", "RANK", RankX);
        Column(world, header, "Player", "玩家", "PLAYER", NameX);
        Column(world, header, "Height", "高度（米）", "HEIGHT (M)", HeightX);
    }

    static void Column(World world, SceneObject header, string name, string chinese, string english, float x) =>
        UiKit.Label(world, name, header, chinese, english, new Vector2(ColumnWidth, 36), new Vector2(x, 0), 24, UiKit.Violet, outline: false);

    /// <summary>
    /// The player's row: at slot 7, below the seven players above, until the rank is among the slots. As wide as
    /// the window, which would clip anything wider.
    /// </summary>
    static void PlayerRow(World world, SceneObject slots, RankContent board)
    {
        var row = UiKit.Node(world, "PlayerRankInfoRect", slots, new Vector2(Width, Pitch + 6), new Vector2(0, RankContent.PlayerTop - Pitch * (Slots - 1)));
        UiKit.Panel(row, UiKit.Sun, corner: 24f, accent: Color.White, catches: false);
        board.SelfRankText = RowText(world, row, "SelfRankText", RankX, 30, Color.White);
        UiKit.Label(world, "You", row, "我", "YOU", new Vector2(ColumnWidth, 40), new Vector2(NameX, 0), 30);
        board.SelfMoneyText = RowText(world, row, "SelfMoneyText", HeightX, 30, Color.White);
        board.PlayerRankInfoRect = row;
    }

    static SceneObject BuildRow(World world)
    {
        var row = world.CreateObject("RankItem");
        row.AddComponent<UiRect>().SizeDelta = new Vector2(Width, Pitch - 5);
        UiKit.Panel(row, Color.White.WithAlpha(0.75f), corner: 20f, shadow: false, catches: false);
        var item = row.AddComponent<RankItem>();
        item.RankText = RowText(world, row, "RankText", RankX, 28, UiKit.Violet);
        item.NameText = RowText(world, row, "NameText", NameX, 28, UiKit.Ink);
        item.Money = RowText(world, row, "Money", HeightX, 28, UiKit.Ink);
        return row;
    }

    static Text RowText(World world, SceneObject row, string name, float x, float size, Color color)
    {
        var text = UiKit.Number(world, name, row, new Vector2(ColumnWidth, 40), new Vector2(x, 0), size, color);
        text.Outline = color == Color.White;
        return text;
    }
}
