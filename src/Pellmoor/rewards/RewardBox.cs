using System.Globalization;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Rewards;

/// <summary>
/// The older, simpler treasure boxes: one free opening, paid at once, the bottom row shown and hidden all together,
/// and a hint instead of a video when a box is tapped with no opening left. Nothing in the game opens it.
/// </summary>
public sealed class RewardBox : TreasureBoxes
{
    /// <summary>How long the hint stays up after a tap with no opening left.</summary>
    public const float HintSeconds = 1.5f;

    public void Show(Action<int, SceneObject?>? prizeAction)
    {
        prize = prizeAction;
        Object.SetActive(true);
        _delog?.SetActive(false);
        Prepare(freeOpenings: 1);
    }

    protected override void OnBox(int i)
    {
        if (OpenNum <= 0)
        {
            _delog?.SetActive(true);
            CancelInvoke(nameof(InvHideHint));
            Invoke(nameof(InvHideHint), HintSeconds);
            return;
        }
        OpenSum++;
        OpenNum--;
        var amount = OpenBox(i);
        prize?.Invoke(amount, _cellBatton[i]?.Object);
        if (OpenNum <= 0) ShowBottomRow();
        else Count();
    }

    public void InvHideHint() => _delog?.SetActive(false);

    void ShowBottomRow()
    {
        _TextNum?.Object.SetActive(true);
        foreach (var button in BottomButtons) SetShown(button, true);
        LockWhenAllOpen();
        Count();
    }

    protected override void HideBottomRow()
    {
        base.HideBottomRow();
        Count();
    }

    void Count()
    {
        if (_TextNum != null) _TextNum.Content = OpenNum.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnBack() => Object.SetActive(false);
}
