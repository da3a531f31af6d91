using System.Globalization;
using System.Numerics;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Rewards;

/// <summary>
/// The online-time reward: a ring that fills once a period while the game runs, each full period banking gold
/// that the player collects plainly or doubled by a video. The bank outlives a restart in "onlygold".
/// </summary>
public sealed class GameOnline : RewardPopup
{
    public const string BankKey = PopupKeys.OnlineGold;

    public Image? _CDImage;
    public Button? _BUttonIcon;
    public Text? _rewardText;
    public SceneObject? _RewardDelog;
    public Button? _ButtonGet;
    public Button? _ButtonVideo;
    public Text? _TextDelog;
    public SceneObject? _FxObject;
    public int Gold;
    public float starTime = -1f;

    Action<int, SceneObject?>? prize;

    public void Show(Action<int, SceneObject?>? action)
    {
        prize = action;
        var plan = PlanManager.Instance!;
        var store = World.Services.Store;
        if (store.HasKey(BankKey)) plan._StarReward = SaveKeys.Int(BankKey);
        else store.SetInt(BankKey, 0);
        Object.SetActive(true);
        _RewardDelog?.SetActive(false);
        if (starTime == -1f) starTime = Time.Now;
        Gold = plan._StarReward;
        Bind(_BUttonIcon, OpenDialog);
        Bind(_ButtonGet, Collect);
        Bind(_ButtonVideo, CollectDouble);
    }

    protected override void OnFrame()
    {
        var plan = PlanManager.Instance;
        if (plan == null || plan._AddTime <= 0f || plan._AddReward <= 0) return;
        var t = Time.Now - starTime;
        // A per-frame step, so the glow turns with the frame rate.
        if (_FxObject != null) _FxObject.Transform.LocalEuler += new Vector3(0, 0, 1f);
        if (_CDImage != null) _CDImage.FillAmount = t % plan._AddTime / plan._AddTime;
        var g = (int)(t * plan._AddReward / plan._AddTime + plan._StarReward);
        // The bank moves only on a whole period; a frame that jumps past one waits for the next.
        if (g % plan._AddReward == 0)
        {
            Gold = g;
            World.Services.Store.SetInt(BankKey, g);
        }
        var shown = Gold.ToString(CultureInfo.InvariantCulture);
        if (_rewardText != null) _rewardText.Content = shown;
        if (_TextDelog != null) _TextDelog.Content = shown;
    }

    /// <summary>The banner goes when the dialog opens and after a collection, not when the widget hides.</summary>
    protected override bool ClosesBannerWhenHidden => false;

    /// <summary>What the online entry on the main screen opens: the bank's collect dialog.</summary>
    public void OpenDialog()
    {
        if (Gold <= 0) return;
        _RewardDelog?.SetActive(true);
        TavrinAdsManager.CloseBanner(0);
        PlanManager.Instance?.ShowChaping(true);
    }

    void Collect()
    {
        var plan = PlanManager.Instance!;
        var icon = _BUttonIcon?.Object;
        plan.CreateEffectGold(icon, () =>
        {
            prize?.Invoke(Gold, icon);
            Restart();
            plan.GetMoreAd(plan.MORE_GameOnline, false);
        });
    }

    void CollectDouble()
    {
        var plan = PlanManager.Instance!;
        var icon = _BUttonIcon?.Object;
        // A failed video keeps the dialog and the bank as they were.
        plan.showVideo(() => plan.CreateEffectGold(icon, () =>
        {
            prize?.Invoke(2 * Gold, icon);
            Restart();
        }), null);
    }

    void Restart()
    {
        Gold = 0;
        PlanManager.Instance!._StarReward = 0;
        starTime = Time.Now;
        _RewardDelog?.SetActive(false);
        TavrinAdsManager.CloseBanner(0);
    }
}
