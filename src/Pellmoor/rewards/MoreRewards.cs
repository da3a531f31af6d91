using Pellmoor.Platform.UI;
namespace Pellmoor.Rewards;

/// <summary>
/// The main screen's "More": a small list of the reward entries. Each opens its popup as its own entry does, the
/// list closing first; the entries without a button of their own on the main screen (the card flip, the reward
/// boxes, the quick taps) are reached from here only.
/// </summary>
public sealed class MoreRewards : RewardPopup
{
    public enum Entry { SignIn, Wheel, CardFlip, Boxes, Online, QuickTaps }

    /// <summary>The entries in the list's order, with the name under each button.</summary>
    public static readonly (Entry Entry, string Chinese, string English, Shape Icon)[] Entries =
    [
        (Entry.SignIn, "签到", "DAILY", Shape.Calendar),
        (Entry.Wheel, "转盘", "SPIN", Shape.Wheel),
        (Entry.CardFlip, "翻牌", "CARDS", Shape.Card),
        (Entry.Boxes, "宝箱", "BOXES", Shape.Chest),
        (Entry.Online, "在线", "ONLINE", Shape.Clock),
        (Entry.QuickTaps, "点击", "TAP TAP", Shape.Hand),
    ];

    public Button? _ButtonBack;
    public List<Button> _Entries = new();

    /// <summary>It never asks for a banner.</summary>
    protected override bool ClosesBannerWhenHidden => false;

    public void Show()
    {
        Object.SetActive(true);
        Bind(_ButtonBack, Hide);
        for (var i = 0; i < _Entries.Count && i < Entries.Length; i++)
        {
            var entry = Entries[i].Entry;
            Bind(_Entries[i], () =>
            {
                Hide();
                Open(entry);
            });
        }
    }

    /// <summary>Opens the entry's popup with the reward its own entry on the main screen gives, where it has one.</summary>
    public static void Open(Entry entry)
    {
        var ads = AdsManger._instance;
        switch (entry)
        {
            case Entry.SignIn: AdsManger.OpenSignIn(); break;
            case Entry.Wheel: ads?.OnRoulette(); break;
            case Entry.CardFlip: ads?.OnTurntable(); break;
            case Entry.Boxes: ads?.OnTreasureChest(); break;
            case Entry.Online: Plan?._GameOnline?.OpenDialog(); break;
            case Entry.QuickTaps: ads?.OnQuickClick(); break;
        }
    }

    void Hide() => Object.SetActive(false);
}
