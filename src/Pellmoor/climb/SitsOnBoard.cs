using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>Something standing on a board of the path (a stand, the nest): once that board has disappeared it goes too, rather than float.</summary>
public sealed class SitsOnBoard : Component
{
    public int BoardIndex;
    Board? board;

    protected override void OnFrame()
    {
        if (board == null)
        {
            var laid = GameData._instance?.MovePos;
            if (laid == null || BoardIndex >= laid.Count) return;
            var holder = laid[BoardIndex].Transform.Parent;
            board = holder is { ChildCount: > 1 } ? holder.GetChild(1).Object.GetComponent<Board>() : null;
        }
        if (board is { IsDrop: true }) Object.SetActive(false);
    }
}
