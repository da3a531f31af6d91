using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>The board and column piece templates of each layout.</summary>
public static class BoardTemplates
{
    public static string BoardPath(int layout) => "Pellmoor/Board/" + layout;
    public static string ColumnPath(int layout) => "Pellmoor/Column/" + layout;

    public static void Register(Templates templates)
    {
        for (var layout = 1; layout <= LayoutThemes.All.Length; layout++)
        {
            var theme = LayoutThemes.Of(layout);
            templates.Register(BoardPath(layout), w => BuildBoard(w, theme));
            templates.Register(ColumnPath(layout), w => BuildColumn(w, theme));
        }
    }

    /// <summary>The board object sits on the column axis; child 0 is the stand point, child 1 the plank itself.</summary>
    static SceneObject BuildBoard(World world, LayoutTheme theme)
    {
        var board = world.CreateObject("Board");
        var stand = world.CreateObject("StandPoint", board);
        stand.Transform.LocalPosition = new Vector3(Spiral.StandRadius, Spiral.PlankTop, 0f);

        var plank = world.CreateObject("Plank", board);
        plank.Transform.LocalPosition = new Vector3(Spiral.PlankRadius, Spiral.PlankDrop, 0f);
        var tone = plank.AddComponent<BoardTone>();
        tone.Even = theme.BoardA;
        tone.Odd = theme.BoardB;
        var renderer = plank.AddComponent<MeshRenderer>();
        renderer.Model = Models.Plank;
        renderer.Material = new Material { Color = theme.BoardA, Gloss = theme.Gloss };
        var body = plank.AddComponent<Body>();
        // The retry collapse sets the fall speed itself; gravity would only add to it.
        body.UseGravity = false;
        var trigger = plank.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(2.6f, 0.18f, 1.1f);
        var gold = world.CreateObject("LoadPos", plank);
        // At the outer end: the floating gold rises in front of this point, beside the climber rather than over its face.
        gold.Transform.LocalPosition = new Vector3(Spiral.OuterRadius - Spiral.PlankRadius, 0.1f, 0f);
        plank.AddComponent<Board>().LoadPos = gold;
        return board;
    }

    /// <summary>A column piece starts flat and narrow and grows to full size as it is laid.</summary>
    static SceneObject BuildColumn(World world, LayoutTheme theme)
    {
        var piece = world.CreateObject("Column");
        piece.Transform.LocalScale = new Vector3(0.8f, 0.1f, 0.8f);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Model = Models.Column;
        renderer.Material = new Material { Color = theme.Column, Gloss = theme.Gloss };
        return piece;
    }
}
