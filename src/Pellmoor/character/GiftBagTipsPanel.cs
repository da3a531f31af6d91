using System.Globalization;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>The gift bag: 10000 gold for three videos; the videos watched are counted across closings and restarts.</summary>
public sealed class GiftBagTipsPanel : Component, IRelabel
{
    public const int Videos = 3;
    public const int Gold = 10000;
    /// <summary>Opened from the fail screen's retry; 1 is the main screen's button.</summary>
    public const int FromRetry = 0, FromMain = 1;

    public int Type;
    public SceneObject? Bg;
    public Text? AdsNumText;
    public Button? AdsBut;
    public Button? CloseBut;
    public Text? TipsText;

    /// <summary>Shows the panel of the registry, telling it where it was opened from.</summary>
    public static void Open(int type)
    {
        var panel = UIManger._instance?.GiftBagTipsPanel;
        var bag = panel?.GetComponent<GiftBagTipsPanel>();
        if (bag != null) bag.Type = type;
        panel?.SetActive(true);
    }

    protected override void OnStart() => ShowCount();

    protected override void OnEnable()
    {
        Relabel();
        SetClickable(true);
    }

    public void Relabel()
    {
        if (TipsText != null)
            TipsText.Content = LanguageIsChinese()
                ? "看完<color=#FF0000>" + Videos + "</color>次视频即可获得1万金币"
                : "Watch <color=#FF0000>" + Videos + "</color> video ads in a row to get 10000 game currency";
    }

    static bool LanguageIsChinese() => Language.IsChinese();

    /// <summary>The third video pays; the buttons stay off until the flying gold has landed and the panel hides.</summary>
    public void OnAds() => PlanManager.Instance?.showVideo(() =>
    {
        PlayeData.SetGiftBagAdsNum(PlayeData.GetGiftBagAdsNum() + 1);
        if (PlayeData.GetGiftBagAdsNum() > Videos - 1)
        {
            SetClickable(false);
            PlayeData.SetGold(PlayeData.GetGold() + Gold);
            PlayeData.SetGiftBagAdsNum(0);
            PlanManager.Instance?.CreateEffectGold(Bg, () => Object.SetActive(false));
        }
        ShowCount();
    }, null);

    public void OnClose()
    {
        if (Type == FromRetry) AdsManger._instance?.OnSignIn(false);
        Object.SetActive(false);
    }

    void ShowCount()
    {
        if (AdsNumText != null) AdsNumText.Content = PlayeData.GetGiftBagAdsNum().ToString(CultureInfo.InvariantCulture) + "/" + Videos;
    }

    void SetClickable(bool on)
    {
        if (AdsBut != null) AdsBut.Interactable = on;
        if (CloseBut != null) CloseBut.Interactable = on;
    }
}
