using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>
/// What the win and fail screens share: the leaderboard over a backdrop that covers the card, the player moving
/// up it one second after the press, and the screen moving on three seconds later.
/// </summary>
public abstract class ResultPanel : Component
{
    public SceneObject? Mesh;

    static RankContent? Board => UIManger._instance?.RankPanel;

    /// <summary>Shows the leaderboard over the covered card, moves the player up after 1 s and calls <paramref name="next"/> after 4 s.</summary>
    protected void ShowRankThen(string next)
    {
        Board?.Object.SetActive(true);
        Board?.StartData();
        Mesh?.SetActive(true);
        Invoke(nameof(InvRankUp), 1f);
        Invoke(next, 4f);
    }

    public void InvRankUp() => Board?.BtnEvent_DebugUp();

    /// <summary>Takes the backdrop, the leaderboard and the screen away.</summary>
    protected void Close()
    {
        Mesh?.SetActive(false);
        Board?.Object.SetActive(false);
        Object.SetActive(false);
    }
}
