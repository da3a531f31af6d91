/*
 * Checks how colliders in a headless world report touching, leaving and hitting each other, by
 * letting components write to a shared journal. Each test builds objects through Trigger and
 * Walker or by hand, runs a number of host frames, then compares the journal with the expected
 * lines. The host advances 0.02 per frame, which matches one fixed step, so a frame count is also
 * a step count while time runs at normal scale. Line order matters in the exact comparisons, and
 * clearing the journal separates setup contacts from those under test.
 */
using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tests;
using Pellmoor.Platform.Timing;

namespace Pellmoor.Platform.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither the world nor the journal
    /// carries anything over.
    /// </summary>
    readonly HeadlessHost host = Kit.Host(0.02f);
    readonly Journal log = new();

    public void Dispose() => host.Dispose();

    /// <summary>Notes every contact it hears of, with the other side's name and the fixed step it came in.</summary>
    sealed class Contacts(Journal log) : Component
    {
        /// <summary>
        /// Rounding absorbs the floating-point error of the division, so a time just below 0.08
        /// still counts as step 4. The number comes from game time, so frames spent at scale zero
        /// don't raise it.
        /// </summary>
        long Step => (long)Math.Round(Time.NowPrecise / GameTime.FixedStep);
        protected internal override void OnTriggerEnter(Collider other) => log.Add($"{Object.Name} enter {other.Object.Name} {other.Object.Tag} @{Step}");
        protected internal override void OnTriggerExit(Collider other) => log.Add($"{Object.Name} exit {other.Object.Name} @{Step}");
        protected internal override void OnCollision(Collider other) => log.Add($"{Object.Name} hit {other.Object.Name} @{Step}");
    }

    /// <summary>
    /// Gives the object a trigger box and a listener but no Body. Tests rely on that: such an
    /// object meets only colliders that have a body on their side.
    /// </summary>
    SceneObject Trigger(string name, Vector3 at, Vector3 size)
    {
        var o = host.World.CreateObject(name);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        o.Attach(new Contacts(log));
        return o;
    }

    /// <summary>A kinematic body with a sphere, tagged as the player, moved along x by one unit per fixed step.</summary>
    SceneObject Walker(Vector3 from)
    {
        var o = host.World.CreateObject("walker");
        o.Tag = "Player";
        o.Transform.Position = from;
        o.AddComponent<Body>();
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        o.Attach(new Contacts(log));
        o.Attach(new Mover());
        return o;
    }

    /// <summary>
    /// Moves in the fixed step rather than the frame, so the position after n steps is the start
    /// plus n times PerStep. Set PerStep to zero before the first frame to keep a walker in place.
    /// </summary>
    sealed class Mover : Component
    {
        public Vector3 PerStep = Vector3.UnitX;
        protected internal override void OnFixedStep() => Transform.Position += PerStep;
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_once_and_exits_once_on_both_sides()
    {
        // The gate spans x from 4 to 6 and the walker's box reaches 0.25 to either side. At step 3
        // its edge is at 3.25, at step 4 it overlaps, and at step 7 its near edge is at 6.75, past
        // the gate.
        Trigger("gate", new Vector3(5, 0, 0), new Vector3(2, 2, 2));
        Walker(new Vector3(0, 0, 0));
        host.Frames(12);
        // Steps move first, then contacts: the sphere reaches x = 4 in step 4 and leaves after x = 6 in step 7.
        Assert.Equal(["gate enter walker Player @4", "walker enter gate Untagged @4", "gate exit walker @7", "walker exit gate @7"], log.Lines);
    }

    [Fact]
    public void Contacts_wait_while_time_stands_still()
    {
        Trigger("gate", new Vector3(2, 0, 0), new Vector3(1, 1, 1));
        Walker(Vector3.Zero);
        // With scale zero no fixed step runs, so the walker neither moves nor is checked for
        // contacts during these 30 frames.
        host.World.Time.Scale = 0f;
        host.Frames(30);
        Assert.Empty(log.Lines);
        host.World.Time.Scale = 1f;
        host.Frames(3);
        // The step is 2, not 32, because standing time isn't counted. Contains is used since the
        // walker has also left the gate by step 3.
        Assert.Contains("gate enter walker Player @2", log.Lines);
    }

    [Fact]
    public void Hiding_or_destroying_a_touching_collider_exits_at_once()
    {
        var gate = Trigger("gate", Vector3.Zero, new Vector3(4, 4, 4));
        var walker = Walker(Vector3.Zero);
        walker.GetComponent<Mover>()!.PerStep = Vector3.Zero;
        host.Frame();
        log.Clear();
        // The exit is reported inside this call, with no frame in between, hence still step 1.
        // Only the side that remains shown hears of it.
        gate.SetActive(false);
        Assert.Equal(["walker exit gate @1"], log.Lines);
        gate.SetActive(true);
        // Showing the gate again reports nothing by itself; the new enter waits for the contact
        // check of the next step.
        host.Frame();
        Assert.Equal(["walker exit gate @1", "gate enter walker Player @2", "walker enter gate Untagged @2"], log.Lines);
        log.Clear();
        host.World.DestroyNow(walker);
        Assert.Equal(["gate exit walker @2"], log.Lines);
    }

    [Fact]
    public void Two_triggers_without_a_body_never_meet()
    {
        Trigger("gate", Vector3.Zero, new Vector3(4, 4, 4));
        var walker = Walker(Vector3.Zero);
        walker.GetComponent<Mover>()!.PerStep = Vector3.Zero;
        Trigger("other", Vector3.Zero, new Vector3(4, 4, 4));
        host.Frame();
        // Walker with gate and walker with other make two pairs, each reported on both sides,
        // which gives four lines. The two triggers overlap as well but add none.
        Assert.Equal(4, log.Lines.Count);
        Assert.DoesNotContain(log.Lines, l => l.Contains("other") && l.Contains("gate"));
    }

    [Fact]
    public void A_dynamic_body_falls_with_gravity_and_hits_a_solid_once()
    {
        var ball = host.World.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 10, 0);
        var body = ball.AddComponent<Body>();
        body.IsKinematic = false;
        ball.AddComponent<BoxCollider>().Size = Vector3.One;
        ball.Attach(new Contacts(log));
        var floor = host.World.CreateObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        floor.Attach(new Contacts(log));

        // Fifty steps of 0.02 make one second, so the speed is 9.81 and the fall about 5.0. The
        // ball's centre is then near y = 5, well above the floor.
        host.Frames(50);
        // Velocity first, then position, each step: y falls by g dt^2 (1 + 2 + ... + 50).
        Kit.Near(-9.81f, body.Velocity.Y, 1e-3f);
        Kit.Near(10f - 9.81f * 0.0004f * 1275f, ball.Transform.Position.Y, 1e-3f);
        Assert.Empty(log.Lines);
        // The boxes touch when the ball's centre comes down to y = 1, around step 68. The
        // remaining steps, up to 110, must not repeat the hit.
        host.Frames(60);
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.StartsWith("ball hit floor", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("floor hit ball", StringComparison.Ordinal));
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_body_above_it()
    {
        Trigger("gate", new Vector3(1, 0, 0), new Vector3(1, 1, 1));
        var carrier = host.World.CreateObject("carrier");
        carrier.AddComponent<Body>();
        carrier.Attach(new Contacts(log));
        // The collider sits on the child and the Body on the parent. The gate therefore names feet
        // as the other side, while both feet and carrier are told about the gate.
        var feet = host.World.CreateObject("feet", carrier);
        feet.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        feet.Attach(new Contacts(log));
        carrier.Attach(new Mover());
        host.Frames(2);
        Assert.Equal(
            ["gate enter feet Untagged @1", "feet enter gate Untagged @1", "carrier enter gate Untagged @1", "gate exit feet @2", "feet exit gate @2", "carrier exit gate @2"],
            log.Lines);
    }

    [Fact]
    public void Standing_colliders_meet_when_a_box_grows_and_part_when_it_shrinks()
    {
        var gate = Trigger("gate", new Vector3(3, 0, 0), new Vector3(1, 1, 1));
        var still = host.World.CreateObject("still");
        still.AddComponent<Body>();
        still.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        still.Attach(new Contacts(log));
        host.Frames(3);
        Assert.Empty(log.Lines);
        // Widened to 7 around x = 3, the box spans -0.5 to 6.5 and covers the standing body at the
        // origin. No transform changes, so the new size alone must trigger a fresh check at step
        // 4, and the shrink likewise at step 7.
        gate.GetComponent<BoxCollider>()!.Size = new Vector3(7, 1, 1);
        host.Frames(3);
        gate.GetComponent<BoxCollider>()!.Size = new Vector3(1, 1, 1);
        host.Frames(2);
        Assert.Equal(["gate enter still Untagged @4", "still enter gate Untagged @4", "gate exit still @7", "still exit gate @7"], log.Lines);
    }
}
