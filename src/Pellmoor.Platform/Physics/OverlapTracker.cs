using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>
/// Keeps the pairs of colliders whose world boxes overlap. Only a collider whose box changed (or that just
/// came) can start or stop overlapping, so each step tests those few against the rest; the boards and stands
/// of a climb stand still and cost one look each.
/// </summary>
internal sealed class OverlapTracker
{
    readonly List<Collider> listed = new();
    // The listed colliders' boxes side by side, so testing a moved one against all of them reads one block of memory.
    readonly List<(Vector3 Min, Vector3 Max)> boxes = new();
    readonly List<Collider> moved = new();
    readonly List<(Collider A, Collider B)> pairs = new();
    int pass;
    bool joined;

    /// <summary>A collider was registered (or came back); the next pass looks through the whole list for it.</summary>
    public void Joined() => joined = true;

    /// <summary>Calls the action for every overlapping pair of the shown colliders given.</summary>
    public void Run(List<Collider> colliders, Action<Collider, Collider> overlapping)
    {
        Gather(colliders);
        foreach (var m in moved) Forget(m);
        foreach (var m in moved)
        {
            var (min, max) = m.CurrentBounds;
            var self = m.TrackedIndex;
            for (var i = 0; i < boxes.Count; i++)
            {
                var (omin, omax) = boxes[i];
                if (!(min.X <= omax.X && max.X >= omin.X && min.Y <= omax.Y && max.Y >= omin.Y && min.Z <= omax.Z && max.Z >= omin.Z)) continue;
                // A pair of two moved colliders is tested once, by the one listed first.
                var other = listed[i];
                if (i == self || other.MovedPass == pass && i < self) continue;
                pairs.Add(other.Order < m.Order ? (other, m) : (m, other));
            }
        }
        foreach (var (a, b) in pairs) overlapping(a, b);
    }

    /// <summary>Drops colliders that left (with their pairs), refreshes the boxes and notes what moved or came.</summary>
    void Gather(List<Collider> colliders)
    {
        pass++;
        moved.Clear();
        var kept = 0;
        for (var i = 0; i < listed.Count; i++)
        {
            var c = listed[i];
            if (!c.Registered || !c.IsActiveAndEnabled)
            {
                c.TrackedPass = 0;
                Forget(c);
                continue;
            }
            c.TrackedPass = pass;
            c.TrackedIndex = kept;
            listed[kept] = c;
            if (c.RefreshBounds()) Moved(c);
            boxes[kept++] = c.CurrentBounds;
        }
        listed.RemoveRange(kept, listed.Count - kept);
        boxes.RemoveRange(kept, boxes.Count - kept);
        if (!joined) return;
        joined = false;
        foreach (var c in colliders)
        {
            if (c.TrackedPass == pass || !c.IsActiveAndEnabled) continue;
            c.TrackedPass = pass;
            c.TrackedIndex = listed.Count;
            listed.Add(c);
            c.RefreshBounds();
            boxes.Add(c.CurrentBounds);
            Moved(c);
        }
    }

    void Moved(Collider c)
    {
        c.MovedPass = pass;
        moved.Add(c);
    }

    void Forget(Collider c)
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
            if (pairs[i].A != c && pairs[i].B != c) pairs[kept++] = pairs[i];
        pairs.RemoveRange(kept, pairs.Count - kept);
    }
}
