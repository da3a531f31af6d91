/*
 * Builds the two card-flip popups, Flop and FlopAll, which differ only in their titles and bottom
 * buttons. Frame does the common work: it creates the popup with its CardFlip component, hands
 * over the four sprites, and lays out rays, cards and contents. Each builder then adds its buttons
 * and registers them with UiKit.Keys. Cards and contents live under separate parents at the same
 * spot, so content k lies over card k.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>The two card-flip popups: light rays behind three cards in a row, the buttons below.</summary>
public static class FlopScene
{
    /// <summary>
    /// Must stay above the sprites: static initialisers run in textual order, and FaceDown and
    /// FaceUp read this size.
    /// </summary>
    static readonly Vector2 CardSize = new(184, 256);
    const float CardGap = 204f, CardsY = 40f;

    public static readonly Sprite FaceDown = new(Shape.Rounded, UiKit.Sky, CardSize, Color.Lerp(UiKit.Sky, Color.White, 0.45f));
    public static readonly Sprite FaceUp = new(Shape.Rounded, Color.Hex("#FFE8A3"), CardSize, UiKit.Sun);
    public static readonly Sprite Hidden = new(Shape.Gift, Color.White, new Vector2(112));
    public static readonly Sprite Gold = new(Shape.Coin, Color.White, new Vector2(112));

    public static Flop BuildFlop(World world, SceneObject canvas)
    {
        var (popup, card) = Frame<Flop>(world, canvas, "PICK A CARD", "翻牌有礼");
        popup.ButtonNext = UiKit.TextButton(world, "ButtonNext", card, new Vector2(320, 96), new Vector2(0, -250), UiKit.Leaf, "继续", "NEXT", null);
        // This popup has no close button, so that slot is null and only NEXT is registered.
        UiKit.Keys(popup.Object, null, popup.ButtonNext);
        return popup;
    }

    public static FlopAll BuildFlopAll(World world, SceneObject canvas)
    {
        var (popup, card) = Frame<FlopAll>(world, canvas, "LUCKY CARDS", "幸运翻牌");
        popup.ButtonNext = UiKit.VideoButton(world, "ButtonNext", card, new Vector2(420, 96), new Vector2(0, -230), UiKit.Orange, "打开最后一张", "OPEN THE LAST CARD");
        // No handler is attached here. The button's top edge at y -293 stays 15 below the video
        // button's lower edge at -278.
        popup.ButtonClose = UiKit.TextButton(world, "ButtonClose", card, new Vector2(260, 64), new Vector2(0, -325), UiKit.Violet, "不用了", "NO, THANKS", null);
        UiKit.Keys(popup.Object, popup.ButtonClose, popup.ButtonNext);
        return popup;
    }

    /// <summary>
    /// Takes English before Chinese, the reverse of the UiKit calls, so the titles are swapped back
    /// for the ribbon. The type's name becomes the popup object's name.
    /// </summary>
    static (T Popup, SceneObject Card) Frame<T>(World world, SceneObject canvas, string english, string chinese) where T : CardFlip, new()
    {
        var (root, card) = UiKit.Popup(world, canvas, typeof(T).Name, new Vector2(660, 780), new Vector2(0, 40));
        var popup = root.AddComponent<T>();
        UiKit.Ribbon(world, card, 370, UiKit.Violet, chinese, english);
        popup._ButtonDefautSprite = FaceDown;
        popup._ButtonOkSprite = FaceUp;
        popup._BoxIcon = Hidden;
        popup._GoldIcon = Gold;
        // The rays' node is created before the card and content nodes, which keeps the rays behind
        // them. All three nodes have zero size and serve as origins at the height of the row.
        popup.FxObject = UiKit.Node(world, "FxObject", card, Vector2.Zero, new Vector2(0, CardsY));
        foreach (var (size, angle) in new[] { (640f, 0f), (520f, 36f) })
            UiKit.Icon(world, "Rays", popup.FxObject, Shape.Star, Color.White.WithAlpha(0.3f), size, Vector2.Zero).Transform.LocalEuler = new Vector3(0, 0, angle);
        popup.ButtonObject = UiKit.Node(world, "ButtonObject", card, Vector2.Zero, new Vector2(0, CardsY));
        popup.BoxObject = UiKit.Node(world, "BoxObject", card, Vector2.Zero, new Vector2(0, CardsY));
        for (var k = 0; k < CardFlip.Cards; k++)
        {
            // Subtracting 1 centres a row of three: x is -204, 0 and 204. Cards 184 wide leave
            // gaps of 20 and reach 296, inside the popup's half width of 330. Another card count
            // would need a different offset.
            var at = new Vector2((k - 1) * CardGap, 0);
            var button = UiKit.Button(world, "Card" + k, popup.ButtonObject, CardSize, at, UiKit.Sky, null);
            UiKit.VideoBadge(world, "Video", button.Object, 44, new Vector2(58, 100));
            UiKit.Label(world, "Mystery", button.Object, "?", "?", new Vector2(120, 80), new Vector2(0, -78), 64);
            var content = UiKit.Icon(world, "Content" + k, popup.BoxObject, Shape.Gift, Color.White, 112, at + new Vector2(0, 20));
            // The amount is a child of the content icon, so it follows the icon's state. Its
            // centre lands at y -80 in the row, 20 up and 100 down, almost on the card's question
            // mark at -78.
            var holder = UiKit.Node(world, "Amount", content, new Vector2(170, 56), new Vector2(0, -100));
            UiKit.Number(world, "Text", holder, new Vector2(170, 56), Vector2.Zero, 46, UiKit.Orange);
        }
        UiKit.Label(world, "Hint", card, "前两张免费，第三张看视频", "TWO CARDS FREE, THE THIRD FOR A VIDEO", new Vector2(600, 40), new Vector2(0, -150), 26, UiKit.Ink, outline: false);
        return (popup, card);
    }
}
