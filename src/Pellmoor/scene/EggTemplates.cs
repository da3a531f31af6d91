using Pellmoor.Character;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;

namespace Pellmoor.Scene;

/// <summary>The egg materials by the bird the egg hatches, and the broken shell left at a hatch.</summary>
public static class EggTemplates
{
    static readonly (int Birds, string Color)[] Shells = [(0, "#F5F0E1"), (1, "#BFE3FF"), (2, "#FFE08A")];

    public static void Register(World world)
    {
        foreach (var (birds, color) in Shells)
            world.Materials.Register(EggSteps.MaterialFolder + EggSteps.MaterialName(birds), new Material { Color = Color.Hex(color), Gloss = 0.4f });
        world.Templates.Register(Role.BrokenEggPath, w =>
        {
            var o = w.CreateObject("碎蛋");
            o.AddComponent<MeshRenderer>().Model = Models.BrokenEgg;
            o.AddComponent<SetMaterial>();
            o.AddComponent<BrokenEgg>();
            return o;
        });
    }
}
