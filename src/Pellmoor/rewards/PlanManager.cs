using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Rewards;

/// <summary>
/// The hub through which the game asks for advertisements: rewarded videos, interstitials and the extra videos
/// of each slot, whose lifetime quotas come from the information server at start.
/// </summary>
public sealed partial class PlanManager : Component
{
    public readonly string ver = "1.7.8";
    public const int Banner_TOP = 0;
    public const int Banner_BOTTOM = 1;
    public readonly int MORE_GameStar = 1;
    public readonly int MORE_GameEnd = 2;
    public readonly int MORE_Chaping = 3;
    public readonly int MORE_Roulette = 4;
    public readonly int MORE_EnterExtend = 5;
    public readonly int MORE_Day7 = 6;
    public readonly int MORE_Flop = 7;
    public readonly int MORE_NewRewardBox = 8;
    public readonly int MORE_GameOnline = 9;
    public readonly int MORE_QuickClick = 10;

    public ADTYPE AdType;
    public string PlanAPP_ID = "";
    public string _Prefab = "";
    public SceneObject? _endTran;
    public SceneObject? _Canvas;
    public string _TipsTrans = "";
    public NewRewardBox? _RewardBox;
    public int[] GoldArr = new int[9];
    public Day7? _Day7;
    public _Day7RewardType[] _RewardTypes = Enumerable.Range(0, 7).Select(_ => new _Day7RewardType()).ToArray();
    public Flop? _Flop;
    public FlopAll? _FlopAll;
    public int[] _FlopGoldArr = [];
    public Roulette? _Roulette;
    public int[] _RewardData = new int[8];
    public UIEnterExtend? _EnterExtend;
    public CaptureScreens? _CaptureScreens;
    public GameOnline? _GameOnline;
    public QuickClick? _QuickClick;
    /// <summary>The main screen's "More" list of the reward entries.</summary>
    public MoreRewards? _MoreRewards;
    public int[] CustomLuck = [];
    public int _StarReward;
    public int _AddReward;
    public float _AddTime;
    public int _QClickReward;
    public Texture? screenShot;
    public string URL = "";
    public string URL_WX = "";
    public int[] MoreAD = new int[PopupKeys.MoreAdSlots];
    public static PlanManager? Instance;
    public Action? _ActionButtonSound;
    public Action? _ActionGoldSound;

    protected override void OnCreate()
    {
        Instance = this;
        HidePopups();
        StartRoutine(RequestOpenInfo());
    }

    /// <summary>Puts every reward popup away (the benchmark's play-through does so after each it opens).</summary>
    public void HidePopups()
    {
        foreach (var slot in PopupSlots.All) slot.In(this)?.Object.SetActive(false);
    }

    public const string VideoLine = "ad plan: a rewarded video for a reward";

    public void showVideo(Action? success, Action? failure)
    {
        World.Services.Log.Write(VideoLine);
        TavrinAdsManager.ShowVideo(() => success?.Invoke(), () => failure?.Invoke());
    }

    /// <summary>An interstitial; unless <paramref name="only"/>, an extra video of the interstitial slot may replace it.</summary>
    public void ShowChaping(bool only, Action? success = null, Action? failure = null)
    {
        if (!only && GetMoreAd(MORE_Chaping, false, success, failure)) return;
        TavrinAdsManager.ShowChaPing();
    }

    /// <summary>
    /// True when the slot still had quota, consuming one use; with <paramref name="_Get"/> false that use is a
    /// video played now, otherwise it is only reported.
    /// </summary>
    public bool GetMoreAd(int id, bool _Get, Action? success = null, Action? failure = null)
    {
        if (id < 0 || id >= MoreAD.Length) return false;
        if (MoreAD[id] <= 0) return false;
        var key = MoreAdKey(id);
        var store = World.Services.Store;
        if (!store.HasKey(key)) store.SetInt(key, 0);
        var used = SaveKeys.Int(key);
        if (used >= MoreAD[id]) return false;
        store.SetInt(key, used + 1);
        if (!_Get) showVideo(success, failure);
        return true;
    }

    public static string MoreAdKey(int id) => PopupKeys.MoreAd(id);

    /// <summary>
    /// Shares the run's screenshot through the platform; on the desktop that keeps it as a picture file. The
    /// action runs only once the picture is kept, so a failed share pays nothing; a toast says where or why.
    /// </summary>
    public void ShareVideo(Action? action)
    {
        if (screenShot == null) return;
        var result = World.Services.Share.Share(screenShot);
        if (!result.Done)
        {
            World.Services.Log.Write("share failed: " + result.Reason);
            ShowTips(Language.Pick("无法保存截图：", "Couldn't save the picture: ") + result.Reason);
            return;
        }
        // Folder and name on lines of their own, so a long path still fits the toast.
        ShowTips(Language.Pick("截图已保存到", "Picture saved to") + "\n" + result.FolderShown + "\n" + Path.GetFileName(result.Where));
        action?.Invoke();
    }

    /// <summary>Banners are not shown through the hub.</summary>
    public void VisibleBanner(bool visible, int position) { }

    public void VisibleNative(bool visible, int type, SceneObject? anchor) { }

    public void AddButtonSoundListener(Action? buttonSound, Action? goldSound)
    {
        _ActionButtonSound = buttonSound;
        _ActionGoldSound = goldSound;
    }

    public void ClikButtonSound() => _ActionButtonSound?.Invoke();
}
