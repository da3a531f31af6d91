using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Screens;

/// <summary>The win screen: the won level is saved when it comes up; next shows the leaderboard, then the next level.</summary>
public sealed class WinPanel : ResultPanel
{
    public SceneObject? ShareBut;
    public SceneObject? NextButton;
    public Text? HeightText;
    public Text? GoldText;
    public SceneObject? NewBest;

    protected override void OnEnable()
    {
        TellWhatWasWon();
        ScreenSteps.HideBarrel();
        ShareBut?.SetActive(true);
        ShowCard();
        ScreenSteps.EndOfRunVideo();
        SaveWonLevel();
        AudioManager._instance?.PlayGameWinAudioClick();
        NextButton?.SetActive(true);
        if (GameData._instance != null) GameData._instance.IsFailDisappearNum = 0f;
        ScreenSteps.Interstitial();
    }

    /// <summary>The height reached, marked when it beats the best on the board, and the gold the run brought.</summary>
    void TellWhatWasWon()
    {
        var data = GameData._instance;
        var height = data?.Height ?? PlayeData.GetHeight();
        NewBest?.SetActive(height > PlayeData.GetCurRankMeterNum());
        var metres = RankContent.Metres(height);
        TextSwitch.Say(HeightText, "高度 " + metres + " 米", "HEIGHT " + metres + " M");
        var earned = MathF.Max(0f, PlayeData.GetGold() - (data?.RunStartGold ?? PlayeData.GetGold()));
        if (GoldText != null) GoldText.Content = "+" + MathF.Round(earned).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Saved at once, so leaving the app on this screen still starts the next level.</summary>
    static void SaveWonLevel()
    {
        PlayeData.SetResetSpeed(PlayeData.GetSpeedLevel());
        PlayeData.SetLevel(PlayeData.GetLevel() + 1);
        PlayeData.SetColumnObjHeight(0f);
        PlayeData.SetColumnObjNum(0f);
        PlayeData.SetProgress(PlayeData.GetProgress() + 250f);
        ScreenSteps.CopyProgress();
        PlayeData.SetHeight(PlayeData.GetHeight() + 100f);
    }

    public void OnNext()
    {
        ScreenSteps.ButtonSound();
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
