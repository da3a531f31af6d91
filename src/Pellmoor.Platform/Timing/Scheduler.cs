using System.Collections;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Timing;

/// <summary>Delayed calls and step routines of one world, run in its game time; what they throw goes to its errors.</summary>
public sealed class Scheduler(GameTime time, GameErrors errors)
{
    readonly List<ScheduledCall> calls = new();
    readonly List<ScheduledCall> due = new();
    readonly List<Routine> routines = new();
    long seq;

    public int PendingCalls => calls.Count;
    public int RunningRoutines => routines.Count(r => r.IsRunning);

    internal ScheduledCall Schedule(Component owner, float delay, Action action, float interval, string? name)
    {
        var call = new ScheduledCall(owner, time.NowPrecise + Math.Max(0f, delay), action, interval, name, seq++);
        calls.Add(call);
        return call;
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancel();
    }

    /// <summary>Waiting calls of the name; a repeating call also counts while it runs.</summary>
    internal bool IsPending(Component owner, string? name) =>
        calls.Exists(c => c.Owner == owner && (name == null || c.Name == name)
            && (c.State == CallState.Waiting || (c.State == CallState.Running && c.Interval >= 0)));

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            r.IsRunning = false;
            return r;
        }
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopRoutinesOn(SceneObject o)
    {
        foreach (var r in routines) if (r.Owner.Object == o) r.IsRunning = false;
    }

    internal void Forget(Component owner)
    {
        Cancel(owner, null);
        StopRoutines(owner);
    }

    /// <summary>
    /// Runs the calls that are due, earliest first; calls made meanwhile wait for the next frame. A repeating
    /// call runs once for every interval that has passed, so a long frame catches up (an interval of 0 runs
    /// once a frame).
    /// </summary>
    internal void RunDueCalls()
    {
        var now = time.NowPrecise + 1e-9;
        foreach (var c in Due(now))
        {
            do
            {
                if (c.State != CallState.Waiting || c.Owner.IsDestroyed) break;
                c.State = CallState.Running;
                errors.Call(c.Owner, _ => c.Action());
                if (c.State == CallState.Cancelled) break;
                if (c.Interval < 0) { c.State = CallState.Complete; break; }
                c.State = CallState.Waiting;
                if (c.Interval <= 0) { c.Due = now; break; }
                c.Due += c.Interval;
            } while (c.Due <= now);
            c.Seq = seq++;
        }
        calls.RemoveAll(c => c.State is CallState.Complete or CallState.Cancelled || c.Owner.IsDestroyed);
    }

    /// <summary>The waiting calls that are due, earliest first; most frames have none, and then nothing is sorted.</summary>
    List<ScheduledCall> Due(double now)
    {
        due.Clear();
        foreach (var c in calls)
            if (c.State == CallState.Waiting && c.Due <= now) due.Add(c);
        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
        return due;
    }

    /// <summary>Resumes routines whose wait is over (all but the end-of-frame waits).</summary>
    internal void RunRoutines() => Resume(endOfFrame: false);

    internal void RunEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        // Routines started meanwhile join the end and wait for the next pass; none leave the list until after the loop.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning) continue;
            if (endOfFrame != r.Waiting is Wait.End) continue;
            if (Ready(r)) Advance(r);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    bool Ready(Routine r)
    {
        var t = time;
        return r.Waiting switch
        {
            Wait.End => true,
            Wait.Timed => t.Frame > r.ResumeFrame && t.NowPrecise + 1e-9 >= r.ResumeAt,
            Wait.Condition c => t.Frame > r.ResumeFrame && c.Ready(),
            _ => t.Frame > r.ResumeFrame,
        };
    }

    void Advance(Routine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more = false;
            errors.Call(r.Owner, _ => more = top.MoveNext());
            if (!r.IsRunning) return;
            if (!more)
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Wait.Timed timed:
                    r.Waiting = timed;
                    r.ResumeAt = time.NowPrecise + timed.Length;
                    break;
                case Wait w:
                    r.Waiting = w;
                    break;
                default:
                    r.Waiting = Wait.NextFrame;
                    break;
            }
            r.ResumeFrame = time.Frame;
            return;
        }
        r.IsRunning = false;
    }
}
