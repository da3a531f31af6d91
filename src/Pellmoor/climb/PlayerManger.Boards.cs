using System.Numerics;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.State;

namespace Pellmoor.Climb;

/// <summary>Each step lays a board and a column piece at the new height; near the top of level 10 the scenery moves on.</summary>
public sealed partial class PlayerManger
{
    void LayBoard()
    {
        Data.ProgressNmu += 1f;
        Level?.DisplayBoard?.Transform.LocalMoveAxis(Axis.Y, BoardPosY + 0.4f, 0.3f);
        SetBoardPos();
        SetColumnPos();
        Data.Height += 0.4f;
        BoardPosY += 0.4f;
        if (PlayeData.GetLevel() == 10) Level10Scenery();
    }

    void SetBoardPos()
    {
        var board = Data.GetBoardObj(PlayeData.GetLevel() - 1);
        if (board == null) return;
        board.Name = MoveIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Level?.BoardPos != null) board.Transform.SetParent(Level.BoardPos.Transform, keepWorld: false);
        board.Transform.LocalEuler = new Vector3(0, Angles, 0);
        pos = board.Transform.GetChild(0).Object;
        posBoard = board.Transform.GetChild(1).Object;
        board.Transform.LocalPosition = new Vector3(0, BoardPosY, 0);
        posBoard.Transform.LocalMoveAxis(Axis.Y, 0f, landspeed).OnComplete(() => OnShock(0));
        MoveIndex++;
        Angles += Board_Role_Angle;
        Data.MovePos.Add(pos);
        Data.Board.Add(posBoard);
    }

    void SetColumnPos()
    {
        var piece = Data.GetColumnObj(PlayeData.GetLevel() - 1);
        if (piece == null) return;
        if (Level?.ColumnPos != null) piece.Transform.SetParent(Level.ColumnPos.Transform, keepWorld: false);
        piece.Transform.ScaleTo(1f, Columnspeed);
        piece.Transform.LocalPosition = new Vector3(0, BoardPosY, 0);
        PlayeData.SetColumnObjHeight(BoardPosY);
    }

    /// <summary>
    /// Near the top of level 10 the climb moves on into the closing scenery, the camera with it. Every board
    /// laid in range starts both moves anew; the earlier ones are stopped, or the first camera move to end
    /// would start the final walk while the scenery still travels and leave the character short of the end.
    /// </summary>
    void Level10Scenery()
    {
        var scenery = Level?.Level_10_Move;
        var camera = CameraFollow._instance;
        if (scenery == null || camera == null) return;
        var height = Data.Height;
        if (height >= 498f) MoveScenery(scenery, camera, 131f, 109f).OnComplete(() => IsEnd_10Move = true);
        else if (height > 450f && height < 470f) MoveScenery(scenery, camera, 72f, 50f);
    }

    Tween? sceneryMove, cameraMove;

    Tween MoveScenery(SceneObject scenery, CameraFollow camera, float depth, float cameraDepth)
    {
        sceneryMove?.Kill();
        cameraMove?.Kill();
        sceneryMove = scenery.Transform.LocalMoveAxis(Axis.Z, depth, 1f);
        return cameraMove = World.Tweens.To(this, () => camera.PlayerZ, z => camera.PlayerZ = z, cameraDepth, 1f);
    }
}
