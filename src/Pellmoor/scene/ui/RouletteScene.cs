using System.Globalization;
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;

namespace Pellmoor.Scene.Ui;

/// <summary>The lucky wheel: a rim, the turning wheel with its marks and amounts, the pointer on top, the buttons below.</summary>
public static class RouletteScene
{
    const float WheelSize = 560f;
    /// <summary>The face's sectors reach nine tenths of the wheel's half-width.</summary>
    const float FaceSize = WheelSize * 0.9f;
    static readonly Vector2 WheelAt = new(0, 110);

    public static Roulette Build(World world, SceneObject canvas)
    {
        var (root, card) = UiKit.Popup(world, canvas, "Roulette", new Vector2(660, 960), new Vector2(0, 20));
        var popup = root.AddComponent<Roulette>();
        UiKit.Ribbon(world, card, 460, UiKit.Orange, "幸运转盘", "LUCKY WHEEL");
        UiKit.Icon(world, "Rim", card, Shape.Circle, UiKit.Sun, WheelSize + 40, WheelAt).GetComponent<Image>()!.Accent = UiKit.Orange;
        popup._PanBg = Wheel(world, card);
        var pointer = UiKit.Icon(world, "Pointer", card, Shape.Play, UiKit.Berry, 86, WheelAt + new Vector2(0, WheelSize / 2 + 6));
        pointer.Transform.LocalEuler = new Vector3(0, 0, -90);
        UiKit.Icon(world, "Hub", card, Shape.Star, Color.White, 90, WheelAt);

        var below = new Vector2(0, -310);
        popup._ButtonLuck = UiKit.TextButton(world, "ButtonLuck", card, new Vector2(360, 100), below, UiKit.Leaf, "免费转一次", "FREE SPIN", null);
        popup._ButtonVideo = UiKit.VideoButton(world, "ButtonVideo", card, new Vector2(360, 100), below, UiKit.Orange, "再转一次", "SPIN AGAIN");
        popup._ButtonTomorrow = UiKit.TextButton(world, "ButtonTomorrow", card, new Vector2(360, 90), below, UiKit.Violet, "明天再来", "COME BACK TOMORROW", null);
        UiKit.Label(world, "Hint", card, "每个奖励每天只能转到一次", "EACH PRIZE ONCE A DAY", new Vector2(560, 40), new Vector2(0, -405), 26, UiKit.Ink, outline: false);
        var close = UiKit.Button(world, "ButtonClose", card, new Vector2(76, 76), new Vector2(300, 460), UiKit.Berry, null, shape: Shape.Circle);
        UiKit.Icon(world, "Cross", close.Object, Shape.Cross, Color.White, 38, Vector2.Zero);
        popup._ButtonClose = close;
        UiKit.Keys(root, close, popup._ButtonLuck, popup._ButtonVideo, popup._ButtonTomorrow);
        Toast(world, card, popup);
        return popup;
    }

    /// <summary>The turning wheel: first the eight marks of sectors won today, then the amounts over the sectors.</summary>
    static SceneObject Wheel(World world, SceneObject card)
    {
        var wheel = UiKit.Icon(world, "_PanBg", card, Shape.Wheel, Color.White, WheelSize, WheelAt);
        for (var k = 0; k < Roulette.Sectors; k++)
        {
            // A radial fill covers the eighth clockwise from the top; turned back by half a sector it lies over sector k.
            var mark = UiKit.Icon(world, "Mark" + k, wheel, Shape.Circle, new Color(0.1f, 0.08f, 0.2f, 0.62f), FaceSize, Vector2.Zero);
            var image = mark.GetComponent<Image>()!;
            image.Fill = FillMethod.Radial;
            image.FillAmount = 1f / Roulette.Sectors;
            mark.Transform.LocalEuler = new Vector3(0, 0, 22.5f - 45f * k);
            UiKit.Icon(world, "Check", mark, Shape.Check, UiKit.Leaf, 64, Radial(22.5f, 150f));
        }
        for (var k = 0; k < Roulette.Sectors; k++)
        {
            var gold = RewardTuning.WheelGold[k].ToString(CultureInfo.InvariantCulture);
            var label = UiKit.Number(world, "Gold" + k, wheel, new Vector2(140, 50), Radial(45f * k, 190f), 40);
            label.Content = gold;
            label.Object.Transform.LocalEuler = new Vector3(0, 0, -45f * k);
            UiKit.Icon(world, "Coin" + k, wheel, Shape.Coin, Color.White, 40, Radial(45f * k, 120f));
        }
        return wheel;
    }

    /// <summary>A point at this radius, this many degrees clockwise from the top.</summary>
    static Vector2 Radial(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }

    /// <summary>The prize toast; the wheel hides it whenever it opens and nothing shows it yet.</summary>
    static void Toast(World world, SceneObject card, Roulette popup)
    {
        var toast = UiKit.Card(world, "_TostObject", card, new Vector2(480, 300), WheelAt, UiKit.Cream);
        popup._TostObject = toast;
        popup._TostText = UiKit.Number(world, "_TostText", toast, new Vector2(300, 80), new Vector2(0, 70), 60, UiKit.Orange);
        popup._ButtonOK = UiKit.TextButton(world, "_ButtonOK", toast, new Vector2(180, 80), new Vector2(-110, -70), UiKit.Leaf, "领取", "TAKE", null);
        popup._Button8 = UiKit.VideoButton(world, "_Button8", toast, new Vector2(200, 80), new Vector2(110, -70), UiKit.Orange, "8倍", "x8");
        // The prize is taken or multiplied: the back key does not throw it away.
        UiKit.Keys(toast, null, popup._ButtonOK);
        toast.SetActive(false);
    }
}
