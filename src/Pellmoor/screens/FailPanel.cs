using Pellmoor.Platform;
using Quillfen;

namespace Pellmoor;

/// <summary>The fail screen: a revival for a video, or a retry that keeps the column built so far.</summary>
public sealed class FailPanel : ResultPanel
{
    /// <summary>After a failure the boards of the reloaded level disappear more slowly.</summary>
    public const float SlowerDisappear = 0.04f;

    protected override void OnEnable()
    {
        Mesh?.SetActive(false);
        AudioManager._instance?.FailAudioClick();
        Screens.HideBarrel();
        Screens.EndOfRunVideo();
        if (GameData._instance != null) GameData._instance.IsFailDisappearNum = SlowerDisappear;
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
        Screens.ButtonSound();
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
        Screens.CopyProgress();
        Screens.ReloadKeepingColumn(2);
        Screens.Interstitial();
    }
}
