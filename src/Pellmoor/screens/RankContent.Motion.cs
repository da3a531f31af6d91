using Pellmoor.Platform;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>The player's climb up the board: the row's pulse, the counting numbers and the rows sliding in from above.</summary>
public sealed partial class RankContent
{
    public const float CountSeconds = 1f;

    /// <summary>The result screen that showed the board: it decides what a skip does.</summary>
    public ResultPanel? ShownBy;

    // The count-up's animations, so a skip can take each to its end.
    readonly List<Tween> counting = new();

    /// <summary>A tap on the board, Space, Enter or the pad's A: skips the count-up, then moves on.</summary>
    public void Skip() => ShownBy?.SkipRank();

    protected override void OnFrame()
    {
        if (World.Input.Pressed) Skip();
    }

    /// <summary>Every animation of the count-up jumps to its end, with what its end does (the list's snap back).</summary>
    public void FinishCounting()
    {
        foreach (var tween in counting.ToArray()) tween.Complete();
        counting.Clear();
    }

    Tween Counted(Tween tween)
    {
        counting.RemoveAll(t => !t.IsActive);
        counting.Add(tween);
        return tween;
    }

    public void UpdateRankList(float playerMoney, int playerRank)
    {
        var r = Math.Max(TopRank, playerRank);
        var old = _curRank;
        PulsePlayer();
        var fromMoney = _curTotalMoney;
        Counted(World.Tweens.To(this, () => fromMoney, ShowMoney, playerMoney, CountSeconds));
        if (old == TopRank) return;
        if (old >= ShowItemNum)
        {
            var count = Math.Max(1, Math.Min(old - r, old - ShowItemNum));
            AddRowsAbove(old, count);
            ScrollDown(count);
        }
        else LayOutRows(r);
        Counted(World.Tweens.To(this, () => old, v => ShowRank((int)v), r, CountSeconds));
        if (r < ShowItemNum && PlayerRankInfoRect?.GetComponent<UiRect>() is { } player) Counted(player.AnchorMoveY(PlayerSlot(r), CountSeconds));
        _curRank = r;
        _curTotalMoney = playerMoney;
    }

    void ShowMoney(float metres)
    {
        if (SelfMoneyText != null) SelfMoneyText.Content = Metres(metres);
    }

    void ShowRank(int rank)
    {
        if (SelfRankText != null) SelfRankText.Content = Rank(rank);
    }

    void PulsePlayer()
    {
        if (PlayerRankInfoRect == null) return;
        var row = PlayerRankInfoRect.Transform;
        Counted(World.Tweens.Sequence(this).Append(row.ScaleTo(1.1f, 0.2f)).AppendInterval(0.8f).Append(row.ScaleTo(1f, 0.2f)));
    }

    /// <summary>The players about to be passed, stacked above the top row, nearest first.</summary>
    void AddRowsAbove(int oldRank, int count)
    {
        var rank = oldRank - ShowItemNum;
        var y = RankItemHeight;
        for (var i = 0; i < count && rank > 0; i++)
        {
            var metres = RowMetres(i);
            if (TakeRow() is not { } row) return;
            row.Init(rank, RandomName.GetName(), y, metres);
            row.Transform.SetAsFirstSibling();
            rank--;
            y += RankItemHeight;
        }
    }

    /// <summary>The list slides down over the passed players; then it snaps back and is numbered for the new rank.</summary>
    void ScrollDown(int count)
    {
        if (RankItemListContent?.GetComponent<UiRect>() is not { } list) return;
        Counted(list.AnchorMoveY(-RankItemHeight * count, CountSeconds)).OnComplete(() =>
        {
            ShowRank(_curRank);
            ShowMoney(_curTotalMoney);
            list.AnchoredPosition = list.AnchoredPosition with { Y = 0f };
            LayOutRows(_curRank);
        });
    }
}
