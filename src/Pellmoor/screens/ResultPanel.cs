using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>
/// What the win and fail screens share: the leaderboard in place of the card, the player moving
/// up it one second after the press, and the screen moving on three seconds later. A tap skips the count-up,
/// a second one moves on at once.
/// </summary>
public abstract class ResultPanel : Component
{
    public SceneObject? Mesh;

    /// <summary>The result card, hidden while the leaderboard is up so a player reads one thing at a time.</summary>
    public SceneObject? Card;

    static RankContent? Board => UIManger._instance?.RankPanel;

    // The delayed call that ends the board, while a tap may still bring it forward.
    string? onward;
    bool countSkipped;

    /// <summary>The card as the screen comes up, without the leaderboard's backdrop.</summary>
    protected void ShowCard()
    {
        Mesh?.SetActive(false);
        Card?.SetActive(true);
    }

    /// <summary>Shows the leaderboard in place of the card, moves the player up after 1 s and calls <paramref name="next"/> after 4 s.</summary>
    protected void ShowRankThen(string next)
    {
        onward = next;
        countSkipped = false;
        if (Board != null) Board.ShownBy = this;
        Board?.Object.SetActive(true);
        Board?.StartData();
        Mesh?.SetActive(true);
        Card?.SetActive(false);
        Invoke(nameof(InvRankUp), 1f);
        Invoke(next, 4f);
    }

    public void InvRankUp() => Board?.BtnEvent_DebugUp();

    /// <summary>
    /// The first skip puts the board in its final state (the player moved up, the numbers counted); the second
    /// ends the board as its own delayed end would, on the next frame.
    /// </summary>
    public void SkipRank()
    {
        if (onward == null || !IsInvoking(onward)) return;
        if (!countSkipped)
        {
            countSkipped = true;
            if (IsInvoking(nameof(InvRankUp)))
            {
                CancelInvoke(nameof(InvRankUp));
                InvRankUp();
            }
            Board?.FinishCounting();
            return;
        }
        CancelInvoke(onward);
        Invoke(onward, 0f);
        onward = null;
    }

    /// <summary>Takes the backdrop, the leaderboard and the screen away.</summary>
    protected void Close()
    {
        onward = null;
        Mesh?.SetActive(false);
        Board?.Object.SetActive(false);
        Object.SetActive(false);
    }
}
