using Pellmoor.Platform.Scene;

namespace Pellmoor.State;

/// <summary>The managers' rule for their static slot: the first object created takes it while it is empty or refers to a destroyed object.</summary>
public static class Singleton
{
    public static void Claim<T>(ref T? slot, T self) where T : Component
    {
        if (slot == null || slot.IsDestroyed) slot = self;
    }
}
