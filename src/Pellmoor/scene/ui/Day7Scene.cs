/*
 * Builds the seven-day sign-in popup and hands its parts to the Day7 component. For each day Build
 * stores a reward sprite, lays a card under Slots and puts an icon with a marker over it; the
 * icons of days 1 to 6 go under ContentObject, the seventh's into Day7Object. Buttons then fills
 * the button fields, and Fit sizes the card from them, so those two calls must stay in that order
 * and after the loop.
 */
using System.Globalization;
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>
/// The sign-in popup: six day cards in two rows, the wide seventh below, and the buttons in three rows (claim
/// and double, the advance offer, leave until tomorrow), since from the seventh day on all of them show at once.
/// </summary>
public static class Day7Scene
{
    const float CellIcon = 92f, Day7Icon = 128f;
    static readonly Vector2 CellSize = new(176, 200);
    static readonly Vector2 Day7Size = new(560, 170);

    /// <summary>
    /// The tick comes in two sizes because the seventh day's icon is larger, 128 against 92.
    /// </summary>
    public static readonly Sprite Open = new(Shape.Check, UiKit.Leaf, new Vector2(CellIcon));
    public static readonly Sprite Open7 = new(Shape.Check, UiKit.Leaf, new Vector2(Day7Icon));
    public static readonly Sprite Today = new(Shape.Star, UiKit.Sun, new Vector2(56));
    /// <summary>
    /// A fully transparent star of the same size as Today: the marker object stays in place and
    /// only its sprite differs.
    /// </summary>
    public static readonly Sprite NotToday = new(Shape.Star, Color.Clear, new Vector2(56));

    public static Day7 Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "Day7", new Vector2(640, 1000), new Vector2(0, 20));
        var popup = root.AddComponent<Day7>();
        UiKit.Ribbon(world, card, 480, UiKit.Berry, "七日签到", "7-DAY GIFTS");
        popup._OpenSprite = Open;
        popup._7OpenSprite = Open7;
        popup._TodaySprite = Today;
        popup._DefaultSprite = NotToday;

        // Slots and ContentObject both sit at the card's centre, so one position serves for a
        // day's card and its icon whichever parent the icon has. Slots is made first, as its cards
        // belong behind the icons.
        var slots = UiKit.Node(world, "Slots", card, Vector2.Zero, Vector2.Zero);
        popup.ContentObject = UiKit.Node(world, "ContentObject", card, Vector2.Zero, Vector2.Zero);
        // Needs an entry for each day in both SignInGold and the component's _RewardTypes; a
        // shorter one fails on the index.
        for (var i = 0; i < Day7.Days; i++)
        {
            var last = i == Day7.Days - 1;
            // Days 1 to 6 fill two rows of three: i = 0 gives (-190, 300), i = 5 gives (190, 88).
            // The seventh has a place of its own below them.
            var position = last ? new Vector2(0, -95) : new Vector2((i % 3 - 1) * 190f, i < 3 ? 300f : 88f);
            var gold = RewardTuning.SignInGold[i];
            // A day without gold would show a gift; with the present table, all above zero, days 1
            // to 6 get a coin and day 7 a chest.
            popup._RewardTypes[i]._Sprite = new Sprite(gold > 0 ? (last ? Shape.Chest : Shape.Coin) : Shape.Gift, Color.White, new Vector2(last ? Day7Icon : CellIcon));
            Slot(world, slots, i, last ? Day7Size : CellSize, position, gold);
            // Starts as a coin on every day, the seventh too; the day's own picture is the sprite
            // stored above.
            var cell = UiKit.Icon(world, "Day" + (i + 1), last ? card : popup.ContentObject, Shape.Coin, Color.White, last ? Day7Icon : CellIcon, position + (last ? new Vector2(-150, 0) : new Vector2(0, 6)));
            UiKit.Icon(world, "Marker", cell, Shape.Star, Color.Clear, 56, new Vector2(last ? 90 : 64, last ? 50 : 70));
            if (last) popup.Day7Object = cell;
        }
        Buttons(world, card, popup);
        Fit(card, slots, popup);
        return popup;
    }

    /// <summary>The card behind a day's icon: which day it is and what it pays.</summary>
    static void Slot(World world, SceneObject slots, int i, Vector2 size, Vector2 position, int gold)
    {
        var slot = UiKit.Node(world, "Slot" + (i + 1), slots, size, position);
        UiKit.Panel(slot, i == Day7.Days - 1 ? Color.Hex("#FFE8A3") : Color.White, corner: 22f, accent: UiKit.Sun.WithAlpha(0.6f), catches: false);
        var day = (i + 1).ToString(CultureInfo.InvariantCulture);
        // The wide card has its icon at the left, so its texts move 40 right of centre and stand
        // beside it; on the small cards they go above and below the icon.
        var top = i == Day7.Days - 1 ? new Vector2(40, 40) : new Vector2(0, 72);
        UiKit.Label(world, "Day", slot, "第" + day + "天", "DAY " + day, new Vector2(170, 40), top, 28, UiKit.Ink, outline: false);
        var amount = i == Day7.Days - 1 ? new Vector2(40, -25) : new Vector2(0, -70);
        // Zero gold leaves the text empty rather than showing "+0".
        UiKit.Number(world, "Gold", slot, new Vector2(170, 44), amount, 34, UiKit.Orange).Content = gold > 0 ? "+" + gold.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>
    /// The card keeps its top and ends under its last row of buttons shown, or under the seventh day when none is.
    /// </summary>
    static void Fit(SceneObject card, SceneObject slots, Day7 popup)
    {
        // Pins the top before fitting, so the change in height is taken at the lower edge.
        var fit = card.AddComponent<FittedCard>();
        fit.PinTop();
        // Finds the seventh card by its index, which holds only while Slots has one child per day,
        // in order.
        fit.Rows.Add(slots.Transform.GetChild(Day7.Days - 1).Object);
        // All four buttons must exist by now: a null field would throw here. The close button is
        // left out because it sits at the top corner.
        fit.Rows.AddRange(new Button?[] { popup._ButtonGet, popup._ButtonDouble, popup._ButtonAdv, popup._ButtonTomorrow }.Select(b => b!.Object));
        fit.Fit();
    }

    /// <summary>
    /// The plain buttons get a null action here; the component receives each through its field.
    /// Claim and double, with widths 240 and 280, are offset so that the pair spans -270 to 270,
    /// centred, with 20 units between.
    /// </summary>
    static void Buttons(World world, SceneObject card, Day7 popup)
    {
        popup._ButtonGet = UiKit.TextButton(world, "ButtonGet", card, new Vector2(240, 90), new Vector2(-150, -250), UiKit.Leaf, "领取", "CLAIM", null);
        popup._ButtonDouble = UiKit.VideoButton(world, "ButtonDouble", card, new Vector2(280, 90), new Vector2(130, -250), UiKit.Orange, "双倍领取", "CLAIM x2");
        popup._ButtonAdv = UiKit.VideoButton(world, "ButtonAdv", card, new Vector2(440, 84), new Vector2(0, -350), UiKit.Sky, "提前领取明日奖励", "TOMORROW'S GIFT NOW");
        popup._ButtonTomorrow = UiKit.TextButton(world, "ButtonTomorrow", card, new Vector2(300, 60), new Vector2(0, -440), UiKit.Violet, "明天再来", "SEE YOU TOMORROW", null);
        // Centred near the card's top right corner, it reaches 8 units past both edges: 290 + 38 =
        // 328 against 320, and 508 against 500.
        var close = UiKit.Button(world, "ButtonClose", card, new Vector2(76, 76), new Vector2(290, 470), UiKit.Berry, null, shape: Shape.Circle);
        UiKit.Icon(world, "Cross", close.Object, Shape.Cross, Color.White, 38, Vector2.Zero);
        popup._ButtonClose = close;
        UiKit.Keys(popup.Object, close, popup._ButtonGet, popup._ButtonDouble, popup._ButtonAdv, popup._ButtonTomorrow);
    }
}
