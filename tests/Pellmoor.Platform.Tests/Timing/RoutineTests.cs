/*
 * Checks when routines resume, nest and end, by logging the frame number at which they take their
 * steps. A test starts an iterator on a Plain component, steps a headless host at 1/60 s a frame
 * and compares the log with the expected entries. The host and the log are fields, and xunit
 * builds a new instance for each test, so frame numbers start from 0 and entries do not leak
 * between tests. Dispose then releases the host.
 */
using System.Collections;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Tests;
using Pellmoor.Platform.Timing;

namespace Pellmoor.Platform.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = Kit.Host();
    readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs "i@frame" before each wait and "end@frame" after the last, so n waits give n + 1
    /// entries when the routine runs out. As an iterator it logs nothing when called, only when the
    /// scheduler advances it.
    /// </summary>
    IEnumerator Steps(params object?[] waits)
    {
        for (var i = 0; i < waits.Length; i++)
        {
            log.Add($"{i}@{host.World.Time.Frame}");
            yield return waits[i];
        }
        log.Add($"end@{host.World.Time.Frame}");
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        var owner = host.Add<Plain>();
        // The frame number is still 0 inside StartRoutine, so "0@0" shows that the first step runs
        // within the call. A null wait lasts one frame, as Wait.NextFrame does, so the two waits
        // end in frames 1 and 2 and frame 3 adds nothing.
        var r = owner.StartRoutine(Steps(Wait.NextFrame, null));
        Assert.Equal(["0@0"], log);
        Assert.True(r.IsRunning);
        host.Frames(3);
        Assert.Equal(["0@0", "1@1", "end@2"], log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Wait_seconds_resumes_when_its_game_time_has_passed()
    {
        var owner = host.Add<Plain>();
        owner.StartRoutine(Steps(Wait.Seconds(0.5f)));
        // Half a second is 30 frames of 1/60 s: after 29 the routine must still be waiting, and
        // frame 30 ends it.
        host.Frames(29);
        Assert.Single(log);
        host.Frame();
        Assert.Equal(["0@0", "end@30"], log);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_frame_is_drawn()
    {
        var owner = host.Add<Plain>();
        var drawing = new DrawingHost(host.World, () => log.Add($"draw@{host.World.Time.Frame}"));
        // Starting the routine from a due call puts its first step inside frame 1, ahead of that
        // frame's drawing. The first wait then ends after the drawing of frame 1 and the second
        // after that of frame 2.
        owner.After(0f, () => owner.StartRoutine(Steps(Wait.EndOfFrame, Wait.EndOfFrame)));
        drawing.Frame(host.FrameTime);
        drawing.Frame(host.FrameTime);
        Assert.Equal(["0@1", "draw@1", "1@1", "draw@2", "end@2"], log);
    }

    [Fact]
    public void A_yielded_iterator_runs_nested_before_the_outer_one_goes_on()
    {
        var owner = host.Add<Plain>();
        owner.StartRoutine(Outer());
        host.Frames(4);
        Assert.Equal(["outer", "0@0", "1@1", "end@2", "outer again@2"], log);

        IEnumerator Outer()
        {
            log.Add("outer");
            // The nested iterator takes its first step in the same frame, and the outer one goes
            // on in the frame where the nested one ends, so no frame is lost on either side.
            yield return Steps(Wait.NextFrame, Wait.NextFrame);
            log.Add($"outer again@{host.World.Time.Frame}");
        }
    }

    [Fact]
    public void Wait_until_resumes_in_the_frame_after_its_condition_holds()
    {
        var owner = host.Add<Plain>();
        var ready = false;
        owner.StartRoutine(Steps(Wait.Until(() => ready)));
        host.Frames(5);
        Assert.Single(log);
        // The condition turns true between frames 5 and 6, so frame 6 is the first that can see
        // it.
        ready = true;
        host.Frame();
        Assert.Equal(["0@0", "end@6"], log);
    }

    [Fact]
    public void Hiding_stops_a_routine_for_good()
    {
        var owner = host.Add<Plain>();
        var r = owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));
        // Hiding ends the routine within the call, before another frame runs. Showing the object
        // again does not revive it, so the log keeps its single entry.
        owner.Object.SetActive(false);
        Assert.False(r.IsRunning);
        owner.Object.SetActive(true);
        host.Frames(3);
        Assert.Equal(["0@0"], log);
    }

    [Fact]
    public void Hiding_a_parent_stops_the_routines_below_it()
    {
        var parent = host.World.CreateObject("p");
        var child = host.World.CreateObject("c", parent).AddComponent<Plain>();
        var r = child.StartRoutine(Steps(Wait.NextFrame));
        // Only the parent is switched off here, so the stop has to reach the child through the
        // hierarchy.
        parent.SetActive(false);
        host.Frames(2);
        Assert.False(r.IsRunning);
        Assert.Single(log);
    }

    [Fact]
    public void A_routine_started_on_a_hidden_object_does_not_run()
    {
        var owner = host.Add<Plain>();
        owner.Object.SetActive(false);
        // A handle comes back even though the routine is refused; not even the first step runs,
        // which is why the log is empty.
        var r = owner.StartRoutine(Steps(Wait.NextFrame));
        Assert.False(r.IsRunning);
        Assert.Empty(log);
    }

    [Fact]
    public void A_stopped_routine_takes_no_further_step()
    {
        var owner = host.Add<Plain>();
        var a = owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));
        var b = owner.StartRoutine(Steps(Wait.NextFrame, Wait.NextFrame));
        a.Stop();
        host.Frame();
        // Both routines logged "0@0" when they started, but only b is left to log "1@1".
        Assert.Equal(["0@0", "0@0", "1@1"], log);
        b.Stop();
        host.Frames(2);
        Assert.Equal(3, log.Count);
        Assert.False(b.IsRunning);
        Assert.Equal(0, host.World.Scheduler.RunningRoutines);
    }

    [Fact]
    public void A_routine_ends_with_its_owner()
    {
        var owner = host.Add<Plain>();
        var r = owner.StartRoutine(Steps(Wait.Seconds(0.1f)));
        host.World.Destroy(owner.Object);
        // Waiting 0.5 s goes well past the 0.1 s wait, so a surviving routine would have logged
        // its end by now.
        host.Wait(0.5f);
        Assert.False(r.IsRunning);
        Assert.Single(log);
    }

    [Fact]
    public void A_routine_may_stop_itself_from_inside()
    {
        var owner = host.Add<Plain>();
        Routine? self = null;
        self = owner.StartRoutine(Body());
        host.Frames(3);
        Assert.Equal(["before"], log);

        IEnumerator Body()
        {
            // The first step runs inside StartRoutine, before the handle is returned.
            yield return null;
            log.Add("before");
            // Stopping from inside does not cut the current step short: the body runs on to its
            // next yield and is then not resumed, so "after" is not logged in frames 2 and 3.
            self!.Stop();
            yield return null;
            log.Add("after");
        }
    }
}
