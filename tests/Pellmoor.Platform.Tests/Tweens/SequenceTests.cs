/*
 * Checks how a sequence lays tweens, gaps and callbacks along one timeline, and how it loops,
 * completes and is killed. A test builds a sequence on an owner, steps the host to chosen moments
 * and reads the owner's transform and the log. Items handed to a sequence follow its time and do
 * not start on their own. The host, owner and log are new for each test, because xunit creates an
 * instance per test.
 */
using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    readonly HeadlessHost host = Kit.Host();
    readonly Plain owner;
    readonly List<string> log = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// owner is added to it.
    /// </summary>
    public SequenceTests() => owner = host.Add<Plain>();

    public void Dispose() => host.Dispose();

    Transform Coin() => owner.Transform;

    [Fact]
    public void Two_moves_then_a_callback_run_one_after_the_other()
    {
        var t = Coin();
        var landed = 0;
        var seq = host.World.Tweens.Sequence(owner)
            .Append(t.LocalMoveTo(new Vector3(100, 50, 0), 0.3f))
            .Append(t.LocalMoveTo(Vector3.Zero, 0.6f))
            .AppendCallback(() => landed++);
        // Appended items add up, 0.3 + 0.6 = 0.9 s, and the callback takes no time.
        Assert.Equal(0.9f, seq.Duration, 1e-5f);
        host.Wait(0.3f);
        Assert.Equal(new Vector3(100, 50, 0), t.LocalPosition);
        host.Wait(0.3f);
        // At 0.6 s the second move is halfway through its time. The wide range leaves room for the
        // default easing, which need not be at 50 there.
        Assert.True(t.LocalPosition.X is > 10 and < 90);
        Assert.Equal(0, landed);
        host.Wait(0.3f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(1, landed);
        // A further second shows that the callback does not run again once the sequence is over.
        host.Wait(1f);
        Assert.Equal(1, landed);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Join_starts_with_the_item_appended_last_and_an_interval_delays_what_follows()
    {
        var t = Coin();
        var seq = host.World.Tweens.Sequence(owner)
            .Append(t.LocalMoveAxis(Axis.X, 1f, 0.5f))
            .Join(t.ScaleTo(2f, 0.25f))
            .AppendInterval(0.5f)
            .Append(t.LocalMoveAxis(Axis.Y, 1f, 0.5f));
        Assert.Equal(1.5f, seq.Duration, 1e-5f);
        host.Wait(0.25f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(t.LocalPosition.X is > 0 and < 1);
        // At 1 s the gap has just ended: X is done and Y is about to start, so Y must still be
        // exactly 0.
        host.Wait(0.75f);
        Assert.Equal(1f, t.LocalPosition.X);
        Assert.Equal(0f, t.LocalPosition.Y);
        host.Wait(0.5f);
        Assert.Equal(1f, t.LocalPosition.Y);
    }

    [Fact]
    public void Inserted_items_and_callbacks_run_in_time_order_even_within_one_long_frame()
    {
        using var slow = Kit.Host(1f);
        var o = slow.Add<Plain>();
        // The items are added out of order on purpose. "a" falls at 0.2 s, the move ends at 0.1 +
        // 0.3 = 0.4 s and "b" falls at 0.5 s, which is also the end of the sequence, so the
        // appended callback comes after it.
        var seq = slow.World.Tweens.Sequence(o)
            .InsertCallback(0.5f, () => log.Add("b"))
            .InsertCallback(0.2f, () => log.Add("a"))
            .Insert(0.1f, o.Transform.LocalMoveAxis(Axis.X, 3f, 0.3f).OnComplete(() => log.Add("moved")))
            .AppendCallback(() => log.Add("end"));
        // One frame of 1 s passes the whole timeline, so the order in the log comes from the item
        // times and not from separate frames.
        slow.Frame();
        Assert.Equal(["a", "moved", "b", "end"], log);
        Assert.Equal(3f, o.Transform.LocalPosition.X);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_delayed_item_takes_its_delay_inside_the_sequence()
    {
        var t = Coin();
        var seq = host.World.Tweens.Sequence(owner)
            .Append(t.LocalMoveAxis(Axis.X, 1f, 0.5f).SetDelay(0.5f))
            .AppendCallback(() => log.Add("end"));
        // The delay counts towards the item's length, 0.5 + 0.5 = 1 s, so the callback waits for
        // the delayed move and X has not moved at 0.5 s.
        Assert.Equal(1f, seq.Duration, 1e-5f);
        host.Wait(0.5f);
        Assert.Equal(0f, t.LocalPosition.X);
        host.Wait(0.5f);
        Assert.Equal(["end"], log);
        Assert.Equal(1f, t.LocalPosition.X);
    }

    [Fact]
    public void A_nested_sequence_keeps_its_own_timing()
    {
        var t = Coin();
        var inner = host.World.Tweens.Sequence(owner)
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"inner@{host.World.Time.Frame}"));
        host.World.Tweens.Sequence(owner)
            .AppendInterval(0.5f)
            .Append(inner)
            .AppendCallback(() => log.Add($"outer@{host.World.Time.Frame}"));
        host.Wait(1f);
        // The inner callback falls at 0.5 + 0.25 = 0.75 s, which is frame 45; had the inner
        // sequence played on its own, it would have been frame 15. The outer callback shares that
        // moment but comes after the inner sequence.
        Assert.Equal(["inner@45", "outer@45"], log);
    }

    [Fact]
    public void A_restarting_sequence_replays_its_moves_and_callbacks()
    {
        var t = Coin();
        var seq = host.World.Tweens.Sequence(owner)
            .Append(t.LocalMoveAxis(Axis.X, 1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("end"));
        // Two passes of 0.5 s each. At 0.75 s the second is half done, so X has gone back to 0 and
        // risen to about 0.5, and the callback has run once.
        seq.SetLoops(2);
        host.Wait(0.75f);
        Assert.Equal(["end"], log);
        // The linear move covers about 0.033 in one frame, so a tolerance of 0.05 allows for being
        // one frame off.
        Kit.Near(0.5f, t.LocalPosition.X, 0.05f);
        host.Wait(0.25f);
        Assert.Equal(["end", "end"], log);
        Assert.Equal(1f, t.LocalPosition.X);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_moves_backwards()
    {
        var t = Coin();
        var seq = host.World.Tweens.Sequence(owner)
            .Append(t.LocalMoveAxis(Axis.X, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(t.LocalMoveAxis(Axis.Y, 1f, 0.5f).SetEase(Ease.Linear));
        seq.SetLoops(2, LoopKind.Yoyo);
        host.Wait(1f);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        // The way back runs the items in reverse order: between 1 and 1.5 s Y returns to 0 while X
        // stays at 1, and only then does X return.
        host.Wait(0.5f);
        Assert.Equal(1f, t.LocalPosition.X, 0.05f);
        Assert.Equal(0f, t.LocalPosition.Y);
        host.Wait(0.5f);
        // A yoyo with two loops ends where it began, not at the targets of its moves.
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Completing_a_sequence_runs_every_item_to_its_end()
    {
        var t = Coin();
        var seq = host.World.Tweens.Sequence(owner)
            .Append(t.LocalMoveAxis(Axis.X, 1f, 0.5f))
            .AppendCallback(() => log.Add("mid"))
            .Append(t.LocalMoveAxis(Axis.Y, 2f, 0.5f))
            .AppendCallback(() => log.Add("end"));
        // No frame has run yet: Complete itself brings both moves to their targets and runs the
        // callbacks in timeline order. The later wait shows that they are not run a second time.
        seq.Complete();
        Assert.Equal(new Vector3(1, 2, 0), t.LocalPosition);
        Assert.Equal(["mid", "end"], log);
        host.Wait(1f);
        Assert.Equal(["mid", "end"], log);
    }

    [Fact]
    public void A_killed_sequence_stops_its_items()
    {
        var t = Coin();
        var seq = host.World.Tweens.Sequence(owner)
            .Append(t.LocalMoveAxis(Axis.X, 1f, 1f))
            .AppendCallback(() => log.Add("end"));
        host.Wait(0.5f);
        // Killing leaves the value where it is, neither finishing the move nor undoing it, and the
        // callback is dropped.
        seq.Kill();
        var x = t.LocalPosition.X;
        host.Wait(1f);
        Assert.Equal(x, t.LocalPosition.X);
        Assert.Empty(log);
    }

    [Fact]
    public void A_callback_that_destroys_the_owner_ends_the_sequence()
    {
        var seq = host.World.Tweens.Sequence(owner)
            .AppendCallback(() => host.World.DestroyNow(owner.Object))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("after"));
        host.Wait(0.5f);
        Assert.Empty(log);
        Assert.False(seq.IsActive);
    }
}
