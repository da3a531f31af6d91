using Pellmoor.Platform.Scene;
using static Pellmoor.Rewards.AdsManger;

namespace Pellmoor.Rewards;

/// <summary>
/// The reward command panel: each command word opens one reward popup or fires one advertisement path by hand.
/// Its rewards only write log lines, so trying every popup never grants gold or props.
/// </summary>
public sealed class Test : Component
{
    /// <summary>The words the panel's buttons carry, in the order they are laid out.</summary>
    public static readonly string[] Commands = ["在线", "推荐", "签到", "新宝箱", "转盘", "翻牌", "分享", "点击", "插屏", "截屏", "模拟开始", "模拟结束"];

    static PlanManager? Plan => PlanManager.Instance;

    /// <summary>Popups opened from here are silent: the hub's sound hooks are replaced by empty ones.</summary>
    protected override void OnStart() => Plan?.AddButtonSoundListener(() => { }, () => { });

    /// <summary>Dispatches on the exact word; anything else, a word with a trailing space too, does nothing.</summary>
    public void Show(string _state)
    {
        var plan = Plan;
        if (plan == null) return;
        switch (_state)
        {
            case "在线":
                plan._GameOnline?.Show((gold, _) => Log(RewardLines.OnlineGold(gold)));
                break;
            case "推荐":
                plan._EnterExtend?.Show(null, () => Log(RewardLines.PropDeclined), () => Log(RewardLines.PropTaken), 0);
                break;
            case "签到":
                Log(plan._Day7?.isSameDay() == true ? RewardLines.SignInTaken : RewardLines.SignInNotTaken);
                plan._Day7?.Show((prop, gold, _) =>
                {
                    Log(RewardLines.SignInProp(prop));
                    Log(RewardLines.SignInGold(gold));
                }, null);
                break;
            case "新宝箱":
                plan._RewardBox?.Show((gold, _) => Log(RewardLines.BoxesGold(gold)), null);
                break;
            case "翻牌":
                plan._Flop?.Show(() => Log(RewardLines.CardFlipClosed), (gold, _) => Log(RewardLines.CardFlipGold(gold)));
                break;
            case "转盘":
                Log(plan._Roulette?.GetRouleOnce() == true ? RewardLines.WheelSpunBefore : RewardLines.WheelNeverSpun);
                plan._Roulette?.Show((gold, _) => Log(RewardLines.WheelGold(gold)), null);
                break;
            case "分享":
                Log(plan._CaptureScreens?.GetCaputreOnce() == true ? RewardLines.SharedBefore : RewardLines.NeverShared);
                plan._CaptureScreens?.Show(() => Log(RewardLines.ShareRewarded), null);
                break;
            case "点击":
                plan._QuickClick?.Show(gold => Log(RewardLines.QuickTapGold(gold)));
                break;
            case "插屏":
                plan.ShowChaping(false);
                break;
            case "截屏":
                plan.SetCapture();
                break;
            case "模拟开始":
                plan.GetMoreAd(plan.MORE_GameStar, false);
                break;
            case "模拟结束":
                plan.GetMoreAd(plan.MORE_GameEnd, false);
                break;
        }
    }
}
