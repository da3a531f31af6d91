using System.Collections;
using Pellmoor.Host;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.UI;

namespace Pellmoor.Rewards;

/// <summary>
/// The treasure boxes: two free openings a showing, then each further box for a video, box by box or by buying
/// one or three more openings (three once per showing). Each opened box's gold flies to the counter first.
/// </summary>
public sealed class NewRewardBox : TreasureBoxes
{
    /// <summary>Seconds before each bottom button comes back once the free openings are used.</summary>
    public const float BottomRowDelay = 0.7f;

    Action? close;

    public void Show(Action<int, SceneObject?>? prizeAction, Action? closeAction)
    {
        if (Plan?.AdType == ADTYPE.Google)
        {
            closeAction?.Invoke();
            return;
        }
        prize = prizeAction;
        close = closeAction;
        TavrinAdsManager.ShowBanner(0);
        Object.SetActive(true);
        _delog?.SetActive(false);
        Prepare(freeOpenings: 2);
    }

    protected override void OnBox(int i)
    {
        if (OpenNum > 0)
        {
            OpenSum++;
            OpenNum--;
            if (OpenSum == 2 && Plan is { } plan) plan.GetMoreAd(plan.MORE_NewRewardBox, false);
            var box = _cellBatton[i]?.Object;
            Plan?.CreateEffectGold(box, Landed(OpenBox(i), box, bringRowBack: true));
            if (OpenNum <= 0) MarkClosedBoxes();
            return;
        }
        if (Marker(i)?.ActiveSelf != true) return;
        AfterVideo(() =>
        {
            OpenSum++;
            LockWhenAllOpen();
            var box = _cellBatton[i]?.Object;
            Plan?.CreateEffectGold(box, Landed(OpenBox(i), box, bringRowBack: false));
        });
    }

    Action Landed(int amount, SceneObject? box, bool bringRowBack) => () =>
    {
        prize?.Invoke(amount, box);
        if (bringRowBack && OpenNum <= 0) BringBottomRowBack();
    };

    void MarkClosedBoxes()
    {
        for (var i = 0; i < MaxBoxes; i++)
            if (IsClosed(i)) Marker(i)?.SetActive(true);
    }

    void BringBottomRowBack()
    {
        TavrinAdsManager.CloseBanner(0);
        foreach (var button in BottomButtons)
            if (button != null && !button.Object.ActiveSelf) StartRoutine(ComeBack(button));
        LockWhenAllOpen();
    }

    IEnumerator ComeBack(Button button)
    {
        button.Object.SetActive(false);
        yield return Wait.Seconds(BottomRowDelay);
        _TextNum?.Object.SetActive(true);
        button.Object.SetActive(true);
    }

    protected override void OnBack()
    {
        Object.SetActive(false);
        close?.Invoke();
    }
}
