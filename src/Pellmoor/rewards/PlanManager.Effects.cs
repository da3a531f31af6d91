using System.Collections;
using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;

namespace Pellmoor.Rewards;

/// <summary>What the hub does on screen: the capture, the flying gold, the toast tips and the channel's button timing.</summary>
public sealed partial class PlanManager
{
    public const int EffectCoins = 10;

    public void SetCapture() => StartRoutine(Capture());

    IEnumerator Capture()
    {
        yield return Wait.EndOfFrame;
        screenShot = World.Services.Capture.Capture();
    }

    /// <summary>Ten coins burst out from <paramref name="start"/> and fly to the gold counter; the action runs when the last lands.</summary>
    public void CreateEffectGold(SceneObject? start, Action? completion)
    {
        if (!_endTran.IsAlive() || start == null)
        {
            completion?.Invoke();
            return;
        }
        _ActionGoldSound?.Invoke();
        var landed = 0;
        var random = World.Services.Random;
        for (var i = 0; i < EffectCoins; i++)
        {
            var coin = World.Instantiate(_Prefab, start.Transform.Position, Vector3.Zero);
            if (coin == null)
            {
                // A missing template still counts as landed, so the reward is never lost.
                Land();
                continue;
            }
            coin.Transform.SetParent(_endTran!.Transform, keepWorld: true);
            var a = random.Range(0, 10);
            var b = random.Range(0, 10);
            var c = random.Range(25, 160);
            var d = random.Range(25, 160);
            var offset = new Vector2(a < 5 ? -c : c, b < 5 ? -d : d);
            var duration = random.Range(0.2f, 0.6f);
            var rect = coin.GetComponent<UiRect>();
            var from = rect != null ? rect.AnchoredPosition : new Vector2(coin.Transform.LocalPosition.X, coin.Transform.LocalPosition.Y);
            var flying = coin;
            // The hub owns the flight, not the coin: whatever becomes of a coin, its landing still pays the reward.
            World.Tweens.Sequence(this)
                .Append(coin.Transform.LocalMoveTo(new Vector3(from + offset, 0), duration))
                .Append(coin.Transform.LocalMoveTo(Vector3.Zero, 0.6f))
                .AppendCallback(() =>
                {
                    Destroy(flying);
                    Land();
                });
        }

        void Land()
        {
            landed++;
            if (landed == EffectCoins) completion?.Invoke();
        }
    }

    /// <summary>Draws the button's own background on the immediate channels and hides it on the delayed ones.</summary>
    public void InitButtonImage(Button? button)
    {
        var image = button?.GetComponent<Image>();
        if (image == null) return;
        if (IsImmediate) image.Enabled = true;
        else if (IsDelayed) image.Enabled = false;
    }

    /// <summary>Shows the button now on the immediate channels, after 2 s on the delayed ones.</summary>
    public void DisplayButton(Button? button)
    {
        if (button == null) return;
        if (IsImmediate) button.Object.SetActive(true);
        else if (IsDelayed) ButtonVisible(button, 2f);
    }

    public void ButtonVisible(Button button, float delay) => StartRoutine(HideFor(button, delay));

    IEnumerator HideFor(Button button, float delay)
    {
        button.Object.SetActive(false);
        yield return Wait.Seconds(delay);
        if (button.Object.IsAlive()) button.Object.SetActive(true);
    }

    bool IsImmediate => AdType is ADTYPE.抖音 or ADTYPE.微信;
    bool IsDelayed => AdType is ADTYPE.Google or ADTYPE.IOS国内;

    public void ShowTips(string text)
    {
        var tip = World.Instantiate(_TipsTrans);
        if (tip == null) return;
        if (_Canvas != null) tip.Transform.SetParent(_Canvas.Transform, keepWorld: false);
        var rect = tip.GetComponent<UiRect>();
        if (rect != null) rect.AnchoredPosition = Vector2.Zero;
        else tip.Transform.LocalPosition = Vector3.Zero;
        tip.GetComponent<TipsUI>()?.Show(text);
    }
}
