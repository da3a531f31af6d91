using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>The egg rules every egg part shares: how long an egg takes by the birds owned, and what it looks like.</summary>
public static class EggSteps
{
    /// <summary>Each bird's egg takes longer than the one before: 150, 300, then 500 steps.</summary>
    public static int For(int birdsOwned) => birdsOwned switch { <= 0 => 150, 1 => 300, _ => 500 };

    public const string MaterialFolder = "Pellmoor/Material/";

    /// <summary>The last part of the egg material's path for the next bird's egg.</summary>
    public static string MaterialName(int birdsOwned) => birdsOwned switch { <= 0 => "蛋", 1 => "蛋1", _ => "蛋2" };

    /// <summary>Loads the current egg's material onto the object's renderer; returns it with its name.</summary>
    public static (Material? Material, string Name) Dress(SceneObject egg)
    {
        var name = MaterialName(PlayeData.GetBirNum());
        var material = egg.World.Materials.Load(MaterialFolder + name);
        var renderer = egg.GetComponent<MeshRenderer>();
        if (renderer != null && material != null) renderer.Material = material;
        return (material, name);
    }
}
