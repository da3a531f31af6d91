using Pellmoor.Platform;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>
/// The player's climb up the board: the row's pulse, the counting numbers and the rows sliding in from above.
/// One count drives the rank shown, the list's slide and the player's glide together, so the player's rank is
/// never one that a row on screen still shows.
/// </summary>
public sealed partial class RankContent
{
    public const float CountSeconds = 1f;

    /// <summary>The result screen that showed the board: it decides what a skip does.</summary>
    public ResultPanel? ShownBy;

    // The count-up's animations, so a skip can take each to its end.
    readonly List<Tween> counting = new();

    /// <summary>The rank the rows are numbered around during the glide among the top slots.</summary>
    int laidFor;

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
        if (old >= ShowItemNum) AddRowsAbove(old, Math.Max(1, Math.Min(old - r, old - ShowItemNum)));
        laidFor = old;
        float from = old;
        Counted(World.Tweens.To(this, () => from, v => ShowClimb(old, v), r, CountSeconds)).OnComplete(() =>
        {
            ShowMoney(_curTotalMoney);
            LayOut(_curRank);
            PlacePlayer(Math.Min(_curRank, ShowItemNum));
            ShowRank(_curRank);
        });
        _curRank = r;
        _curTotalMoney = playerMoney;
    }

    /// <summary>
    /// The board with the player counted up to rank <paramref name="at"/> from <paramref name="old"/>. Above the
    /// top slots the list slides down under the player's row, which shows a rank only once its row is wholly passed;
    /// among them the player's row glides up and the rows are numbered around the rank it is nearest.
    /// </summary>
    void ShowClimb(int old, float at)
    {
        var list = RankItemListContent?.GetComponent<UiRect>();
        if (at >= ShowItemNum)
        {
            if (list != null) list.AnchoredPosition = list.AnchoredPosition with { Y = -RankItemHeight * (old - at) };
            ShowRank((int)MathF.Ceiling(at));
            return;
        }
        var rank = Math.Max(TopRank, (int)MathF.Round(at));
        if (list is { AnchoredPosition.Y: not 0f } || rank != laidFor) LayOut(rank);
        PlacePlayer(at);
        ShowRank(rank);
    }

    /// <summary>The list back home, its rows numbered around the player's <paramref name="rank"/>.</summary>
    void LayOut(int rank)
    {
        if (RankItemListContent?.GetComponent<UiRect>() is { } list) list.AnchoredPosition = list.AnchoredPosition with { Y = 0f };
        LayOutRows(rank);
        laidFor = rank;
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
            row.Init(rank, NewName(), y, metres);
            row.Transform.SetAsFirstSibling();
            rank--;
            y += RankItemHeight;
        }
    }
}
