using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.State;

namespace Pellmoor.Rewards;

/// <summary>
/// Opens the reward popups for the rest of the game and says what their rewards do: every gold reward is added
/// to the saved gold. Also decides, on each return to the main screen, whether a popup opens on its own.
/// </summary>
public sealed class AdsManger : Component
{
    public static AdsManger? _instance;

    /// <summary>Returns counted by the popup rule; starts at 2 on every launch.</summary>
    public int ReturnMainNum = 2;
    /// <summary>The image the recommended prop's preview is rendered into.</summary>
    public Texture? ModeTexture;

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    static PlanManager? Plan => PlanManager.Instance;

    /// <summary>
    /// The sign-in while today's reward is not taken, whatever <paramref name="IsOpen"/> says; once it is taken,
    /// and only when <paramref name="IsOpen"/> is false, a counted return may open the card flip or the boxes.
    /// </summary>
    public void OnSignIn(bool IsOpen)
    {
        if (!SignInTaken())
        {
            Log(RewardLines.SignInNotTaken);
            OpenSignIn();
            return;
        }
        Log(RewardLines.SignInTaken);
        if (IsOpen) return;
        ReturnMainNum++;
        Log(RewardLines.ReturnCounted);
        if (ReturnMainNum % 3 == 0) OnTurntable();
        else if (ReturnMainNum % 5 == 0) OnTreasureChest();
    }

    /// <summary>Asks the sign-in whether today's reward is taken; without a sign-in popup there is nothing to take.</summary>
    static bool SignInTaken() => Plan?._Day7 is not { } day7 || day7.isSameDay();

    /// <summary>The sign-in popup with the reward every opener hands it; the main screen's entry calls this too.</summary>
    public static void OpenSignIn() => Plan?._Day7?.Show(SignInReward, null);

    /// <summary>A sign-in day's reward: the prop id is only logged, no prop is granted.</summary>
    public static void SignInReward(int propId, int gold, SceneObject? origin)
    {
        Log(RewardLines.SignInProp(propId));
        Log(RewardLines.SignInGold(gold));
        AddGold(gold);
    }

    public void OnRoulette() => Plan?._Roulette?.Show((gold, _) =>
    {
        Log(RewardLines.WheelGold(gold));
        AddGold(gold);
    }, () => Log(RewardLines.WheelClosed));

    public void OnTreasureChest() => Plan?._RewardBox?.Show(GoldReward(RewardLines.BoxesGold), null);

    public void OnTurntable() => Plan?._Flop?.Show(() => Log(RewardLines.CardFlipClosed), GoldReward(RewardLines.CardFlipGold));

    public void OnOnlineRewards() => Plan?._GameOnline?.Show(GoldReward(RewardLines.OnlineGold));

    /// <summary>The quick taps, opened from the "More" list; a full bar's reward is added like every other.</summary>
    public void OnQuickClick() => Plan?._QuickClick?.Show(gold =>
    {
        Log(RewardLines.QuickTapGold(gold));
        AddGold(gold);
    });

    /// <summary>A completed share pays 1000 gold and hides the button that asked for it.</summary>
    public void OnShare(SceneObject? ShareBut)
    {
        var share = Plan?._CaptureScreens;
        if (share == null) return;
        Log(share.GetCaputreOnce() ? RewardLines.SharedBefore : RewardLines.NeverShared);
        share.Show(() =>
        {
            Log(RewardLines.ShareRewarded);
            AddGold(ShareGold);
            ShareBut?.SetActive(false);
        }, () => Log(RewardLines.ShareClosed));
    }

    public const int ShareGold = 1000;

    /// <summary>A prop drawn from those a run can be given, previewed; watching the popup's video starts the run with it.</summary>
    public void OnRecommend()
    {
        var id = Props.DrawRecommended(World.Services.Random);
        var camera = UIManger._instance?.RecommendTipsMode;
        var preview = camera?.Object;
        preview?.SetActive(true);
        camera?.UpSkinTipsCamera(id);
        Plan?._EnterExtend?.Show(ModeTexture, () => preview?.SetActive(false), () =>
        {
            Log(RewardLines.PropTaken);
            preview?.SetActive(false);
            LevelManger._instance?.Player?.GetComponent<PlayerManger>()?.SetGameProp(id);
        }, id);
    }

    /// <summary>A reward of gold that logs its amount in its popup's own <paramref name="line"/>.</summary>
    static Action<int, SceneObject?> GoldReward(Func<int, string> line) => (gold, _) =>
    {
        Log(line(gold));
        AddGold(gold);
    };

    static void AddGold(int gold) => PlayeData.SetGold(PlayeData.GetGold() + gold);

    internal static void Log(string line) => Game.Current?.Services.Log.Write(line);
}
