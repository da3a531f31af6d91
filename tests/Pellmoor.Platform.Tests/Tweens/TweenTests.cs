/*
 * Checks how tweens behave as time passes: start values, delays, loops, pausing, killing,
 * ownership and easing. A fresh headless host and an owner component are made for each test, and
 * most tweens write the shared field value through a setter. A typical test starts a tween, moves
 * time on with host.Wait or host.Frame, then compares value, the callback counters and the tween's
 * state. Most use linear easing, so an expected value is simply the share of the duration that has
 * passed.
 */
using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    readonly HeadlessHost host = Kit.Host();
    readonly Plain owner;
    float value;

    public TweenTests() => owner = host.Add<Plain>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Passes no start value: the tween reads it through the getter, so a test sets value
    /// beforehand to choose where the run begins. Linear easing makes half the duration mean half
    /// the distance.
    /// </summary>
    Tween Linear(float to, float duration) =>
        host.World.Tweens.To(owner, () => value, v => value = v, to, duration).SetEase(Ease.Linear);

    [Fact]
    public void A_runner_of_its_own_animates_in_its_time_from_the_frame_after_the_animation_is_made()
    {
        var time = new GameTime();
        var runner = new TweenRunner(time);
        var tween = runner.To(owner, () => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        // No BeginFrame has come before this update, so no time has passed and value must still be
        // 0. The two half-second frames after it then give 0.5 and 1.
        runner.Update();
        Assert.Equal(0f, value);
        time.BeginFrame(0.5f);
        runner.Update();
        Kit.Near(0.5f, value);
        time.BeginFrame(0.5f);
        runner.Update();
        Assert.Equal(1f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_delay_is_over()
    {
        var tween = Linear(10f, 1f).SetDelay(0.5f);
        host.Wait(0.25f);
        Assert.Equal(0f, value);
        // Changed while the delay is still running. At 1.0 s in total the tween is 0.5 s into its
        // run from 5 to 10, which gives 7.5; a start taken at creation would give 5.
        value = 5f;
        host.Wait(0.75f);
        Kit.Near(7.5f, value, 0.05f);
        host.Wait(0.5f);
        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Restart_loops_replay_from_the_start_and_report_each_loop()
    {
        var steps = 0;
        var completes = 0;
        Linear(1f, 0.5f).SetLoops(3).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // 0.75 s is one whole loop of 0.5 s and half of the second, hence one step and a value
        // near 0.5. At 1.5 s the last loop counts as a step as well as the completion, so steps is
        // 3 and completes 1.
        host.Wait(0.75f);
        Kit.Near(0.5f, value, 0.02f);
        Assert.Equal(1, steps);
        host.Wait(0.75f);
        Assert.Equal(1f, value);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_an_even_count_ends_at_the_start()
    {
        value = 2f;
        // A loop is one leg, not a round trip: 2 to 4 in the first 0.5 s, then back to 2 in the
        // second. At 0.75 s the way back is half done, so value is near 3.
        var tween = Linear(4f, 0.5f).SetLoops(2, LoopKind.Yoyo);
        host.Wait(0.5f);
        Assert.Equal(4f, value);
        host.Wait(0.25f);
        Kit.Near(3f, value, 0.05f);
        host.Wait(0.25f);
        Assert.Equal(2f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Endless_yoyo_keeps_going_until_killed()
    {
        var steps = 0;
        var tween = Linear(1f, 0.5f).SetLoops(-1, LoopKind.Yoyo).OnStepComplete(() => steps++);
        // 10.25 s holds 20 full legs of 0.5 s and half of another, so 20 steps are reported and
        // value is near 0.5. A loop count of -1 sets no end, so Kill has to stop it.
        host.Wait(10.25f);
        Assert.True(tween.IsActive);
        Assert.Equal(20, steps);
        Kit.Near(0.5f, value, 0.05f);
        tween.Kill();
        var held = value;
        host.Wait(1f);
        Assert.Equal(held, value);
    }

    [Fact]
    public void A_paused_animation_holds_and_resumes_where_it_was()
    {
        var tween = Linear(1f, 1f);
        host.Wait(0.5f);
        tween.Pause();
        var held = value;
        // Longer than the 0.5 s left to run, so a tween that counted paused time would have
        // finished here.
        host.Wait(2f);
        Assert.Equal(held, value);
        tween.Play();
        host.Wait(0.5f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        var completes = 0;
        var kills = 0;
        var tween = Linear(1f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        host.Wait(0.5f);
        tween.Kill();
        // The second call must do nothing: OnKill is expected once, and OnComplete not at all.
        tween.Kill();
        var held = value;
        host.Wait(1f);
        Assert.Equal(held, value);
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        var completes = 0;
        var tween = Linear(1f, 1f).OnComplete(() => completes++);
        host.Wait(0.25f);
        // The end value is written inside this call, before another frame runs. The wait
        // afterwards shows that OnComplete is not raised again.
        tween.Kill(complete: true);
        Assert.Equal(1f, value);
        host.Wait(1f);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Complete_jumps_to_the_end_even_before_the_delay_is_over()
    {
        var completes = 0;
        value = 3f;
        var tween = Linear(1f, 1f).SetDelay(5f).OnComplete(() => completes++);
        // No frame has run and the 5 s delay is untouched, yet value goes straight from 3 to 1 and
        // OnComplete fires within the call.
        tween.Complete();
        Assert.Equal(1f, value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_by_target_ends_every_animation_of_a_transform()
    {
        var t = owner.Transform;
        var move = t.LocalMoveTo(new Vector3(1, 0, 0), 1f);
        var scale = t.ScaleTo(2f, 1f);
        host.Wait(0.5f);
        // Both tweens were made from this transform, so one call finds the two of them. Exact
        // equality holds because the end values are applied in full, not approached.
        t.KillTweens(complete: true);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(move.IsComplete && scale.IsComplete);
    }

    [Fact]
    public void The_owner_destroyed_ends_its_animations()
    {
        var completes = 0;
        var other = host.Add<Plain>("other");
        var byComponent = Linear(1f, 1f).OnComplete(() => completes++);
        var byObject = other.Transform.LocalMoveTo(new Vector3(5, 0, 0), 1f).OnComplete(() => completes++);
        host.Wait(0.5f);
        // Covers both ways of destroying, and both kinds of owner: a component passed to To, and a
        // transform that starts its own tween. Either way the tween ends as killed, without
        // OnComplete.
        host.World.DestroyNow(owner.Object);
        host.World.Destroy(other.Object);
        var held = value;
        host.Wait(1f);
        Assert.Equal(held, value);
        Assert.Equal(0, completes);
        Assert.True(byComponent.IsKilled);
        Assert.True(byObject.IsKilled);
    }

    [Fact]
    public void An_animation_goes_on_while_its_object_is_hidden()
    {
        Linear(1f, 0.5f);
        owner.Object.SetActive(false);
        host.Wait(0.5f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void An_animation_started_during_a_frame_counts_its_time_from_the_next()
    {
        var log = new Journal();
        var ticker = (Ticker)host.World.CreateObject("t").Attach(new Ticker(log, "t"));
        Tween? tween = null;
        // The ??= starts the tween in the ticker's first frame and leaves it alone in later ones.
        ticker.EachFrame = () => tween ??= Linear(1f, 0.5f);
        host.Frame();
        Assert.Equal(0f, value);
        // The frame that made the tween adds no time to it. It is still active after 29 more
        // frames and complete after the 30th, which fits 0.5 s at 60 frames a second.
        host.Frames(29);
        Assert.True(tween!.IsActive);
        host.Frame();
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_zero_length_animation_lands_in_the_first_update()
    {
        var completes = 0;
        Linear(4f, 0f).OnComplete(() => completes++);
        host.Frame();
        Assert.Equal(4f, value);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_shake_comes_back_exactly_to_the_start()
    {
        var t = owner.Transform;
        t.LocalPosition = new Vector3(0.3f, 1.7f, -2.2f);
        t.LocalEuler = new Vector3(10f, 20f, 30f);
        t.LocalScale = new Vector3(1.5f, 0.7f, 1.1f);
        var before = (t.LocalPosition, t.LocalEuler, t.LocalScale);
        var tween = t.ShakeScale(0.6f, 0.4f);
        var moved = false;
        // Forty frames at 60 a second are about 0.67 s, longer than either number given to
        // ShakeScale, so the shake is over by the end. The moved flag is gathered frame by frame,
        // since the last state alone could not tell a finished shake from one that did nothing.
        for (var i = 0; i < 40; i++)
        {
            host.Frame();
            moved |= (t.LocalPosition, t.LocalEuler, t.LocalScale) != before;
        }
        Assert.True(moved);
        Assert.True(tween.IsComplete);
        Assert.Equal(before, (t.LocalPosition, t.LocalEuler, t.LocalScale));
    }

    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> Eases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        // Input outside 0 to 1 is held to the nearer end. The middle value has loose bounds, which
        // leave room for eases that overshoot.
        Assert.Equal(0f, Easing.Apply(ease, -0.5f));
        Assert.Equal(1f, Easing.Apply(ease, 1.5f));
        var mid = Easing.Apply(ease, 0.5f);
        Assert.True(mid > -0.5f && mid < 1.5f);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        // Replaces the linear ease set by the helper. Out quad at half time is 1 - 0.5 * 0.5 =
        // 0.75, while the default itself is read from a second tween that never calls SetEase.
        var tween = Linear(1f, 1f).SetEase(Ease.OutQuad);
        Assert.Equal(Ease.OutQuad, host.World.Tweens.To(owner, () => 0f, _ => { }, 1f, 1f).Ease);
        host.Wait(0.5f);
        Kit.Near(0.75f, value, 0.02f);
        Assert.True(tween.IsActive);
    }
}
