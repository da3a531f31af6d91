using System.Globalization;
using Pellmoor.Platform;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>What an upgrade shows when it is bought: a "+1" rising from its card, the gold chime and the price counting up.</summary>
public sealed partial class MainPanel
{
    const float PlusRise = 110f, PlusSeconds = 0.8f, PriceCountSeconds = 0.5f;

    readonly Dictionary<Text, (float Home, Tween? Rise)> plusMoves = new();
    readonly Dictionary<Stat, Tween> priceCounts = new();

    /// <summary>The "+1" starts over the card's icon each time, rising and fading out; a new one restarts it.</summary>
    void RisePlusOne(Text? plus)
    {
        if (plus?.GetComponent<UiRect>() is not { } rect) return;
        var (home, rise) = plusMoves.TryGetValue(plus, out var known) ? known : (rect.AnchoredPosition.Y, null);
        rise?.Kill();
        World.Tweens.Kill(plus);
        plus.Object.SetActive(true);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = home };
        plus.Color = plus.Color.WithAlpha(1f);
        plusMoves[plus] = (home, rect.AnchorMoveY(home + PlusRise, PlusSeconds).SetEase(Ease.OutCubic));
        World.Tweens.Fade(this, plus, 0f, PlusSeconds).SetEase(Ease.InCubic).OnComplete(() =>
        {
            plus.Object.SetActive(false);
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = home };
        });
    }

    /// <summary>Gold spent: the chime, and the price counts from what was paid up to the next one.</summary>
    void ShowPaid(Stat stat, float paid)
    {
        AudioManager._instance?.GetGoldAudio();
        if (stat.PriceText(this) is not { } text) return;
        if (priceCounts.TryGetValue(stat, out var running)) running.Kill();
        priceCounts[stat] = World.Tweens.To(this, () => paid, v => text.Content = MathF.Round(v).ToString(CultureInfo.InvariantCulture), stat.GetPrice(), PriceCountSeconds);
    }

    bool CountingPrice(Stat stat) => priceCounts.TryGetValue(stat, out var count) && count.IsActive;
}
