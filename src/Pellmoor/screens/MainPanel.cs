using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Screens;

/// <summary>
/// The main screen: between runs the start hint and the upgrades, during a run the counters, the prop button,
/// the first-tap hand and the egg counter. A return from a run puts it back into its between-runs state.
/// </summary>
public sealed partial class MainPanel : Component
{
    /// <summary>Progress that fills the bar: ten levels of 250.</summary>
    public const float FullProgress = 2500f;

    public static MainPanel? _instance;

    public SceneObject? progressBg;
    public Image? progress;
    public Text? Gold;
    public Text? Level;
    public SceneObject? StartPanel;
    public SceneObject? StartTips;
    public Text? StaminaLevel, StaminaGold;
    public Text? IncomeLevel, IncomeGold;
    public Text? SpeedLevel, SpeedGold;
    /// <summary>The "+1" that rises from a card when its level goes up.</summary>
    public Text? StaminaPlus, IncomePlus, SpeedPlus;
    public SceneObject? StaminaImg, StaminaAdsImg;
    public SceneObject? IncomeImg, IncomeAdsImg;
    public SceneObject? SpeedImg, SpeedAdsImg;
    public float InvTime = 0.5f;
    public float AniTime = 0.1f;
    public int AniNum;
    public float AniTime_1 = 1f;
    public SceneObject? BirDegg;
    public Text? BirDeggText;
    public SceneObject? SetProp;
    public SceneObject? SetPropAds;
    public SceneObject? ScrollViewBut;
    public SceneObject? SetBut;
    public SceneObject? VideoRecordBtn;
    public SceneObject? SignInBut;
    public SceneObject? TurntableBut;
    public SceneObject? Zaixian;
    public SceneObject? Hand_1, Hand_2, Hand_3, Hand_4, Hand_5, Hand_6;
    public float GuideTime = 3f;
    public SceneObject? AdsGold;

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    protected override void OnStart()
    {
        var returned = PlayeData.GetRreturnMainGuideId() != 0;
        if (returned) AdsManger._instance?.OnSignIn(true);
        ShowRewardEntries(returned);
        AdsManger._instance?.OnOnlineRewards();
        UpLevelText();
        UpButtonFaces();
        EventUtil.AddListener(EventEnum.ReturnMain, ReturnMain);
        StartWobble();
        GameData._instance!.Height = PlayeData.GetHeight();
        HideProgressAboveLevel10();
        foreach (var hand in new[] { Hand_1, Hand_2, Hand_3, Hand_4, Hand_6 }) Pulse(hand);
        PulseProp();
    }

    protected override void OnEnable()
    {
        if (GameData._instance != null) GameData._instance.ProgressNmu = PlayeData.GetProgress();
    }

    protected override void OnDestroy() => EventUtil.RemoveListener(EventEnum.ReturnMain, ReturnMain);

    protected override void OnFrame()
    {
        var data = GameData._instance!;
        var egg = PlayeData.GetBirDegg();
        if (egg < 0) BirDegg?.SetActive(false);
        else if (BirDeggText != null) BirDeggText.Content = egg.ToString(Invariant);
        if (Gold != null) Gold.Content = data.GoldNumber.ToString(Invariant);
        if (Level != null) Level.Content = PlayeData.GetLevel().ToString(Invariant);
        if (progress != null) progress.FillAmount = data.ProgressNmu / FullProgress;
        if (data.StartGame) RunFrame(data);
        if (data.Board.Count > 0) AniTime_1 = MathF.Max(0.1f, data.Board.Count / 10f * 0.25f);
        if (data.IsUpGold)
        {
            UpButtonFaces();
            data.IsUpGold = false;
        }
    }

    void RunFrame(GameData data)
    {
        var level = LevelManger._instance;
        if (level != null && level.MoveIndex >= 20)
        {
            var standing = data.Board.Count;
            if (standing > 16 || data.Isfail || data.IsWin) SetProp?.SetActive(false);
            else if (!level.IsPropMove)
            {
                SetPropAds?.SetActive(PlayeData.GetGamePropFreeTrial() != 0);
                SetProp?.SetActive(standing > 2);
            }
        }
        if (data.IsMoveOne) Hand_4?.SetActive(false);
        else
        {
            GuideTime -= Time.Delta;
            if (GuideTime <= 0f) Hand_4?.SetActive(true);
        }
    }

    void HideProgressAboveLevel10()
    {
        if (PlayeData.GetLevel() > 10) progressBg?.SetActive(false);
    }

    public void OnSetPanel()
    {
        AudioManager._instance?.PlayButAudioClick();
        UIManger._instance?.SetPanel?.SetActive(true);
    }

    /// <summary>The sign-in entry opens the popup whether or not today's reward is taken.</summary>
    public void OnSignIn() => AdsManger.OpenSignIn();

    public void OnTurntable() => AdsManger._instance?.OnRoulette();

    public void OnMore()
    {
        AudioManager._instance?.PlayButAudioClick();
        PlanManager.Instance?._MoreRewards?.Show();
    }

    /// <summary>
    /// Erases every saved value, then applies the first-run values at once rather than at the next start: the game
    /// runs on meanwhile, and level 0 or a price of 0 would leave it without a level to load or a step to take.
    /// </summary>
    public void OnDeleteAll()
    {
        World.Services.Store.DeleteAll();
        GameManger._instance?.StartData();
    }

    static IFormatProvider Invariant => System.Globalization.CultureInfo.InvariantCulture;
}
