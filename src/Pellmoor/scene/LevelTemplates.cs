using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>
/// The level templates "Pellmoor/Level/1" to "Pellmoor/Level/10". Everything that is climbed sits under one
/// holder; on level 10 that holder is the scenery moved at the top, so the whole climb travels into the
/// closing scenery while the camera keeps its distance.
/// </summary>
public static class LevelTemplates
{
    public const int Layouts = 10;
    /// <summary>The board whose arrival wins; the end point lies just above it.</summary>
    public const int TopBoard = 247;

    public static string BoardPath(int layout) => BoardTemplates.BoardPath(layout);
    public static string ColumnPath(int layout) => BoardTemplates.ColumnPath(layout);

    public static void Register(Templates templates)
    {
        BoardTemplates.Register(templates);
        for (var layout = 1; layout <= Layouts; layout++)
        {
            var n = layout;
            templates.Register("Pellmoor/Level/" + n, w => BuildLevel(w, n));
        }
    }

    static SceneObject BuildLevel(World world, int layout)
    {
        var root = world.CreateObject("Level" + layout);
        var level = root.AddComponent<LevelManger>();
        var climb = world.CreateObject("Climb", root);
        if (layout == 10) level.Level_10_Move = climb;

        StandScene.Model(world, climb, "Ground", Models.Island, "#6FAF5B", new Vector3(0f, -0.31f, 0f)).Transform.LocalScale = new Vector3(4f, 1f, 4f);
        level.BoardPos = world.CreateObject("BoardPos", climb);
        level.ResetColumn = world.CreateObject("ResetColumn", climb);
        level.ResetDisplayBoard = HeightBoard(world, level.ResetColumn, followLive: false);
        level.ResetDisplayBoard.SetActive(false);
        level.ColumnPos = world.CreateObject("ColumnPos", climb);
        level.DisplayBoard = HeightBoard(world, level.ColumnPos, followLive: true);

        var role = CharacterScene.Build(world, climb);
        // One step below board 0, on the ground.
        role.Transform.LocalPosition = Spiral.OnBoard(-1, Spiral.StandRadius) with { Y = -0.31f };
        level.Player = role;
        level.Barrel = StandScene.Barrel(world, climb);

        var path = world.CreateObject("Path", climb);
        var stands = LevelLayouts.StandsOf(layout);
        foreach (var (board, type) in stands) StandScene.Stand(world, path, board, type);
        StandScene.Nest(world, path, LevelLayouts.NestBoard(layout));

        if (layout == 10) Level10Scenery.Build(world, root, climb, level);
        // Round to the right of the column's height sign, so the sign never stands in front of the winner.
        else level.EndPos = StandScene.EndPoint(world, climb, Spiral.OnBoard(TopBoard + 8, Spiral.StandRadius + 0.6f) with { Y = Spiral.Height(TopBoard + 2) + 0.3f });
        Level10Scenery.Clouds(world, root, layout);
        return root;
    }

    /// <summary>A height board on the column axis; its sign faces the camera from the front of the column.</summary>
    static SceneObject HeightBoard(World world, SceneObject parent, bool followLive)
    {
        var board = world.CreateObject("DisplayBoard", parent);
        var sign = StandScene.Model(world, board, "Sign", Models.HeightSign, "#3B2F2F", new Vector3(0f, 0.55f, -1.15f));
        var text = sign.AddComponent<Text3D>();
        text.Size = 0.45f;
        text.Color = Color.Hex("#FFF6D5");
        var display = board.AddComponent<DisplayBoard>();
        display.TextMesh = text;
        display.IsUpData = followLive;
        var stale = board.AddComponent<StaleSign>();
        (stale.Board, stale.Sign) = (display, sign);
        return board;
    }
}
