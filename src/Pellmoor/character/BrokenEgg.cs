using Pellmoor.Platform.Scene;

namespace Pellmoor.Character;

/// <summary>The shell left where an egg hatched; it clears itself away.</summary>
public sealed class BrokenEgg : Component
{
    public const float Lifetime = 3f;

    protected override void OnEnable() => Destroy(Object, Lifetime);
}
