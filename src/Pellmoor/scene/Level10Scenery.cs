using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Scene;

/// <summary>
/// Clouds around every level, and the closing scenery of level 10: floating islands that the climb moves
/// into near the top (to depth 72, then 131), and the golden island of the end point.
/// </summary>
public static class Level10Scenery
{
    public static void Build(World world, SceneObject root, SceneObject climb, LevelManger level)
    {
        var top = Spiral.Height(LevelTemplates.TopBoard + 2);
        var island = StandScene.Model(world, climb, "FinalIsland", Models.Island, "#F0C94A", new Vector3(-5.5f, top - 0.4f, 0f));
        island.Transform.LocalScale = new Vector3(2.5f, 1f, 2.5f);
        // Near enough to the column that the camera, which follows only the height, keeps the last walk and the
        // celebration in view.
        level.EndPos = StandScene.EndPoint(world, climb, new Vector3(-3f, top, 0f));

        var scenery = world.CreateObject("Level10Scenery", root);
        var islands = new (Vector3 At, float Size, string Color)[]
        {
            (new(-14f, 60f, 80f), 3f, "#7CC36E"), (new(12f, 72f, 95f), 2.5f, "#8ED081"),
            (new(-9f, 88f, 120f), 3.5f, "#9AD98C"), (new(15f, 96f, 150f), 4f, "#7CC36E"),
            (new(0f, 82f, 170f), 6f, "#6FAF5B"),
        };
        foreach (var (at, size, color) in islands)
        {
            var o = StandScene.Model(world, scenery, "Island", Models.Island, color, at);
            o.Transform.LocalScale = new Vector3(size, 1f, size);
            StandScene.Model(world, o, "Tree", Models.Tree, "#2F8F46", new Vector3(0.3f, 0.4f, 0.2f));
        }
        var rainbow = CharacterScene.Effect(world, scenery, "Sparkles", "sparkle", "#FFF2A8", new Vector3(0f, 100f, 140f), shown: true, rate: 30f);
        rainbow.Size = 0.4f;
    }

    /// <summary>A few clouds at different heights, behind and beside the column.</summary>
    public static void Clouds(World world, SceneObject root, int layout)
    {
        var clouds = world.CreateObject("Clouds", root);
        for (var i = 0; i < 8; i++)
        {
            var side = (i + layout) % 2 == 0 ? -1f : 1f;
            var at = new Vector3(side * (9f + i % 3 * 3f), 8f + i * 12f, 14f + i % 4 * 6f);
            var cloud = StandScene.Model(world, clouds, "Cloud", Models.Cloud, "#FFFFFF", at);
            cloud.Transform.LocalScale = new Vector3(2f + i % 3);
            cloud.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        }
    }
}
