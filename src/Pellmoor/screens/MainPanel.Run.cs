using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>Starting a run, the in-run prop button and the return from a run.</summary>
public sealed partial class MainPanel
{
    public void OnStartGame()
    {
        var data = GameData._instance!;
        data.StartGame = true;
        StartPanel?.SetActive(false);
        VideoRecordBtn?.SetActive(true);
        TuckRewardEntries();
        data.Height = PlayeData.GetHeight();
        data.RunStartGold = PlayeData.GetGold();
        if (PlayeData.GetBirDegg() > 0)
        {
            BirDegg?.SetActive(true);
            MoveEggX(SetButX, 0f);
        }
        if (PlayeData.GetRreturnMainGuideId() > 0) AdsManger._instance?.OnRecommend();
    }

    /// <summary>The first use is free; every later one costs a video.</summary>
    public void OnSetProp()
    {
        var level = LevelManger._instance;
        if (level == null || level.IsPropMove) return;
        level.Suspend(LevelManger.Hold.GameProp);
        if (PlayeData.GetGamePropFreeTrial() != 0)
        {
            PlanManager.Instance?.showVideo(GrantProp, () => level.Resume(LevelManger.Hold.GameProp));
            return;
        }
        GrantProp();
        PlayeData.SetGamePropFreeTrial(1);
    }

    void GrantProp()
    {
        Climber?.SetGameProp(Props.DrawRecommended(World.Services.Random));
        SetProp?.SetActive(false);
        LevelManger.ResumeBy(LevelManger.Hold.GameProp);
    }

    /// <summary>Back from a run: 0 after a win, 1 after a restart, 2 after a retry.</summary>
    public void ReturnMain(object? wayBack)
    {
        Hand_4?.SetActive(false);
        PlayeData.SetRreturnMainGuideId(PlayeData.GetRreturnMainGuideId() + 1);
        AniTime_1 = 1f;
        GuideTime = 3f;
        UpLevelText();
        StartPanel?.SetActive(true);
        VideoRecordBtn?.SetActive(false);
        SetProp?.SetActive(false);
        ShowRewardEntries(PlayeData.GetRreturnMainGuideId() != 0, slideIn: true);
        if (wayBack is int way && PlayeData.GetRreturnMainGuideId() != 0) ConsiderPopups(way);
        BirDegg?.SetActive(false);
        HideProgressAboveLevel10();
    }

    /// <summary>After a win the popup rule may open a reward; after a restart only a sign-in not yet taken; after a retry nothing.</summary>
    static void ConsiderPopups(int wayBack)
    {
        if (wayBack == 0) AdsManger._instance?.OnSignIn(false);
        else if (wayBack == 1) AdsManger._instance?.OnSignIn(true);
    }

    /// <summary>A new egg counter when there is none (more steps with more birds), then the egg icon parks by the settings button.</summary>
    public void BirDeggMove()
    {
        if (PlayeData.GetBirDegg() <= 0)
            PlayeData.SetBirDegg(EggSteps.For(PlayeData.GetBirNum()));
        BirDegg?.SetActive(true);
        MoveEggX(SetButX, 0.5f);
    }

    /// <summary>The gift bag opened from this screen only hides when closed.</summary>
    public void OnGiftBagTips() => GiftBagTipsPanel.Open(GiftBagTipsPanel.FromMain);

    public void SetBirDeggMove() => MoveEggX(-410f, 0.5f);

    /// <summary>The character of the loaded level.</summary>
    static PlayerManger? Climber => LevelManger._instance?.Player?.GetComponent<PlayerManger>();

    float SetButX => SetBut?.GetComponent<UiRect>()?.AnchoredPosition.X ?? 0f;

    void MoveEggX(float x, float duration)
    {
        var rect = BirDegg?.GetComponent<UiRect>();
        if (rect == null) return;
        if (duration <= 0f) rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        else rect.AnchorMoveX(x, duration);
    }
}
