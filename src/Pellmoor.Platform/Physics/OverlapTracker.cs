using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>
/// Keeps the pairs of colliders whose world boxes overlap. Only a collider whose box changed (or that just
/// came) can start or stop overlapping, so each step tests those few against the rest; the boards and stands
/// of a climb stand still and cost nothing.
/// </summary>
internal sealed class OverlapTracker
{
    readonly List<Collider> listed = new();
    // The listed colliders' boxes side by side, so testing a moved one against all of them reads one block of memory.
    readonly List<(Vector3 Min, Vector3 Max)> boxes = new();
    readonly List<Collider> moved = new();
    readonly List<Collider> suspects = new();
    int shownChanges = -1;
    readonly List<(Collider A, Collider B)> pairs = new();
    int pass;
    bool joined;

    /// <summary>A collider was registered (or came back); the next pass looks through the whole list for it.</summary>
    public void Joined() => joined = true;

    /// <summary>Calls the action for every overlapping pair of the shown colliders given.</summary>
    public void Run(World world, List<Collider> colliders, Action<Collider, Collider> overlapping)
    {
        Gather(world, colliders);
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

    /// <summary>A collider's transform or shape changed since the last pass: its box is looked at again.</summary>
    public void Suspect(Collider c)
    {
        if (c.Suspected) return;
        c.Suspected = true;
        suspects.Add(c);
    }

    /// <summary>
    /// Notes what moved or came. While nothing was shown, hidden, enabled, disabled, destroyed or registered since the
    /// last pass, the list stands as it is and only the colliders whose transform or shape changed are looked at.
    /// </summary>
    void Gather(World world, List<Collider> colliders)
    {
        pass++;
        moved.Clear();
        if (!joined && world.ShownChanges == shownChanges) GatherSuspects();
        else GatherAll(colliders);
        shownChanges = world.ShownChanges;
        foreach (var c in suspects) c.Suspected = false;
        suspects.Clear();
    }

    void GatherSuspects()
    {
        foreach (var c in suspects)
        {
            if (!c.Listed || !c.RefreshBounds()) continue;
            boxes[c.TrackedIndex] = c.CurrentBounds;
            Moved(c);
        }
        // In list order, as a walk through the whole list would find them.
        if (moved.Count > 1) moved.Sort(static (a, b) => a.TrackedIndex.CompareTo(b.TrackedIndex));
    }

    /// <summary>Drops colliders that left (with their pairs), refreshes every box and lists the colliders that came.</summary>
    void GatherAll(List<Collider> colliders)
    {
        var kept = 0;
        for (var i = 0; i < listed.Count; i++)
        {
            var c = listed[i];
            if (!c.Registered || !c.IsActiveAndEnabled)
            {
                c.Listed = false;
                Forget(c);
                continue;
            }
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
            if (c.Listed || !c.IsActiveAndEnabled) continue;
            c.Listed = true;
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
