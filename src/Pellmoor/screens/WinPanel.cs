using Pellmoor.Platform;
using Quillfen;

namespace Pellmoor;

/// <summary>The win screen: the won level is saved when it comes up; next shows the leaderboard, then the next level.</summary>
public sealed class WinPanel : ResultPanel
{
    public SceneObject? ShareBut;
    public SceneObject? NextButton;

    protected override void OnEnable()
    {
        Screens.HideBarrel();
        ShareBut?.SetActive(true);
        Mesh?.SetActive(false);
        Screens.EndOfRunVideo();
        SaveWonLevel();
        AudioManager._instance?.PlayGameWinAudioClick();
        NextButton?.SetActive(true);
        if (GameData._instance != null) GameData._instance.IsFailDisappearNum = 0f;
        Screens.Interstitial();
    }

    /// <summary>Saved at once, so leaving the app on this screen still starts the next level.</summary>
    static void SaveWonLevel()
    {
        PlayeData.SetResetSpeed(PlayeData.GetSpeedLevel());
        PlayeData.SetLevel(PlayeData.GetLevel() + 1);
        PlayeData.SetColumnObjHeight(0f);
        PlayeData.SetColumnObjNum(0f);
        PlayeData.SetProgress(PlayeData.GetProgress() + 250f);
        Screens.CopyProgress();
        PlayeData.SetHeight(PlayeData.GetHeight() + 100f);
    }

    public void OnNext()
    {
        Screens.ButtonSound();
        NextButton?.SetActive(false);
        ShowRankThen(nameof(InvNextLevel));
    }

    public void InvNextLevel()
    {
        Close();
        GameManger._instance?.LoadLevel();
        EventUtil.SendMessage(EventEnum.ReturnMain, 0);
    }

    /// <summary>The share popup with the run's screenshot; a completed share hides this button.</summary>
    public void OnShare() => AdsManger._instance?.OnShare(ShareBut);
}
