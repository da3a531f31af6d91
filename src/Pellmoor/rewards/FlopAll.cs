using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Rewards;

/// <summary>
/// The all-cards flip, every third opening: after two free cards the cards go, and one button opens the last card
/// for a video while the other leaves without it.
/// </summary>
public sealed class FlopAll : CardFlip
{
    public Button? ButtonClose;
    public Action? _nextAction;

    public void Show(Action? _next, Action<int, SceneObject?>? _action)
    {
        reward = _action;
        TavrinAdsManager.ShowBanner(0);
        Object.SetActive(true);
        getNum = -1;
        DrawAmounts();
        SetShown(ButtonNext, false);
        if (ButtonNext != null) ButtonNext.Interactable = true;
        Bind(ButtonNext, OpenTheRest);
        SetShown(ButtonClose, false);
        if (ButtonClose != null) ButtonClose.Interactable = true;
        Bind(ButtonClose, () =>
        {
            Object.SetActive(false);
            _next?.Invoke();
            if (Plan is { } plan) plan.GetMoreAd(plan.MORE_Flop, false);
        });
        _nextAction = _next;
        ResetCards(k => Click(k, card => Turn(card, last: false)), showButtons: true);
    }

    void OpenTheRest()
    {
        SetUsable(false);
        Plan?.showVideo(() =>
        {
            for (var k = 0; k < Cards; k++)
                if (MarkerShown(k)) Turn(k, last: true);
        }, () => SetUsable(true));
    }

    void SetUsable(bool usable)
    {
        if (ButtonNext != null) ButtonNext.Interactable = usable;
        if (ButtonClose != null) ButtonClose.Interactable = usable;
    }

    void Turn(int k, bool last)
    {
        getNum++;
        if (getNum >= 1) OfferTheRest();
        Reveal(k, last ? () =>
        {
            Object.SetActive(false);
            _nextAction?.Invoke();
        } : null);
        MarkTheRest(k);
    }

    /// <summary>The cards go; the video and close buttons come at once on every channel.</summary>
    void OfferTheRest()
    {
        foreach (var card in _cellBatton) card?.Object.SetActive(false);
        if (Plan == null || Plan.AdType is not (ADTYPE.抖音 or ADTYPE.Google or ADTYPE.微信 or ADTYPE.IOS国内)) return;
        if (Plan.AdType == ADTYPE.微信) TavrinAdsManager.CloseBanner(0);
        foreach (var button in new[] { ButtonNext, ButtonClose })
            if (button != null) Plan.ButtonVisible(button, 0f);
    }
}
