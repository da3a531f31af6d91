/*
 * Pins down the order in which the world calls component hooks within a frame, and how hiding,
 * disabling, reparenting and destroying change it. Components write to a journal as their hooks
 * run, the host advances frames, and the tests compare the exact sequence. Create and enable come
 * at once when a component is attached to a shown object, whereas start waits for the next frame.
 * Many tests run a first frame and clear the journal so that only the later behaviour is compared.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;
using Pellmoor.Platform.Timing;

namespace Pellmoor.Platform.Tests.Scene;

public class FrameOrderTests
{
    /// <summary>
    /// Holds its own list and takes no constructor arguments, so AddComponent can make it. The
    /// test's callbacks write to the same list, which puts hooks, timers, tweens and drawing in one
    /// sequence.
    /// </summary>
    sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        protected internal override void OnCreate() => Log.Add("create");
        protected internal override void OnEnable() => Log.Add("enable");
        protected internal override void OnStart() => Log.Add("start");
        protected internal override void OnFixedStep() => Log.Add("fixed");
        protected internal override void OnFrame() => Log.Add("frame");
        protected internal override void OnAfterFrame() => Log.Add("after");
    }

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.02f });
        var r = host.World.CreateObject("r").AddComponent<Recorder>();
        r.After(0f, () => r.Log.Add("delayed"));
        // The routine runs up to its first yield inside this call, so "routine" stands before
        // "start" in the expected order.
        r.StartRoutine(Body());
        r.World.Tweens.To(r, () => 0f, _ => r.Log.Add("tween"), 1f, 1f);
        // The drawing callback shows that drawing falls between the after-frame hooks and routines
        // waiting for the end of the frame.
        new DrawingHost(host.World, () => r.Log.Add("draw")).Frame(host.FrameTime);
        Assert.Equal(["create", "enable", "routine", "start", "fixed", "frame", "delayed", "routine", "tween", "after", "draw", "end of frame"], r.Log);

        IEnumerator<object?> Body()
        {
            r.Log.Add("routine");
            // Resumes within the first frame the host runs, since the routine was started before
            // it, and does so after OnFrame and the zero delay.
            yield return Wait.NextFrame;
            r.Log.Add("routine");
            yield return Wait.EndOfFrame;
            r.Log.Add("end of frame");
        }
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_with_the_next_one()
    {
        using var host = Kit.Host(0.02f);
        var log = new Journal();
        var spawner = host.World.CreateObject("spawner").Attach(new Ticker(log, "a")) as Ticker;
        spawner!.EachFrame = () =>
        {
            // Limited to frame 1, or every later frame would add another object.
            if (host.World.Time.Frame == 1) host.World.CreateObject("b").Attach(new Ticker(log, "b"));
        };
        host.Frame();
        // The new component is created and enabled in the middle of the frame pass, but gets
        // neither a frame nor an after-frame call in the same frame.
        Assert.Equal(["a.create", "a.enable", "a.start", "a.fixed", "a.frame", "b.create", "b.enable", "a.after"], log.Lines);
        log.Clear();
        host.Frame();
        // Its start comes ahead of all fixed steps. From then on each pass visits a before b.
        Assert.Equal(["b.start", "a.fixed", "b.fixed", "a.frame", "b.frame", "a.after", "b.after"], log.Lines);
    }

    [Fact]
    public void A_start_hook_runs_before_the_first_frame_even_when_time_stands_still()
    {
        using var host = Kit.Host();
        // At scale zero no fixed step is due, so "a.fixed" is missing below, while start, frame
        // and after still run.
        host.World.Time.Scale = 0f;
        var log = new Journal();
        host.World.CreateObject("a").Attach(new Ticker(log, "a"));
        host.Frame();
        Assert.Equal(["a.create", "a.enable", "a.start", "a.frame", "a.after"], log.Lines);
    }

    [Fact]
    public void Destroy_takes_effect_after_the_pass_and_destroy_now_at_once()
    {
        using var host = Kit.Host(0.02f);
        var log = new Journal();
        var a = (Ticker)host.World.CreateObject("a").Attach(new Ticker(log, "a"));
        var b = (Ticker)host.World.CreateObject("b").Attach(new Ticker(log, "b"));
        var c = (Ticker)host.World.CreateObject("c").Attach(new Ticker(log, "c"));
        // Gets the start hooks out of the way, so the compared frame holds only the regular passes
        // and the destruction.
        host.Frame();
        // Runs in a's frame call, before b and c have had theirs. DestroyNow takes c out before
        // its turn, while b still gets its frame and goes when the pass ends, ahead of the
        // after-frame pass.
        a.EachFrame = () =>
        {
            a.Destroy(b.Object);
            host.World.DestroyNow(c.Object);
        };
        log.Clear();
        host.Frame();
        Assert.Equal(["a.fixed", "b.fixed", "c.fixed", "a.frame", "c.disable", "c.destroy", "b.frame", "b.disable", "b.destroy", "a.after"], log.Lines);
        Assert.False(b.Object.IsAlive());
        Assert.False(c.Object.IsAlive());
        Assert.Null(host.World.Find("b"));
    }

    [Fact]
    public void A_delayed_destroy_waits_its_game_time()
    {
        using var host = Kit.Host();
        var o = host.World.CreateObject("o");
        host.World.Destroy(o, 0.5f);
        // The wait of 0.5 ends on the 30th frame, which fits a frame of one sixtieth: 29 frames
        // give about 0.483, 30 give 0.5.
        host.Frames(29);
        Assert.True(o.IsAlive());
        host.Frame();
        Assert.False(o.IsAlive());
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_with_their_hooks()
    {
        using var host = Kit.Host();
        var log = new Journal();
        var parent = host.World.CreateObject("p");
        parent.Attach(new Probe(log, "p"));
        var child = host.World.CreateObject("c", parent);
        child.Attach(new Probe(log, "c"));
        var grandchild = host.World.CreateObject("g", child);
        grandchild.Attach(new Probe(log, "g"));
        host.Frame();
        log.Clear();
        host.World.Destroy(parent);
        host.Frame();
        // Destruction goes from the deepest object up, so a parent's hooks run after its children
        // are gone. Each object gets disable and then destroy.
        Assert.Equal(["g.disable", "g.destroy", "c.disable", "c.destroy", "p.disable", "p.destroy"], log.Lines);
        Assert.False(grandchild.IsAlive());
        Assert.Empty(host.World.Roots);
    }

    [Fact]
    public void A_hidden_object_is_created_when_first_shown_and_only_once()
    {
        using var host = Kit.Host();
        var log = new Journal();
        var o = host.World.CreateObject("o");
        o.SetActive(false);
        o.Attach(new Probe(log, "o"));
        host.Frame();
        Assert.Empty(log.Lines);
        // Showing, hiding and showing again leaves one create but two enables. Start comes only
        // once, with the next frame.
        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);
        host.Frame();
        Assert.Equal(["o.create", "o.enable", "o.disable", "o.enable", "o.start"], log.Lines);
    }

    [Fact]
    public void A_never_shown_object_is_destroyed_without_hooks()
    {
        using var host = Kit.Host();
        var log = new Journal();
        var o = host.World.CreateObject("o");
        o.SetActive(false);
        o.Attach(new Probe(log, "o"));
        // No create hook ever ran, so there is nothing to pair with disable or destroy; the object
        // still ends up dead.
        host.World.DestroyNow(o);
        Assert.Empty(log.Lines);
        Assert.False(o.IsAlive());
    }

    [Fact]
    public void Hiding_and_reparenting_under_a_hidden_parent_disable_and_enable_the_subtree()
    {
        using var host = Kit.Host();
        var log = new Journal();
        var shown = host.World.CreateObject("shown");
        var hidden = host.World.CreateObject("hidden");
        hidden.SetActive(false);
        var o = host.World.CreateObject("o", shown);
        o.Attach(new Probe(log, "o"));
        var child = host.World.CreateObject("c", o);
        child.Attach(new Probe(log, "c"));
        log.Clear();

        // Moving under a hidden parent acts like hiding: the hooks run at once, parent before
        // child, the reverse of destruction.
        o.Transform.SetParent(hidden.Transform);
        Assert.Equal(["o.disable", "c.disable"], log.Lines);
        Assert.False(child.IsShown());
        // ActiveSelf is the object's own flag and stays true; IsShown also depends on the
        // ancestors.
        Assert.True(child.ActiveSelf);

        o.Transform.SetParent(shown.Transform);
        Assert.Equal(["o.disable", "c.disable", "o.enable", "c.enable"], log.Lines);

        log.Clear();
        shown.SetActive(false);
        // A second call with the same value changes nothing and must not repeat the hooks.
        shown.SetActive(false);
        Assert.Equal(["o.disable", "c.disable"], log.Lines);
    }

    [Fact]
    public void A_disabled_component_gets_no_frames_but_its_object_stays_shown()
    {
        using var host = Kit.Host(0.02f);
        var log = new Journal();
        var t = (Ticker)host.World.CreateObject("t").Attach(new Ticker(log, "t"));
        host.Frame();
        log.Clear();
        t.Enabled = false;
        host.Frame();
        Assert.Equal(["t.disable"], log.Lines);
        Assert.True(t.Object.IsShown());
        t.Enabled = true;
        host.Frame();
        // The journal isn't cleared after the disable, so its line is still first. Enabling again
        // brings no second start.
        Assert.Equal(["t.disable", "t.enable", "t.fixed", "t.frame", "t.after"], log.Lines);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_once_enabled_frames_later()
    {
        using var host = Kit.Host(0.02f);
        var log = new Journal();
        var t = (Ticker)host.World.CreateObject("t").Attach(new Ticker(log, "t"));
        // Disabled after create and enable but before any frame, so start is still owed. Five
        // frames pass without it, and it is delivered in the first frame after enabling.
        t.Enabled = false;
        host.Frames(5);
        Assert.Equal(["t.create", "t.enable", "t.disable"], log.Lines);
        log.Clear();
        t.Enabled = true;
        host.Frame();
        Assert.Equal(["t.enable", "t.start", "t.fixed", "t.frame", "t.after"], log.Lines);
    }
}
