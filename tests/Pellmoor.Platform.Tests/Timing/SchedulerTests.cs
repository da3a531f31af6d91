/*
 * Checks when delayed and repeating calls fall due, how they are cancelled and what ends them.
 * Most tests add a Calls component to a headless host, schedule operations on it by name or as
 * delegates, step frames and then read the times and counts it recorded. One test drives a
 * separate scheduler with its own clock instead, where the clock has to be advanced before due
 * calls are run.
 */
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;
using Pellmoor.Platform.Timing;

namespace Pellmoor.Platform.Tests.Timing;

public class SchedulerTests
{
    /// <summary>
    /// Records the calls made on it. Ring and Chime are private and reached through their names as
    /// strings, so renaming them breaks the tests at run time and not at compile time.
    /// </summary>
    sealed class Calls : Component
    {
        public readonly List<double> Times = new();
        public int Other;
        public bool InvokingInside;
        void Ring() => Times.Add(World.Time.NowPrecise);
        void Chime() => Other++;
        /// <summary>
        /// Asks about itself while it runs, which shows whether a repeating call still counts as
        /// pending during its own execution.
        /// </summary>
        public void Look() { InvokingInside = IsInvoking(nameof(Look)); Times.Add(World.Time.NowPrecise); }
    }

    [Fact]
    public void A_scheduler_of_its_own_runs_calls_in_its_time_and_sends_their_errors_to_its_sink()
    {
        using var host = Kit.Host();
        var owner = host.Add<Plain>();
        // The owner belongs to the host's world, but the host is not stepped here: this clock
        // alone decides when the calls are due.
        var time = new GameTime();
        var caught = new List<Exception>();
        var scheduler = new Scheduler(time, new GameErrors { Sink = caught.Add });
        var ran = 0;
        // With -1 as the fourth argument a call runs once and is dropped, so nothing is pending at
        // the end.
        scheduler.Schedule(owner, 0.25f, () => ran++, -1f, null);
        scheduler.Schedule(owner, 0.25f, () => throw new InvalidOperationException("boom"), -1f, null);
        // The clock reaches 0.2 s, short of the 0.25 s delay, and then 0.3 s, which is past it.
        time.BeginFrame(0.2f);
        scheduler.RunDueCalls();
        Assert.Equal(0, ran);
        time.BeginFrame(0.1f);
        scheduler.RunDueCalls();
        Assert.Equal(1, ran);
        // The exception goes to the sink and does not escape RunDueCalls. The call that threw is
        // also used up and not kept for another try.
        Assert.Equal("boom", Assert.Single(caught).Message);
        Assert.Equal(0, scheduler.PendingCalls);
    }

    [Fact]
    public void Invoke_calls_a_private_operation_by_name_after_its_delay()
    {
        using var host = Kit.Host();
        var c = host.Add<Calls>();
        c.Invoke("Ring", 1f);
        // One second is 60 frames, so the call is still pending after 59 and runs in the next. The
        // later wait of 2 s shows that it does not repeat.
        host.Frames(59);
        Assert.Empty(c.Times);
        Assert.True(c.IsInvoking("Ring"));
        host.Frame();
        Assert.Single(c.Times);
        Assert.False(c.IsInvoking("Ring"));
        host.Wait(2f);
        Assert.Single(c.Times);
    }

    [Fact]
    public void An_unknown_operation_fails_at_once()
    {
        using var host = Kit.Host();
        var c = host.Add<Calls>();
        // The name is resolved when Invoke is called and not when the delay ends, so the caller
        // gets the error.
        Assert.Throws<ArgumentException>(() => c.Invoke("Nope", 1f));
    }

    [Fact]
    public void CancelInvoke_stops_one_name_or_all_of_them()
    {
        using var host = Kit.Host();
        var c = host.Add<Calls>();
        c.Invoke("Ring", 0.5f);
        c.Invoke("Chime", 0.5f);
        c.CancelInvoke("Ring");
        Assert.False(c.IsInvoking("Ring"));
        Assert.True(c.IsInvoking("Chime"));
        host.Wait(1f);
        Assert.Empty(c.Times);
        Assert.Equal(1, c.Other);

        // Other is already 1 from the first half, so finding 1 again at the end proves that the
        // cancelled repeating Chime added nothing.
        c.Invoke("Ring", 0.5f);
        c.InvokeRepeating("Chime", 0.1f, 0.1f);
        Assert.True(c.IsInvoking());
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        host.Wait(1f);
        Assert.Empty(c.Times);
        Assert.Equal(1, c.Other);
    }

    [Fact]
    public void A_repeating_call_waits_its_first_delay_then_each_interval()
    {
        using var host = Kit.Host();
        var c = host.Add<Calls>();
        c.InvokeRepeating("Look", 1f, 0.5f);
        // Calls fall due at 1, 1.5, 2, 2.5 and 3 s, which makes five; the extra 0.01 s carries the
        // run past the last one.
        host.Wait(3.01f);
        Assert.Equal(5, c.Times.Count);
        // A call runs in a frame at or after its due time, so it can be late by up to one frame,
        // about 0.0167 s, which the tolerance of 0.02 covers.
        for (var i = 0; i < 5; i++) Kit.Near(1f + 0.5f * i, (float)c.Times[i], 0.02f);
        Assert.True(c.InvokingInside);
        Assert.True(c.IsInvoking("Look"));
    }

    [Fact]
    public void A_long_frame_runs_a_repeating_call_once_per_interval_passed()
    {
        using var host = Kit.Host(1f);
        var c = host.Add<Calls>();
        c.InvokeRepeating("Look", 0.1f, 0.25f);
        // The first frame covers one second and the due times 0.1, 0.35, 0.6 and 0.85 s. The
        // second covers 1.1, 1.35, 1.6 and 1.85 s, which brings the total to eight.
        host.Frame();
        Assert.Equal(4, c.Times.Count);
        host.Frame();
        Assert.Equal(8, c.Times.Count);
    }

    [Fact]
    public void A_repeating_call_without_interval_runs_once_a_frame()
    {
        using var host = Kit.Host();
        var c = host.Add<Calls>();
        // With a zero interval the next call is due as soon as one has run, so catching up by
        // interval would not end; the rule is one call a frame.
        c.InvokeRepeating("Look", 0f, 0f);
        host.Frames(10);
        Assert.Equal(10, c.Times.Count);
    }

    [Fact]
    public void Calls_go_on_while_hidden_and_die_with_their_owner()
    {
        using var host = Kit.Host();
        var hidden = host.Add<Calls>("hidden");
        var doomed = host.Add<Calls>("doomed");
        hidden.Invoke("Ring", 0.5f);
        hidden.After(0.5f, () => hidden.Other++);
        doomed.Invoke("Ring", 0.5f);
        doomed.After(0.5f, () => doomed.Other++);
        // Hiding leaves scheduled calls alone, although it stops routines; destroying the owner
        // drops both its named calls and its delegates.
        hidden.Object.SetActive(false);
        host.World.DestroyNow(doomed.Object);
        host.Wait(1f);
        Assert.Single(hidden.Times);
        Assert.Equal(1, hidden.Other);
        Assert.Empty(doomed.Times);
        Assert.Equal(0, doomed.Other);
        Assert.Equal(0, host.World.Scheduler.PendingCalls);
    }

    [Fact]
    public void A_call_made_by_a_due_call_waits_for_a_later_frame()
    {
        using var host = Kit.Host();
        var c = host.Add<Calls>();
        var log = new List<long>();
        c.After(0f, () =>
        {
            log.Add(host.World.Time.Frame);
            // This call has no delay and is already due when it is made, yet it waits for frame 2.
            // A call that schedules itself again therefore cannot hold up a frame for ever.
            c.After(0f, () => log.Add(host.World.Time.Frame));
        });
        host.Frames(3);
        Assert.Equal([1L, 2L], log);
    }

    [Fact]
    public void A_handle_cancels_its_own_call()
    {
        using var host = Kit.Host();
        var c = host.Add<Calls>();
        var call = c.After(0.1f, () => c.Other++);
        Assert.Equal(CallState.Waiting, call.State);
        call.Cancel();
        host.Wait(0.5f);
        // The state stays Cancelled after the due time has gone by, and does not change as if the
        // call had run.
        Assert.Equal(CallState.Cancelled, call.State);
        Assert.Equal(0, c.Other);
    }
}
