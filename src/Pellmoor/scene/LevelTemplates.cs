using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>The level templates "Pellmoor/Level/1" to "Pellmoor/Level/10" and the board and column templates per layout.</summary>
public static class LevelTemplates
{
    public const int Layouts = 10;

    public static string BoardPath(int layout) => "Pellmoor/Board/" + layout;
    public static string ColumnPath(int layout) => "Pellmoor/Column/" + layout;

    public static void Register(Templates templates)
    {
        for (var layout = 1; layout <= Layouts; layout++)
        {
            var n = layout;
            templates.Register("Pellmoor/Level/" + n, w => BuildLevel(w, n));
            templates.Register(BoardPath(n), w => w.CreateObject("Board"));
            templates.Register(ColumnPath(n), w => w.CreateObject("Column"));
        }
    }

    static SceneObject BuildLevel(World world, int layout)
    {
        var root = world.CreateObject("Level" + layout);
        var level = root.AddComponent<LevelManger>();
        level.BoardPos = world.CreateObject("BoardPos", root);
        level.ResetColumn = world.CreateObject("ResetColumn", root);
        level.ColumnPos = world.CreateObject("ColumnPos", root);
        level.Player = world.CreateObject("Player", root);
        level.Player.Transform.LocalPosition = Vector3.Zero;
        return root;
    }
}
