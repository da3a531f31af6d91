/*
 * Drives an Animator on a headless host whose frames last 0.02 seconds, and reads back its state,
 * its clock and the calls its events make. The constructor builds one character with three states,
 * chosen by the integer parameter "State", and a Listener whose methods the events name. Each test
 * sets the parameter, lets host time pass and checks the result. Idle's own event switches to
 * Climb after half a second, so tests of another state choose it before waiting.
 */
using Pellmoor.Platform.Animation;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    readonly HeadlessHost host = Kit.Host(0.02f);
    readonly Animator animator;
    readonly Listener listener;

    public AnimatorTests()
    {
        var o = host.World.CreateObject("character");
        animator = o.AddComponent<Animator>();
        listener = o.AddComponent<Listener>();
        listener.Animator = animator;
        animator.AddState("Idle", 0, length: 1f);
        animator.AddState("Climb", 1, length: 0.5f);
        animator.AddState("Win", 2, length: 0.4f, loop: false);
        animator.AddEvent("Climb", 0.25f, "Footstep");
        // This event sits exactly at the end of a state that does not loop, so it checks that the
        // final moment is still reached.
        animator.AddEvent("Win", 0.4f, "InvWinEnd");
        animator.AddEvent("Idle", 0.5f, "InvToClimb");
    }

    public void Dispose() => host.Dispose();

    /// <summary>The operations animation events call; private, as game code keeps them.</summary>
    sealed class Listener : Component
    {
        public Animator? Animator;
        public int Footsteps, WinEnds, Switches;
        void Footstep() => Footsteps++;
        void InvWinEnd() => WinEnds++;

        void InvToClimb()
        {
            Switches++;
            // This changes the state from inside an event call, while the animator is still
            // advancing Idle.
            Animator!.SetInteger("State", 1);
        }
    }

    [Fact]
    public void The_parameter_picks_the_playing_state_and_entering_starts_it_from_its_beginning()
    {
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetInteger("State", 1);
        Assert.True(animator.IsInState("Climb"));
        host.Wait(0.2f);
        Kit.Near(0.2f, animator.StateTime, 1e-4f);
        // Setting the value it already has must not restart the state: the clock stays at 0.2.
        animator.SetInteger("State", 1);
        Kit.Near(0.2f, animator.StateTime, 1e-4f);
        animator.SetInteger("State", 2);
        Assert.Equal(("Win", 0f), (animator.CurrentStateName, animator.StateTime));
        // No state has the number 7, so the playing one stays.
        animator.SetInteger("State", 7);
        Assert.Equal("Win", animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_state_fires_its_event_every_loop_and_speed_scales_its_clock()
    {
        animator.SetInteger("State", 1);
        host.Wait(2f);
        // Climb lasts 0.5 seconds with its step at 0.25, so two seconds pass it at 0.25, 0.75,
        // 1.25 and 1.75. At double speed, one more second adds another four.
        Assert.Equal(4, listener.Footsteps);
        animator.Speed = 2f;
        host.Wait(1f);
        Assert.Equal(8, listener.Footsteps);
        Assert.InRange(animator.NormalizedTime, 0f, 1f);
    }

    [Fact]
    public void A_state_that_does_not_loop_completes_once_and_stays_at_its_end()
    {
        animator.SetInteger("State", 2);
        // Stops just short of the event at 0.4; the long wait after it would expose a second
        // firing.
        host.Wait(0.38f);
        Assert.Equal(0, listener.WinEnds);
        host.Wait(2f);
        Assert.Equal(1, listener.WinEnds);
        Assert.True(animator.NormalizedTime >= 1f);
        Assert.Equal("Win", animator.CurrentStateName);
    }

    [Fact]
    public void An_event_that_switches_the_state_ends_the_old_state_within_the_same_frame()
    {
        using var slow = Kit.Host(1.2f);
        var o = slow.World.CreateObject("character");
        var a = o.AddComponent<Animator>();
        var l = o.AddComponent<Listener>();
        l.Animator = a;
        a.AddState("Idle", 0, length: 1f);
        a.AddState("Climb", 1, length: 0.5f);
        a.AddEvent("Idle", 0.5f, "InvToClimb");
        // The frame of 1.2 seconds passes Idle's event at 0.5. The remaining 0.7 must not be
        // carried over, so Climb stands at 0.
        slow.Frame();
        // One long frame passes the switch once; the rest of it is not played in either state.
        Assert.Equal(1, l.Switches);
        Assert.Equal(("Climb", 0f), (a.CurrentStateName, a.StateTime));
    }

    [Fact]
    public void Animations_stand_still_while_time_does()
    {
        animator.SetInteger("State", 1);
        host.World.Time.Scale = 0f;
        host.Wait(3f);
        Assert.Equal((0, 0f), (listener.Footsteps, animator.StateTime));
        host.World.Time.Scale = 1f;
        // Only these 0.3 seconds count, enough to pass the step at 0.25 once.
        host.Wait(0.3f);
        Assert.Equal(1, listener.Footsteps);
    }
}
