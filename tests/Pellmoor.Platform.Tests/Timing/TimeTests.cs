/*
 * Checks how frame time becomes fixed steps and game time, and what the time scale does to them.
 * The tests step a headless host over a known span, then compare a Counter's totals and the
 * world's clock with values worked out from 50 steps per second of game time.
 */
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.Tests.Timing;

public class TimeTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void Fixed_steps_keep_fifty_a_second_over_a_long_run(float frame)
    {
        using var host = Kit.Host(frame);
        var counter = host.Add<Counter>();
        // 120 s at 50 steps a second is 6000 steps, whatever the frame length. A frame of 0.25 s
        // covers 12.5 steps and one of 1/144 s about a third of a step, so the remainder must
        // carry over from frame to frame without drift.
        host.Wait(120f);
        Assert.Equal(6000, counter.Steps);
        Kit.Near(120f, host.World.Time.Now, 1e-3f);
    }

    [Fact]
    public void Half_speed_gives_half_the_steps_and_half_the_game_time()
    {
        using var host = Kit.Host();
        host.World.Time.Scale = 0.5f;
        var counter = host.Add<Counter>();
        // Ten seconds of frames at half speed give 5 s of game time and 5 × 50 = 250 steps, while
        // the unscaled clock still reaches 10 s.
        host.Wait(10f);
        Assert.Equal(250, counter.Steps);
        Kit.Near(5f, host.World.Time.Now, 1e-3f);
        Kit.Near(10f, (float)host.World.Time.UnscaledNow, 1e-3f);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_while_frames_go_on()
    {
        using var host = Kit.Host();
        var counter = host.Add<Counter>();
        var o = counter.Object;
        var called = 0;
        counter.After(0.5f, () => called++);
        var timedSteps = 0;
        var frameSteps = 0;
        counter.StartRoutine(Timed());
        counter.StartRoutine(EveryFrame());
        var value = 0f;
        host.World.Tweens.To(counter, () => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        host.Wait(0.25f);
        // Taken at 0.25 s of game time, with the delayed call and the tween both partway, so that
        // a change during the freeze would show.
        var (steps, frames, tweened, timed) = (counter.Steps, counter.Frames, value, timedSteps);
        Assert.True(tweened > 0.2f && tweened < 0.3f);

        host.World.Time.Scale = 0f;
        // Two seconds are 120 frames of 1/60 s. Frame hooks and next-frame waits go on through
        // them, while whatever follows game time must match the snapshot.
        host.Wait(2f);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(0, called);
        Assert.Equal(timed, timedSteps);
        Assert.Equal(tweened, value);
        Assert.Equal(frames + 120, counter.Frames);
        // The routine also counted a step inside StartRoutine, before the first frame, so it may
        // be ahead of the frame hook; hence "at least".
        Assert.True(frameSteps >= frames + 120);
        Assert.True(o.IsShown());

        host.World.Time.Scale = 1f;
        // This brings game time to 0.5 s, so the call runs now: the freeze held back the rest of
        // its delay and did not restart it.
        host.Wait(0.25f);
        Assert.Equal(1, called);
        Assert.True(timedSteps > timed);
        Assert.True(value > tweened);
        Assert.True(counter.Steps > steps);

        IEnumerator<object?> Timed()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                timedSteps++;
            }
        }

        IEnumerator<object?> EveryFrame()
        {
            while (true)
            {
                frameSteps++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void A_negative_scale_counts_as_zero()
    {
        using var host = Kit.Host();
        // The scale reads back as 0, so game time cannot run backwards, while the frame number
        // still goes up to 10.
        host.World.Time.Scale = -1f;
        Assert.Equal(0f, host.World.Time.Scale);
        host.Frames(10);
        Assert.Equal(0f, host.World.Time.Now);
        Assert.Equal(10, host.World.Time.Frame);
    }
}
