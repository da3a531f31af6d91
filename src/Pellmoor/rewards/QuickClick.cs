using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Rewards;

/// <summary>
/// The quick-tap popup: a bar that drains by itself and fills a fifth with each tap; full, it pays a fixed
/// reward and closes. On some channels the fourth tap of an armed showing asks for a video first.
/// </summary>
public sealed class QuickClick : RewardPopup
{
    public const float Drain = 0.8f;
    public const float PerTap = 0.2f;

    public Image? _Image;
    public Button? _ButtonClick;
    /// <summary>Leaves without the reward: a slow tapper would otherwise never get out.</summary>
    public Button? _ButtonClose;
    public SceneObject? _videoIcon;
    public int mNum;

    Action<int>? prize;
    bool armed;

    float Bar
    {
        get => _Image?.FillAmount ?? 0f;
        set { if (_Image != null) _Image.FillAmount = value; }
    }

    public void Show(Action<int>? action)
    {
        var plan = PlanManager.Instance!;
        if (plan.AdType == ADTYPE.Google) return;
        prize = action;
        TavrinAdsManager.CloseBanner(0);
        armed = plan.GetMoreAd(plan.MORE_QuickClick, true);
        _videoIcon?.SetActive(armed);
        Object.SetActive(true);
        Bar = 0f;
        Bind(_ButtonClick, OnTap);
        Bind(_ButtonClose, () => Object.SetActive(false));
    }

    /// <summary>It closes the banner when it opens instead.</summary>
    protected override bool ClosesBannerWhenHidden => false;

    protected override void OnFrame()
    {
        if (Bar < 1f) Bar = MathF.Max(0f, Bar - Time.Delta * Drain);
    }

    void OnTap()
    {
        var plan = PlanManager.Instance!;
        if (Bar <= 0f) mNum = 0;
        else
        {
            mNum++;
            if (plan.AdType is ADTYPE.抖音 or ADTYPE.微信 && mNum == 3 && armed)
                // The bonus video pays whether or not it is watched to the end.
                plan.showVideo(Pay, Pay);
        }
        Bar += PerTap;
        if (Bar >= 1f)
        {
            Bar = 1f;
            Pay();
        }
    }

    void Pay()
    {
        var plan = PlanManager.Instance!;
        plan.CreateEffectGold(_ButtonClick?.Object, () => prize?.Invoke(plan._QClickReward));
        Object.SetActive(false);
    }
}
