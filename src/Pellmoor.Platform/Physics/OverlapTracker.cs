using System.Numerics;
using System.Runtime.Intrinsics;

namespace Pellmoor.Platform.Physics;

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
    float[] lows = new float[256], highs = new float[256];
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
        foreach (var m in moved) Test(m);
        foreach (var (a, b) in pairs) overlapping(a, b);
    }

    /// <summary>Pairs a moved collider with every listed one whose box meets its own, in list order.</summary>
    void Test(Collider m)
    {
        var (min, max) = m.CurrentBounds;
        var count = boxes.Count;
        var i = 0;
        // Heights first, eight at a time: the boards of a climb are stacked, so few share a moved box's height.
        if (Vector256.IsHardwareAccelerated)
        {
            var bottom = Vector256.Create(min.Y);
            var top = Vector256.Create(max.Y);
            for (; i + 8 <= count; i += 8)
            {
                var meets = Vector256.LessThanOrEqual(bottom, Vector256.Create(highs.AsSpan(i, 8))) & Vector256.GreaterThanOrEqual(top, Vector256.Create(lows.AsSpan(i, 8)));
                for (var bits = meets.ExtractMostSignificantBits(); bits != 0; bits &= bits - 1)
                    TestBox(m, min, max, i + BitOperations.TrailingZeroCount(bits));
            }
        }
        for (; i < count; i++)
            if (min.Y <= highs[i] && max.Y >= lows[i]) TestBox(m, min, max, i);
    }

    void TestBox(Collider m, Vector3 min, Vector3 max, int i)
    {
        var (omin, omax) = boxes[i];
        if (!(min.X <= omax.X && max.X >= omin.X && min.Y <= omax.Y && max.Y >= omin.Y && min.Z <= omax.Z && max.Z >= omin.Z)) return;
        // A pair of two moved colliders is tested once, by the one listed first.
        var other = listed[i];
        var self = m.TrackedIndex;
        if (i == self || other.MovedPass == pass && i < self) return;
        pairs.Add(other.Order < m.Order ? (other, m) : (m, other));
    }

    /// <summary>Keeps the box of a listed collider, with its heights beside the others for <see cref="Test"/>.</summary>
    void SetBox(int i, (Vector3 Min, Vector3 Max) box)
    {
        if (i == boxes.Count) boxes.Add(box);
        else boxes[i] = box;
        if (i >= lows.Length)
        {
            Array.Resize(ref lows, lows.Length * 2);
            Array.Resize(ref highs, highs.Length * 2);
        }
        lows[i] = box.Min.Y;
        highs[i] = box.Max.Y;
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
            SetBox(c.TrackedIndex, c.CurrentBounds);
            Moved(c);
        }
        // In list order, as a walk through the whole list would find them.
        if (moved.Count > 1) moved.Sort(static (a, b) => a.TrackedIndex.CompareTo(b.TrackedIndex));
    }

    /// <summary>Drops colliders that left (with their pairs), refreshes the boxes that may have changed and lists the colliders that came.</summary>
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
            // Only a suspect's box can have changed; the others keep their place unless one before them left.
            var refreshed = c.Suspected && c.RefreshBounds();
            if (refreshed) Moved(c);
            if (kept != i || refreshed)
            {
                c.TrackedIndex = kept;
                listed[kept] = c;
                SetBox(kept, c.CurrentBounds);
            }
            kept++;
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
            SetBox(boxes.Count, c.CurrentBounds);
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
