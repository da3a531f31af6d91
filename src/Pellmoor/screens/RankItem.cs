/*
 * Fills one leaderboard row: RankContent calls Init for a new or reused row, and UpdateRank alone
 * when renumbering, which keeps its name and metres.
 */
using System.Globalization;
using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Screens;

/// <summary>One other player's row on the leaderboard: rank, name and metres.</summary>
public sealed class RankItem : Component
{
    public Text? RankText;
    public Text? NameText;
    public Text? Money;

    public void Init(int rank, string name, float posY, float level)
    {
        if (Money != null) Money.Content = RankContent.Metres(level);
        if (NameText != null) NameText.Content = name;
        UpdateRank(rank, posY);
    }

    public void UpdateRank(int rank, float posY)
    {
        if (RankText != null) RankText.Content = rank.ToString(CultureInfo.InvariantCulture);
        // Slots count down from 0: at a row height of 45, the third slot gets -90.
        if (GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0, posY);
    }
}
