using System.Globalization;
using System.Numerics;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Rewards;

/// <summary>
/// The lucky wheel: eight sectors of gold, the first spin of a day free and each further one for a video. A sector
/// that paid today is marked and cannot come up again today. The outcome is chosen before the wheel turns; the wheel
/// then decelerates at fixed steps so that it rests on that sector, and the prize is read from the resting angle.
/// </summary>
public sealed partial class Roulette : RewardPopup
{
    public const string SaveTodayKey = PopupKeys.SaveTodayRoulette;
    public const int Sectors = PopupKeys.WheelSectors;
    public const float StartSpeed = 720f;
    /// <summary>Degrees per second lost each second of a spin.</summary>
    public const float Deceleration = 36f * 4f;
    /// <summary>From this prize on the gold flies to the counter before it is paid.</summary>
    public const int FlyingPrize = 100;

    public SceneObject? _PanBg;
    public Button? _ButtonLuck;
    public Button? _ButtonClose;
    public Button? _ButtonTomorrow;
    public Button? _ButtonVideo;
    public SceneObject? _TostObject;
    public Text? _TostText;
    public Button? _Button8;
    public Button? _ButtonOK;
    public int[] _rewardArr = Enumerable.Range(0, Sectors).ToArray();
    public int[] _subArr = [];
    public float RotateSpeed;
    public float AngleZ;
    public Image?[] RecImage = new Image?[Sectors];
    public Action<int, SceneObject?>? rewardAction;
    public bool IsStar;
    public int _rewardIndex;
    public int getNum;

    Action<int, SceneObject?>? prize;
    Action? close;

    protected override bool ClosesBannerWhenHidden => false;

    public static string LuckKey(int sector) => PopupKeys.Luck(sector);

    public void Show(Action<int, SceneObject?>? prizeAction, Action? closeAction)
    {
        if (Plan?.AdType == ADTYPE.Google)
        {
            closeAction?.Invoke();
            return;
        }
        prize = prizeAction;
        close = closeAction;
        TavrinAdsManager.CloseBanner(0);
        Object.SetActive(true);
        _TostObject?.SetActive(false);
        Plan?.ShowChaping(true);
        Plan?.InitButtonImage(_ButtonClose);
        for (var i = 0; i < Sectors; i++)
        {
            RecImage[i] = _PanBg != null && i < _PanBg.Transform.ChildCount ? _PanBg.Transform.GetChild(i).Object.GetComponent<Image>() : null;
            RecImage[i]?.Object.SetActive(false);
        }
        SetTodayMax();
        Bind(_ButtonLuck, () => StartButton(prize));
        Bind(_ButtonTomorrow, Leave);
        Bind(_ButtonClose, OnClose);
        Bind(_ButtonVideo, () => AfterVideo(() => StartButton(prize)));
        Bind(_Button8, () => AfterVideo(() => TakeToast(8)));
        Bind(_ButtonOK, () => TakeToast(1));
        // A spin an earlier opening left unfinished is given up without a prize.
        IsStar = false;
        RotateSpeed = 0f;
        _rewardIndex = 0;
    }

    /// <summary>True when a sector has been won since the marks were last cleared.</summary>
    public bool GetRouleOnce() => Enumerable.Range(0, Sectors).Any(i => SaveKeys.Int(LuckKey(i)) > 0);

    /// <summary>The buttons and marks of the day: the free spin on a new day (yesterday's marks cleared), else close and the video spin.</summary>
    void SetTodayMax()
    {
        SetShown(_ButtonTomorrow, false);
        if (DayStamp.IsToday(SaveTodayKey))
        {
            Plan?.DisplayButton(_ButtonClose);
            SetShown(_ButtonLuck, false);
            SetShown(_ButtonVideo, true);
        }
        else
        {
            // The close button is offered only once the day's free spin is used.
            SetShown(_ButtonClose, false);
            SetShown(_ButtonLuck, true);
            SetShown(_ButtonVideo, false);
            for (var i = 0; i < Sectors; i++) Store.SetInt(LuckKey(i), 0);
        }
        getNum = CountWon(markShown: true);
        if (getNum < Sectors) return;
        SetShown(_ButtonLuck, false);
        SetShown(_ButtonClose, false);
        SetShown(_ButtonVideo, false);
        SetShown(_ButtonTomorrow, true);
    }

    int CountWon(bool markShown)
    {
        var won = 0;
        for (var i = 0; i < Sectors; i++)
        {
            var key = LuckKey(i);
            if (!Store.HasKey(key)) Store.SetInt(key, 0);
            if (SaveKeys.Int(key) <= 0) continue;
            if (markShown) RecImage[i]?.Object.SetActive(true);
            won++;
        }
        return won;
    }

    public void StartButton(Action<int, SceneObject?>? action)
    {
        if (IsStar) return;
        SetShown(_ButtonLuck, false);
        SetShown(_ButtonClose, false);
        SetShown(_ButtonTomorrow, false);
        SetShown(_ButtonVideo, false);
        rewardAction = action;
        getNum = CountWon(markShown: false);
        _subArr = _rewardArr.Where(i => SaveKeys.Int(LuckKey(i)) == 0).ToArray();
        if (_subArr.Length == 0) return;
        var target = Target();
        logicalAngle = target * 45f;
        _PanBg?.Transform.LocalEuler = new Vector3(0, 0, logicalAngle);
        RotateSpeed = StartSpeed;
        IsStar = true;
    }

    /// <summary>
    /// A scripted sector is won exactly as the spin made when that many sectors are won today, and never by chance;
    /// any other comes up at random among the unmarked ones.
    /// </summary>
    int Target()
    {
        var luck = Plan?.CustomLuck ?? [];
        if (luck.Contains(getNum)) return getNum;
        // Only a damaged save leaves no unscripted sector unmarked; then any unmarked one will do.
        if (_subArr.All(luck.Contains)) return _subArr[0];
        var random = World.Services.Random;
        int sector;
        do sector = _subArr[random.Range(0, _subArr.Length)];
        while (luck.Contains(sector));
        return sector;
    }

    void OnClose()
    {
        if (IsStar) return;
        Object.SetActive(false);
        close?.Invoke();
        if (Plan is { } plan) plan.GetMoreAd(plan.MORE_Roulette, false);
    }

    void Leave()
    {
        Object.SetActive(false);
        close?.Invoke();
    }

    /// <summary>The toast's amount (times <paramref name="times"/>) flies from its text and is paid, then the toast goes.</summary>
    void TakeToast(int times)
    {
        var text = _TostText;
        var amount = int.TryParse(text?.Content, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var a) ? a : 0;
        Plan?.CreateEffectGold(text?.Object, () =>
        {
            prize?.Invoke(amount * times, text?.Object);
            _TostObject?.SetActive(false);
        });
    }
}
