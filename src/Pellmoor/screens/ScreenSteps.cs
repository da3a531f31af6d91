using Pellmoor.Climb;
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Screens;

/// <summary>The steps that the result and settings screens share.</summary>
public static class ScreenSteps
{
    public static void ButtonSound() => AudioManager._instance?.PlayButAudioClick();

    /// <summary>Hides the barrel offer and the level's barrel, as both result screens do when they come up.</summary>
    public static void HideBarrel()
    {
        UIManger._instance?.BarrelProPBut?.SetActive(false);
        LevelManger._instance?.Barrel?.SetActive(false);
    }

    /// <summary>The extra video of the end-of-run slot, when it still has quota.</summary>
    public static void EndOfRunVideo()
    {
        var plan = PlanManager.Instance;
        plan?.GetMoreAd(plan.MORE_GameEnd, false);
    }

    public static void Interstitial() => PlanManager.Instance?.ShowChaping(false);

    /// <summary>
    /// The way back from a run that keeps the column built so far: the column is detached, the level reloaded,
    /// the saved height copied back, and the main screen told how the player came back.
    /// </summary>
    public static void ReloadKeepingColumn(int wayBack)
    {
        var data = GameData._instance!;
        LevelManger._instance?.UpColumnPos();
        GameManger._instance?.LoadLevel();
        data.Height = PlayeData.GetHeight();
        EventUtil.SendMessage(EventEnum.ReturnMain, wayBack);
    }

    public static void CopyProgress()
    {
        if (GameData._instance != null) GameData._instance.ProgressNmu = PlayeData.GetProgress();
    }
}
