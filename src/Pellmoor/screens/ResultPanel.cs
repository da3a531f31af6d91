using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>
/// What the win and fail screens share: the backdrop that covers the card while the leaderboard is up, the
/// leaderboard's moment one second after the press, and the screen moving on three seconds later.
/// </summary>
public abstract class ResultPanel : Component
{
    public SceneObject? Mesh;

    /// <summary>Covers the card, gives the leaderboard its moment after 1 s and calls <paramref name="next"/> after 4 s.</summary>
    protected void ShowRankThen(string next)
    {
        Mesh?.SetActive(true);
        Invoke(nameof(InvRankUp), 1f);
        Invoke(next, 4f);
    }

    /// <summary>The leaderboard moves the player up here once it is part of the game.</summary>
    public void InvRankUp() { }

    /// <summary>Takes the backdrop and the screen away.</summary>
    protected void Close()
    {
        Mesh?.SetActive(false);
        Object.SetActive(false);
    }
}
