/*
 * Builds the stamina, income and speed cards and connects them to MainPanel. Build calls Make once
 * for each card with its wording, look and tap handler, then unpacks the returned tuple into that
 * card's own fields on the panel. Make creates both price faces, the hand and the "+1", and sets
 * only their starting state.
 */
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Scene.Ui;

/// <summary>The three upgrade cards along the bottom of the main screen.</summary>
public static class UpgradeScene
{
    /// <summary>
    /// Height of the card centres above the group's bottom edge; at 262 tall, a card spans 59 to
    /// 321.
    /// </summary>
    const float Row = 190f;

    /// <summary>
    /// What differs between cards; X is the offset from the middle, and steps of 228 leave gaps of
    /// 22 between cards 206 wide.
    /// </summary>
    sealed record Card(string Name, string Chinese, string English, Shape Shape, Color Color, float X);

    public static void Build(World world, SceneObject group, MainPanel panel)
    {
        // The tuple is unpacked by position, and several parts share a type, so swapping two of
        // them in Make or here would still compile but fill the wrong fields.
        var stamina = Make(world, group, new Card("Stamina", "体力", "STAMINA", Shape.Heart, UiKit.Berry, -228), panel.OnUpStamina);
        (panel.StaminaLevel, panel.StaminaGold, panel.StaminaImg, panel.StaminaAdsImg, panel.Hand_1, panel.StaminaPlus) = stamina;
        var income = Make(world, group, new Card("Income", "收益", "INCOME", Shape.Coin, UiKit.Sun, 0), panel.OnUpIncome);
        (panel.IncomeLevel, panel.IncomeGold, panel.IncomeImg, panel.IncomeAdsImg, panel.Hand_2, panel.IncomePlus) = income;
        var speed = Make(world, group, new Card("Speed", "速度", "SPEED", Shape.Bolt, UiKit.Sky, 228), panel.OnUpSpeed);
        (panel.SpeedLevel, panel.SpeedGold, panel.SpeedImg, panel.SpeedAdsImg, panel.Hand_3, panel.SpeedPlus) = speed;
    }

    static (Text level, Text price, SceneObject goldFace, SceneObject videoFace, SceneObject hand, Text plus) Make(World world, SceneObject group, Card card, Action onClick)
    {
        var button = UiKit.Button(world, card.Name + "Button", group, new Vector2(206, 262), new Vector2(card.X, Row), UiKit.Cream, onClick, UiKit.Bottom);
        var o = button.Object;
        UiKit.Label(world, "Title", o, card.Chinese, card.English, new Vector2(190, 40), new Vector2(0, 100), 30, UiKit.Ink, outline: false);
        UiKit.Icon(world, "Icon", o, card.Shape, card.Color, 76, new Vector2(0, 40));
        UiKit.Label(world, "Lv", o, "等级", "LV", new Vector2(70, 34), new Vector2(-48, -22), 24, UiKit.Ink, outline: false);
        var level = UiKit.Number(world, card.Name + "Level", o, new Vector2(130, 44), new Vector2(28, -22), 36, UiKit.Ink);
        // Number turns the outline on, so it is turned off again for dark text on cream.
        level.Outline = false;

        // The gold and video faces share one size and place, so only one should be active at a
        // time; gold is the one shown at first.
        var goldFace = UiKit.Node(world, card.Name + "Img", o, new Vector2(178, 60), new Vector2(0, -90));
        UiKit.Panel(goldFace, UiKit.Leaf, corner: 30f, shadow: false, catches: false);
        UiKit.Icon(world, "Coin", goldFace, Shape.Coin, UiKit.Sun, 40, new Vector2(-58, 0));

        // The video face keeps the price in sight, so the player sees what the video pays for.
        var videoFace = UiKit.Node(world, card.Name + "AdsImg", o, new Vector2(178, 60), new Vector2(0, -90));
        UiKit.Panel(videoFace, UiKit.Berry, corner: 30f, shadow: false, catches: false);
        UiKit.VideoBadge(world, "Badge", videoFace, 36, new Vector2(-58, 0));
        videoFace.SetActive(false);

        // Over whichever face is shown.
        var price = UiKit.Number(world, card.Name + "Gold", o, new Vector2(120, 48), new Vector2(18, -90), 34);

        // The hand hangs on the group, not the card, so it repeats the card's X and bottom anchor:
        // for stamina it lands at (-166, 60).
        var hand = UiKit.Hand(world, "Hand_" + card.Name, group, new Vector2(card.X + 62, Row - 130), 0f, 88, UiKit.Bottom);

        // Over the card, above its icon; it rises and fades when the level goes up.
        var plus = UiKit.Number(world, card.Name + "Plus", o, new Vector2(120, 60), new Vector2(0, 60), 52, UiKit.Leaf);
        plus.Content = "+1";
        // The text is already set, so showing the object is enough to display it.
        plus.Object.SetActive(false);
        return (level, price, goldFace, videoFace, hand, plus);
    }
}
