using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>
/// Finds pairs of colliders whose world boxes overlap by sorting them along y and sweeping: the climbing spiral
/// spreads everything out vertically, so only neighbours in height are compared.
/// </summary>
internal sealed class OverlapSweep
{
    readonly List<Entry> entries = new();

    readonly record struct Entry(Collider Collider, Vector3 Min, Vector3 Max);

    static readonly Comparison<Entry> ByBottom = (a, b) => a.Min.Y.CompareTo(b.Min.Y);

    /// <summary>Calls the action for every overlapping pair of the shown colliders given.</summary>
    public void Run(List<Collider> colliders, Action<Collider, Collider> overlapping)
    {
        entries.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            var (min, max) = c.Bounds;
            entries.Add(new Entry(c, min, max));
        }
        entries.Sort(ByBottom);
        for (var i = 0; i < entries.Count; i++)
        {
            var a = entries[i];
            for (var j = i + 1; j < entries.Count && entries[j].Min.Y <= a.Max.Y; j++)
            {
                var b = entries[j];
                if (a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z)
                    overlapping(a.Collider, b.Collider);
            }
        }
    }
}
