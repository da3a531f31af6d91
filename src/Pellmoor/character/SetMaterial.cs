using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Character;

/// <summary>Makes an egg model look like the egg of the next bird each time it is shown.</summary>
public sealed class SetMaterial : Component
{
    public Material? Mater;
    public string MaterPath = "";

    protected override void OnEnable() => (Mater, MaterPath) = EggSteps.Dress(Object);
}
