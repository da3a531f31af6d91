using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>
/// Finds pairs of colliders whose world boxes overlap by sorting them along y and sweeping: the climbing spiral
/// spreads everything out vertically, so only neighbours in height are compared. The order of the last step
/// is kept and repaired by insertion, which costs one pass while little moves.
/// </summary>
internal sealed class OverlapSweep
{
    Entry[] entries = [];
    int count;
    int pass;

    struct Entry
    {
        public Collider Collider;
        public Vector3 Min, Max;
    }

    /// <summary>Calls the action for every overlapping pair of the shown colliders given.</summary>
    public void Run(List<Collider> colliders, Action<Collider, Collider> overlapping)
    {
        Gather(colliders);
        SortByBottom();
        for (var i = 0; i < count; i++)
        {
            ref var a = ref entries[i];
            for (var j = i + 1; j < count && entries[j].Min.Y <= a.Max.Y; j++)
            {
                ref var b = ref entries[j];
                if (a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z)
                    overlapping(a.Collider, b.Collider);
            }
        }
    }

    /// <summary>Refreshes the boxes in last step's order, dropping colliders that left and appending new ones.</summary>
    void Gather(List<Collider> colliders)
    {
        var stamp = ++pass;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var c = entries[i].Collider;
            if (!c.Registered || !c.IsActiveAndEnabled) continue;
            c.SweepPass = stamp;
            entries[kept++] = Boxed(c);
        }
        foreach (var c in colliders)
        {
            if (c.SweepPass == stamp || !c.IsActiveAndEnabled) continue;
            c.SweepPass = stamp;
            if (kept == entries.Length) Array.Resize(ref entries, Math.Max(16, kept * 2));
            entries[kept++] = Boxed(c);
        }
        // Colliders that left must not be held on to.
        if (kept < count) Array.Clear(entries, kept, count - kept);
        count = kept;
    }

    static Entry Boxed(Collider c)
    {
        var (min, max) = c.CurrentBounds;
        return new Entry { Collider = c, Min = min, Max = max };
    }

    void SortByBottom()
    {
        for (var i = 1; i < count; i++)
        {
            var e = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].Min.Y > e.Min.Y)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }
}
