using Pellmoor.Platform.Rendering;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Says which renderers may join the merged meshes: those the scene marks static, and any other opaque, lit model
/// but the climber, the birds and a flicking hand (they move in place) once it has stayed put for a moment. Pieces
/// that drop in, sink, fade or fly are drawn on their own meanwhile, so the merged meshes are rebuilt only when a
/// piece settles or starts to move, not every frame.
/// </summary>
public sealed class SettleTracker
{
    public const int StillFrames = 12;

    // A transform's version moves with every change of it or an ancestor, so no matrix is needed to spot a move.
    readonly Dictionary<MeshRenderer, (int version, Color colour, int still)> seen = new();
    readonly HashSet<MeshRenderer> live = new();

    public static bool Batchable(MeshRenderer r) =>
        // The colour first: a late climb has hundreds of boards that have faded away, and they fail on it at once.
        r.Static || (r.Material.Color.A >= 0.999f && !r.Material.Unlit && r.Model != Models.Character && !CharacterDrawer.IsWorn(r.Model) && !PosedProps.Moves(r) && !ClimberGear.Carried(r));

    /// <summary>Call once per frame for every batchable renderer; true when it may be merged this frame.</summary>
    public bool Settled(MeshRenderer r)
    {
        live.Add(r);
        if (r.Static) return true;
        var version = r.Transform.Version;
        var colour = r.Material.Color;
        var still = seen.TryGetValue(r, out var last) && last.version == version && last.colour == colour ? last.still + 1 : 0;
        seen[r] = (version, colour, Math.Min(still, StillFrames));
        return still >= StillFrames;
    }

    /// <summary>Forgets renderers not asked about this frame.</summary>
    public void EndFrame()
    {
        if (seen.Count > live.Count)
            foreach (var gone in seen.Keys.Where(k => !live.Contains(k)).ToList()) seen.Remove(gone);
        live.Clear();
    }
}
