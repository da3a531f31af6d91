using System.Globalization;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>
/// The leaderboard: generated players around the player's own rank, with their heights, built on the first
/// showing of an app run and reused afterwards. Each showing moves the player up by 8 to 12 places.
/// </summary>
public sealed partial class RankContent : Component
{
    /// <summary>
    /// The leader's rank. The board shows none above it, and the saved rank stops there: a rank of 0 would read as
    /// a new player's at the next start and throw the leader back to the first rank of all.
    /// </summary>
    public const int TopRank = 1;
    /// <summary>Where the player's top slot lies in the parent of its row.</summary>
    public const float PlayerTop = -100f;

    public int ShowItemNum = 8;
    public SceneObject? RankItemListContent;
    public SceneObject? PlayerRankInfoRect;
    public Text? SelfRankText;
    public Text? SelfMoneyText;
    public string RankItemPfb = "";
    public float RankItemHeight = 45f;
    public bool _isInitRank;
    public List<RankItem> _rankItemsPool = new();
    public int _curRank;
    public float _curTotalMoney;

    /// <summary>Metres as the board writes them: one decimal.</summary>
    public static string Metres(float metres) => metres.ToString("0.0", CultureInfo.InvariantCulture);

    static string Rank(int rank) => rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the saved place; a height above the best becomes the new best, shown when the player moves up.</summary>
    public void StartData()
    {
        AudioManager._instance?.GetRankAudioClick();
        InitRankList(PlayeData.GetCurRankMeterNum(), PlayeData.GetCurRank());
        var height = GameData._instance?.Height ?? float.NegativeInfinity;
        if (height >= PlayeData.GetCurRankMeterNum()) PlayeData.SetCurRankMeterNum(height);
    }

    public void BtnEvent_DebugUp()
    {
        var places = World.Services.Random.Range(8, 13);
        var rank = Math.Max(TopRank, PlayeData.GetCurRank() - places);
        PlayeData.SetCurRank(rank);
        UpdateRankList(PlayeData.GetCurRankMeterNum(), rank);
    }

    public void InitRankList(float playerMoney, int playerRank)
    {
        var r = Math.Max(TopRank, playerRank);
        _curTotalMoney = playerMoney;
        _curRank = r;
        if (SelfRankText != null) SelfRankText.Content = Rank(r);
        if (SelfMoneyText != null) SelfMoneyText.Content = Metres(playerMoney);
        if (_isInitRank) return;
        _rankItemsPool.Clear();
        if (r < ShowItemNum) PlacePlayer(r);
        var top = Math.Max(r - ShowItemNum + 1, 1);
        var y = 0f;
        for (var i = 0; i < ShowItemNum - 1; i++)
        {
            var item = NewRow();
            if (r == i + 1 && r < ShowItemNum)
            {
                top++;
                y -= RankItemHeight;
            }
            var metres = RowMetres(i);
            item?.Init(i + top, NewName(), y, metres);
            y -= RankItemHeight;
        }
        _isInitRank = true;
    }

    /// <summary>Another player's height: a little above the player's best for row i, ten metres more per row.</summary>
    float RowMetres(int i)
    {
        var random = World.Services.Random;
        var b = random.Range(1, 6);
        var f = random.Range(0.1f, 0.9f);
        var saved = PlayeData.GetCurRankMeterNum();
        return saved < 0f ? saved + f + 10 * i + b : saved + f + 10 * i - b;
    }

    /// <summary>The player's row in the slot of its rank (only ranks shown among the slots have one), or between two.</summary>
    float PlayerSlot(float rank) => PlayerTop - RankItemHeight * (rank - 1);

    void PlacePlayer(float rank)
    {
        if (PlayerRankInfoRect?.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { Y = PlayerSlot(rank) };
    }

    /// <summary>A name that no row on the board shows yet: one board never shows the same player twice.</summary>
    string NewName()
    {
        var shown = (RankItemListContent?.Transform.Children ?? []).Where(c => c.Object.ActiveSelf)
            .Select(c => c.Object.GetComponent<RankItem>()?.NameText?.Content).ToHashSet();
        var name = RandomName.GetName();
        // Far more names than rows; the bound only keeps a freak draw from going on.
        for (var tries = 0; shown.Contains(name) && tries < 100; tries++) name = RandomName.GetName();
        return name;
    }

    RankItem? NewRow()
    {
        if (RankItemListContent == null || World.Instantiate(RankItemPfb) is not { } row) return null;
        row.Transform.SetParent(RankItemListContent.Transform, keepWorld: false);
        return row.GetComponent<RankItem>();
    }

    /// <summary>A spare row shown again, or a new one.</summary>
    RankItem? TakeRow()
    {
        if (_rankItemsPool.Count == 0) return NewRow();
        var row = _rankItemsPool[0];
        _rankItemsPool.RemoveAt(0);
        row.Object.SetActive(true);
        return row;
    }

    /// <summary>
    /// Numbers the shown rows from the top for the player's rank, leaving the player's own slot free; rows beyond
    /// the visible ones become spares.
    /// </summary>
    void LayOutRows(int playerRank)
    {
        if (RankItemListContent == null) return;
        var rank = Math.Max(playerRank - ShowItemNum + 1, 1);
        var slot = 0;
        var placed = 0;
        foreach (var child in RankItemListContent.Transform.Children.ToArray())
        {
            if (!child.Object.ActiveSelf || child.Object.GetComponent<RankItem>() is not { } row) continue;
            if (placed >= ShowItemNum - 1)
            {
                child.Object.SetActive(false);
                _rankItemsPool.Add(row);
                continue;
            }
            if (playerRank == slot + 1)
            {
                rank++;
                slot++;
            }
            row.UpdateRank(rank, -RankItemHeight * slot);
            rank++;
            slot++;
            placed++;
        }
    }
}
