namespace Pellmoor.Platform.Scene;

public static class SceneObjectExtensions
{
    /// <summary>Whether the reference points at an object that still exists.</summary>
    public static bool IsAlive(this SceneObject? o) => o != null && !o.IsDestroyed;

    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;

    /// <summary>Whether the object exists and is shown.</summary>
    public static bool IsShown(this SceneObject? o) => o != null && o.ActiveInHierarchy;
}
