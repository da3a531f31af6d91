using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>The level's structure: anchors for boards and column, the column of an earlier attempt, and the disappearing boards.</summary>
public sealed partial class LevelManger : Component
{
    public static LevelManger? _instance;

    public SceneObject? BoardPos;
    public SceneObject? ResetColumn;
    public SceneObject? ResetDisplayBoard;
    public SceneObject? ColumnPos;
    public SceneObject? DisplayBoard;
    public SceneObject? Player;
    public SceneObject? EndPos;
    public SceneObject? Barrel;
    public SceneObject? Level_10_Move;
    public bool IsDisappear;
    public int MoveIndex;
    public int DisappearNum;
    public bool IsSuspend;
    public bool IsStart;
    public bool IsPropMove;
    public float DisappearSpeed;
    public int DisappearGuide;

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    protected override void OnStart()
    {
        var data = GameData._instance!;
        // The container detached by the last retry or restart survives here; one of a destroyed level does not.
        if (data.ColumnPos.IsAlive() && ResetColumn != null && data.ColumnPos != ColumnPos)
        {
            data.ColumnPos!.Transform.SetParent(ResetColumn.Transform, keepWorld: false);
            data.ColumnPos.Transform.LocalPosition = Vector3.Zero;
        }
        data.ColumnPos = ColumnPos;
    }

    /// <summary>Rebuilds the column of the unfinished attempt saved at the current level: N + 1 pieces and the height board above them.</summary>
    public void StartSetColumn()
    {
        var n = PlayeData.GetColumnObjNum();
        if (n <= 0 || ResetColumn == null) return;
        var data = GameData._instance!;
        var y = 0f;
        for (var j = 0; j < n + 1; j++)
        {
            var piece = data.GetColumnObj(PlayeData.GetLevel() - 1);
            if (piece == null) continue;
            piece.Transform.SetParent(ResetColumn.Transform, keepWorld: false);
            piece.Transform.LocalScale = Vector3.One;
            piece.Transform.LocalPosition = new Vector3(0, y, 0);
            y += 0.4f;
        }
        if (ResetDisplayBoard == null) return;
        ResetDisplayBoard.SetActive(true);
        ResetDisplayBoard.Transform.LocalPosition = new Vector3(0, y, 0);
        ResetDisplayBoard.GetComponent<DisplayBoard>()?.ResetColumnHeight(y + PlayeData.GetHeight());
    }

    /// <summary>Lets this attempt's column outlive the level object, its height board frozen at the height reached.</summary>
    public void UpColumnPos()
    {
        var container = GameData._instance!.ColumnPos;
        if (!container.IsAlive()) return;
        container!.Transform.SetParent(null, keepWorld: true);
        if (container.Transform.ChildCount > 0)
        {
            var board = container.Transform.GetChild(0).Object.GetComponent<DisplayBoard>();
            if (board != null) board.IsUpData = false;
        }
    }
}
