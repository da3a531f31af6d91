using System.Globalization;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Screens;

/// <summary>The fail screen: a revival for a video, or a retry that keeps the column built so far.</summary>
public sealed class FailPanel : ResultPanel
{
    /// <summary>After a failure the boards of the reloaded level disappear more slowly.</summary>
    public const float SlowerDisappear = 0.04f;

    public Text? Title;
    public Image? ProgressFill;
    public Text? ProgressText;

    protected override void OnEnable()
    {
        TellWhatHappened();
        ShowCard();
        AudioManager._instance?.FailAudioClick();
        ScreenSteps.HideBarrel();
        ScreenSteps.EndOfRunVideo();
        if (GameData._instance != null) GameData._instance.IsFailDisappearNum = SlowerDisappear;
    }

    /// <summary>The title follows how the run ended and how near the top it got; the bar shows how near.</summary>
    void TellWhatHappened()
    {
        var climber = LevelManger._instance?.Player?.GetComponent<PlayerManger>();
        var progress = climber?.LevelProgress ?? 0f;
        var (chinese, english) = FailTitle.For(climber?.FailType ?? PlayerManger.ExhaustedType, progress);
        TextSwitch.Say(Title, chinese, english);
        if (ProgressFill != null) ProgressFill.FillAmount = progress;
        // Rounded down, so a fall one board short never reads as 100 %.
        var percent = ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture);
        TextSwitch.Say(ProgressText, "爬到了 " + percent + "%", "REACHED " + percent + " %");
    }

    public void OnResurrection()
    {
        PlanManager.Instance?.showVideo(() =>
        {
            EventUtil.SendMessage(EventEnum.FailResurrection);
            Object.SetActive(false);
        }, null);
    }

    public void OnTryagain()
    {
        ScreenSteps.ButtonSound();
        ShowRankThen(nameof(InvHide));
    }

    public void InvHide()
    {
        if (GameData._instance != null)
        {
            GameData._instance.IsResetStart = true;
            Board.WakeForRetry(World);
        }
        Close();
        // Runs although the screen is now hidden: delayed calls outlive the hiding.
        Invoke(nameof(InvRetry), 1f);
    }

    public void InvRetry()
    {
        GiftBagTipsPanel.Open(GiftBagTipsPanel.FromRetry);
        ScreenSteps.CopyProgress();
        ScreenSteps.ReloadKeepingColumn(2);
        ScreenSteps.Interstitial();
    }
}
