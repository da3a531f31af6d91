/*
 * Carries one call's action and timing for Scheduler, which updates State, Due and Seq as it runs;
 * Seq orders calls with equal due times.
 */
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Timing;

/// <summary>A delayed or repeating call; cancelling it stops any later run.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Component owner, double due, Action action, float interval, string? name, long seq)
    {
        Owner = owner; Due = due; Action = action; Interval = interval; Name = name; Seq = seq;
    }

    public Component Owner { get; }
    public string? Name { get; }
    public CallState State { get; internal set; }
    internal double Due { get; set; }
    internal Action Action { get; }
    /// <summary>
    /// Negative runs once, 0 once a frame; a positive one is added to Due after each run.
    /// </summary>
    internal float Interval { get; }
    internal long Seq { get; set; }

    public void Cancel()
    {
        if (State is CallState.Waiting or CallState.Running) State = CallState.Cancelled;
    }
}
