using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Rewards;

/// <summary>
/// The seven-day sign-in. Each calendar day the popup is opened on is the next sign-in day; that day's reward is
/// taken once, plainly or doubled for a video, and after that a video gives the next day's reward at once.
/// </summary>
public sealed class Day7 : RewardPopup
{
    public const string LoginDaysKey = PopupKeys.LoginDays;
    public const string SaveTodayKey = PopupKeys.SaveToday;
    public const string LastDayKey = PopupKeys.LastDay;
    public const string TomGetKey = PopupKeys.TomGet;
    public const int Days = 7;

    /// <summary>The icon of one day's reward.</summary>
    public sealed class RewardType
    {
        public Sprite? _Sprite;
    }

    public Button? _ButtonGet;
    public Button? _ButtonDouble;
    public Button? _ButtonTomorrow;
    public Button? _ButtonAdv;
    public SceneObject? ContentObject;
    public SceneObject? Day7Object;
    public Button? _ButtonClose;
    public Sprite? _OpenSprite;
    public Sprite? _7OpenSprite;
    public Sprite? _DefaultSprite;
    public Sprite? _TodaySprite;
    public RewardType[] _RewardTypes = Enumerable.Range(0, Days).Select(_ => new RewardType()).ToArray();
    public Image?[] _images = new Image?[Days];
    public int loginDays;

    Action<int, int, SceneObject?>? reward;
    Action? close;

    public void Show(Action<int, int, SceneObject?>? rewardAction, Action? closeAction)
    {
        reward = rewardAction;
        close = closeAction;
        TavrinAdsManager.ShowBanner(0);
        Object.SetActive(true);
        Plan?.InitButtonImage(_ButtonGet);
        SetShown(_ButtonAdv, false);
        SetShown(_ButtonTomorrow, false);
        if (!Store.HasKey(LoginDaysKey)) Store.SetInt(LoginDaysKey, 0);
        loginDays = SaveKeys.Int(LoginDaysKey);
        InitTodays();
        // A damaged save may hold no count on a day already counted; it still shows the first day.
        loginDays = Math.Max(loginDays, 1);
        if (loginDays > Days - 1)
        {
            // The stored count goes on growing; on screen the last day repeats.
            loginDays = Days;
            SetRewardState(true);
        }
        DrawCells();
        var taken = isSameDay();
        if (_images[loginDays - 1] is { } today) today.SetSprite(taken ? OpenLook(loginDays - 1) : _RewardTypes[loginDays - 1]._Sprite);
        Bind(_ButtonAdv, OnAdvance);
        Plan?.InitButtonImage(_ButtonTomorrow);
        Bind(_ButtonTomorrow, Leave);
        Bind(_ButtonGet, OnGet);
        Bind(_ButtonDouble, OnDouble);
        Bind(_ButtonClose, Leave);
    }

    /// <summary>A calendar day not counted yet is the next sign-in day; answers whether today was already counted.</summary>
    bool InitTodays()
    {
        if (DayStamp.IsToday(SaveTodayKey)) return true;
        Store.SetInt(TomGetKey, 0);
        DayStamp.Save(SaveTodayKey);
        loginDays++;
        Store.SetInt(LoginDaysKey, loginDays);
        return false;
    }

    void DrawCells()
    {
        for (var i = 0; i < Days; i++)
        {
            var cell = Cell(i);
            var image = cell?.GetComponent<Image>();
            _images[i] = image;
            if (cell == null || image == null) continue;
            image.SetSprite(i < loginDays - 1 ? OpenLook(i) : _RewardTypes[i]._Sprite);
            var marker = cell.Transform.ChildCount > 0 ? cell.Transform.GetChild(0).Object.GetComponent<Image>() : null;
            marker?.SetSprite(i == loginDays - 1 ? _TodaySprite : _DefaultSprite);
        }
    }

    SceneObject? Cell(int i) =>
        ContentObject != null && i < ContentObject.Transform.ChildCount ? ContentObject.Transform.GetChild(i).Object : Day7Object;

    /// <summary>The claimed look; the large last cell has one of its own.</summary>
    Sprite? OpenLook(int i) => Cell(i) == Day7Object && Day7Object != null ? _7OpenSprite : _OpenSprite;

    /// <summary>True when today's reward was taken today; also sets the buttons, shown or not.</summary>
    public bool isSameDay()
    {
        if (DayStamp.IsToday(LastDayKey))
        {
            SetRewardState(true);
            return true;
        }
        SetShown(_ButtonClose, false);
        Plan?.DisplayButton(_ButtonGet);
        SetShown(_ButtonDouble, true);
        return false;
    }

    /// <summary>Taken: the advance offer until it is used, then only the close button.</summary>
    public void SetRewardState(bool taken)
    {
        if (!taken) return;
        if (SaveKeys.Int(TomGetKey) != 0)
        {
            SetShown(_ButtonClose, true);
            SetShown(_ButtonAdv, false);
            SetShown(_ButtonTomorrow, false);
        }
        else
        {
            SetShown(_ButtonAdv, true);
            Plan?.DisplayButton(_ButtonTomorrow);
        }
        SetShown(_ButtonGet, false);
        SetShown(_ButtonDouble, false);
    }

    public void OnGet()
    {
        var day = Claim();
        Hand(day, 1);
        if (Plan is { } plan) plan.GetMoreAd(plan.MORE_Day7, false);
    }

    public void OnDouble() => AfterVideo(() => Hand(Claim(), 2));

    /// <summary>Marks today's reward taken and answers today's index.</summary>
    int Claim()
    {
        var d = loginDays - 1;
        DayStamp.Save(LastDayKey);
        _images[d]?.SetSprite(OpenLook(d));
        SetRewardState(true);
        return d;
    }

    /// <summary>
    /// The next day's reward now. From the seventh day on every further day brings the seventh day's reward again,
    /// so that is what tomorrow's reward is, and what the advance gives.
    /// </summary>
    public void OnAdvance() => AfterVideo(() =>
    {
        Hand(Math.Min(loginDays, Days - 1), 1);
        Store.SetInt(TomGetKey, 1);
        SetRewardState(true);
    });

    /// <summary>Day <paramref name="index"/>'s reward times <paramref name="times"/>; gold flies from its cell first, a prop day pays at once.</summary>
    void Hand(int index, int times)
    {
        var day = Plan?._RewardTypes.ElementAtOrDefault(index);
        if (day == null) return;
        var cell = _images[index]?.Object;
        Pay(day._Gold > 0, cell, () => reward?.Invoke(day._PropID, day._Gold * times, cell));
    }

    void Leave()
    {
        Object.SetActive(false);
        close?.Invoke();
    }
}
