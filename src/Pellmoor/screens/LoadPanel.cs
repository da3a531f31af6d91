using System.Collections;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>The loading screen: 100 ticks, the start slot's extra video, 0.3 s more, then taps may move the character.</summary>
public sealed class LoadPanel : Component
{
    public const int Ticks = 100;

    public Text? text;
    public float Timenum = 0.02f;
    /// <summary>A bar that fills with the ticks, so the wait reads as progress; optional.</summary>
    public Image? Bar;

    protected override void OnEnable() => StartRoutine(Loading());

    IEnumerator Loading()
    {
        var i = 0;
        do
        {
            yield return Wait.Seconds(Timenum);
            i++;
            if (Bar != null) Bar.FillAmount = (float)i / Ticks;
        } while (i < Ticks);
        var plan = PlanManager.Instance;
        plan?.GetMoreAd(plan.MORE_GameStar, false);
        yield return Wait.Seconds(0.3f);
        if (GameData._instance != null) GameData._instance.IsLoadPanel = true;
        Object.SetActive(false);
    }
}
