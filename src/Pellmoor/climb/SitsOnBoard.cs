using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>
/// Something standing on a board of the path (a stand, the nest). It is drawn only from when that board is laid,
/// so it never hangs in the air ahead of the climb (where a tall prop would pass in front of the height sign),
/// and once the board has disappeared it goes too.
/// </summary>
public sealed class SitsOnBoard : Component
{
    public int BoardIndex;
    Board? board;
    bool laid;
    List<MeshRenderer>? drawn;

    protected override void OnStart()
    {
        drawn = Object.GetComponentsInChildren<MeshRenderer>(includeHidden: true).ToList();
        Draw(false);
    }

    protected override void OnFrame()
    {
        if (!laid)
        {
            var boards = GameData._instance?.MovePos;
            if (boards == null || BoardIndex >= boards.Count) return;
            laid = true;
            var holder = boards[BoardIndex].Transform.Parent;
            board = holder is { ChildCount: > 1 } ? holder.GetChild(1).Object.GetComponent<Board>() : null;
            Draw(true);
        }
        if (board is { IsDrop: true }) Object.SetActive(false);
    }

    void Draw(bool drawIt)
    {
        foreach (var renderer in drawn ?? []) renderer.Enabled = drawIt;
    }
}
