using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;

namespace Pellmoor.Rewards;

/// <summary>What the reward popups share: the hub, the banner they close when hidden, and buttons bound afresh on each showing.</summary>
public abstract class RewardPopup : Component
{
    protected static PlanManager? Plan => PlanManager.Instance;

    /// <summary>Most popups close the banner they asked for once they are hidden; the wheel closes it when it opens.</summary>
    protected virtual bool ClosesBannerWhenHidden => true;

    protected override void OnDisable()
    {
        if (ClosesBannerWhenHidden) TavrinAdsManager.CloseBanner(0);
    }

    /// <summary>Replaces the button's handlers: the click sound first, then <paramref name="handler"/>.</summary>
    protected static void Bind(Button? button, Action handler)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            Plan?._ActionButtonSound?.Invoke();
            handler();
        });
    }

    protected static void SetShown(Button? button, bool shown) => button?.Object.SetActive(shown);

    protected static IKeyValueStore Store => Game.Current!.Services.Store;

    /// <summary>A rewarded video whose success alone does something; a refused one leaves the popup as it was.</summary>
    protected static void AfterVideo(Action success) => Plan?.showVideo(success, null);

    /// <summary>The gold flies from <paramref name="origin"/> to the counter first when <paramref name="flies"/>, else the reward is paid at once.</summary>
    protected static void Pay(bool flies, SceneObject? origin, Action reward)
    {
        if (flies && Plan != null) Plan.CreateEffectGold(origin, reward);
        else reward();
    }
}
