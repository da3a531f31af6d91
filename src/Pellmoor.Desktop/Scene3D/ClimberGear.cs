using Pellmoor.Platform.Rendering;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// What the climber carries or wears beside its body: the egg, the perched birds, the props on its head or under
/// it and the win flag. They are drawn after the climber, never before it: drawn first, they would count as
/// something hiding it, and its pale silhouette would paint the hidden head or back over them.
/// </summary>
public static class ClimberGear
{
    /// <summary>The tag of the climber's root, under which all its gear hangs.</summary>
    const string ClimberTag = "Player";

    public static bool Carried(MeshRenderer r)
    {
        for (var t = r.Transform.Parent; t != null; t = t.Parent)
            if (t.Object.Tag == ClimberTag) return true;
        return false;
    }
}
