using Pellmoor.Host;

namespace Pellmoor.Rewards;

/// <summary>The pick-one card flip: two cards free, the third for a video, and a next button once two are turned.</summary>
public sealed class Flop : CardFlip
{
    public int ShowNum;

    /// <param name="_next">Runs when the player leaves.</param>
    /// <param name="_action">Runs once per turned card, after its gold has flown, with its amount and content.</param>
    public void Show(Action? _next, Action<int, Platform.Scene.SceneObject?>? _action)
    {
        ShowNum++;
        if (ShowNum % 3 == 0)
        {
            Plan?._FlopAll?.Show(_next, _action);
            return;
        }
        reward = _action;
        TavrinAdsManager.ShowBanner(0);
        Object.SetActive(true);
        Plan?.InitButtonImage(ButtonNext);
        getNum = -1;
        DrawAmounts();
        SetShown(ButtonNext, false);
        Bind(ButtonNext, () =>
        {
            Object.SetActive(false);
            _next?.Invoke();
            if (Plan is { } plan) plan.GetMoreAd(plan.MORE_Flop, false);
        });
        ResetCards(k => Click(k, Turn), showButtons: false);
    }

    void Turn(int k)
    {
        getNum++;
        if (getNum >= 1) ShowNextButton();
        Reveal(k);
        MarkTheRest(k);
    }

    /// <summary>At once on the immediate channels, after 2 s on the delayed ones; hidden and shown again after the third card.</summary>
    void ShowNextButton()
    {
        if (ButtonNext == null || Plan == null) return;
        switch (Plan.AdType)
        {
            case ADTYPE.抖音:
                Plan.ButtonVisible(ButtonNext, 0f);
                break;
            case ADTYPE.微信:
                TavrinAdsManager.CloseBanner(0);
                Plan.ButtonVisible(ButtonNext, 0f);
                break;
            case ADTYPE.Google or ADTYPE.IOS国内:
                Plan.ButtonVisible(ButtonNext, 2f);
                break;
        }
    }
}
