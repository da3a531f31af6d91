/*
 * Checks the rotation maths in EulerMath and the way Transform converts between local and world
 * values, changes parents, finds objects by path and keeps its cached world matrix current. Tests
 * build small hierarchies with Make in a fresh headless world and compare positions with values
 * worked out by hand. No frames are run, so every change has to be visible on the next read.
 * Angles are in degrees.
 */
using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    readonly HeadlessHost host = Kit.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without a parent the new object becomes a root.
    /// </summary>
    Transform Make(string name, Transform? parent = null) => host.World.CreateObject(name, parent?.Object).Transform;

    /// <summary>
    /// A quaternion and its negation describe the same rotation, so the absolute dot product is
    /// compared with 1 instead of the components.
    /// </summary>
    static void SameRotation(Quaternion a, Quaternion b) =>
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f, $"{a} and {b} differ");

    /// <summary>
    /// The same rotation can have several sets of angles, so the rotations are compared and not the
    /// numbers. A pitch of 105, for instance, equals pitch 75 with yaw and roll of 180. Pitches of
    /// 90 and -90 are included because yaw and roll then turn about the same axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(105, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(0, 0, -90)]
    [InlineData(-90, 0, 0)]
    [InlineData(90, 30, 0)]
    [InlineData(10, 200, 350)]
    [InlineData(-45, -120, 170)]
    public void Euler_angles_survive_a_trip_through_a_rotation(float x, float y, float z)
    {
        var euler = new Vector3(x, y, z);
        var q = EulerMath.FromEuler(euler);
        var back = EulerMath.ToEuler(q);
        SameRotation(q, EulerMath.FromEuler(back));
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 360f);
    }

    [Theory]
    [InlineData(30, 45, 60)]
    [InlineData(0, 270, 0)]
    [InlineData(0, 0, -90)]
    [InlineData(10, 200, 350)]
    public void Angles_within_a_quarter_turn_of_pitch_read_back_as_given(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.FromEuler(new Vector3(x, y, z)));
        // The result lies between 0 and 360, so the input is wrapped before comparing: -90 is
        // expected back as 270.
        Kit.Near(new Vector3(EulerMath.Wrap(x), EulerMath.Wrap(y), EulerMath.Wrap(z)), back, 1e-2f);
    }

    [Fact]
    public void Rotations_apply_roll_then_pitch_then_yaw_with_y_up_and_z_forward()
    {
        var t = Make("t");
        t.Euler = new Vector3(0, 90, 0);
        Kit.Near(Vector3.UnitX, t.Forward);
        t.Euler = new Vector3(-90, 0, 0);
        Kit.Near(Vector3.UnitY, t.Forward);
        t.Euler = new Vector3(0, 0, 90);
        Kit.Near(-Vector3.UnitX, t.Up);
        // Roll first tips up to -x; the yaw then turns -x to +z.
        t.Euler = new Vector3(0, 90, 90);
        Kit.Near(Vector3.UnitZ, t.Up);
    }

    [Fact]
    public void Local_euler_reads_back_exactly_what_was_written()
    {
        var t = Make("t");
        // The written angles are remembered as they are, including -90 and 370, which could not be
        // recovered from the rotation alone.
        t.LocalEuler = new Vector3(0, -90, 370);
        Assert.Equal(new Vector3(0, -90, 370), t.LocalEuler);
        // Setting the rotation must drop the remembered angles; the next read is computed from the
        // quaternion, hence the tolerance.
        t.LocalRotation = EulerMath.FromEuler(new Vector3(0, 270, 0));
        Kit.Near(new Vector3(0, 270, 0), t.LocalEuler, 1e-2f);
    }

    [Fact]
    public void World_and_local_values_convert_through_the_parent_chain()
    {
        var root = Make("root");
        root.Position = new Vector3(10, 0, 0);
        root.Euler = new Vector3(0, 90, 0);
        root.LocalScale = new Vector3(2);
        var child = Make("child", root);
        child.LocalPosition = new Vector3(0, 0, 1);
        // Scale, then rotation, then offset: (0, 0, 1) doubles to (0, 0, 2), yaw 90 turns it to
        // (2, 0, 0), and the root's position makes it (12, 0, 0).
        Kit.Near(new Vector3(12, 0, 0), child.Position);
        child.Position = new Vector3(10, 4, 0);
        // The way back: the world offset from the root is (0, 4, 0), yaw leaves it alone, and
        // dividing by the scale of 2 gives (0, 2, 0).
        Kit.Near(new Vector3(0, 2, 0), child.LocalPosition);
        Kit.Near(new Vector3(12, 0, 0), root.TransformPoint(new Vector3(0, 0, 1)));
        Kit.Near(new Vector3(0, 0, 1), root.InverseTransformPoint(new Vector3(12, 0, 0)));
        child.Euler = new Vector3(0, 180, 0);
        // World yaw 180 less the parent's 90 leaves a local yaw of 90.
        Kit.Near(new Vector3(0, 90, 0), child.LocalEuler, 1e-2f);
        Kit.Near(new Vector3(2), child.LossyScale);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_or_the_local_values()
    {
        var a = Make("a");
        a.Position = new Vector3(5, 0, 0);
        a.Euler = new Vector3(0, 90, 0);
        a.LocalScale = new Vector3(2);
        var kept = Make("kept");
        kept.Position = new Vector3(1, 2, 3);
        kept.Euler = new Vector3(0, 45, 0);
        kept.SetParent(a, keepWorld: true);
        Kit.Near(new Vector3(1, 2, 3), kept.Position);
        Kit.Near(new Vector3(0, 45, 0), kept.Euler, 1e-2f);
        // The new parent has scale 2, so keeping a world scale of 1 means the local scale has to
        // become one half.
        Kit.Near(Vector3.One, kept.LossyScale);
        Assert.Equal(a, kept.Parent);

        var local = Make("local");
        local.LocalPosition = new Vector3(1, 0, 0);
        local.SetParent(a, keepWorld: false);
        Assert.Equal(new Vector3(1, 0, 0), local.LocalPosition);
        // The unchanged local (1, 0, 0) doubles to (2, 0, 0), yaw 90 turns it to (0, 0, -2), and
        // the parent's x of 5 is added.
        Kit.Near(new Vector3(5, 0, -2), local.Position);

        // The world placement is kept by default, and an object without a parent joins the world's
        // roots.
        kept.SetParent(null);
        Kit.Near(new Vector3(1, 2, 3), kept.Position);
        Assert.Contains(kept.Object, host.World.Roots);
        Assert.DoesNotContain(local.Object, host.World.Roots);
    }

    [Fact]
    public void A_transform_cannot_move_under_its_own_descendant()
    {
        var a = Make("a");
        var b = Make("b", a);
        // Either move would close a loop in the parent chain, which walks up to a root could then
        // never leave.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
        Assert.Throws<InvalidOperationException>(() => a.SetParent(a));
    }

    [Fact]
    public void Find_follows_a_path_of_names()
    {
        var canvas = Make("Canvas");
        var panel = Make("MainPanel", canvas);
        var start = Make("Start", panel);
        Make("Other", canvas);
        // Transform.Find starts below the transform, so its path leaves out "Canvas", while
        // World.Find begins with the root's name. FindByName takes a bare name at any depth.
        Assert.Equal(start, canvas.Find("MainPanel/Start"));
        Assert.Equal(start.Object, host.World.Find("Canvas/MainPanel/Start"));
        Assert.Equal(canvas.Object, host.World.Find("Canvas"));
        Assert.Null(canvas.Find("MainPanel/Missing"));
        Assert.Null(host.World.Find("Nope/MainPanel"));
        Assert.Equal(start.Object, host.World.FindByName("Start"));
        Assert.Equal(panel, canvas.GetChild(0));
        Assert.Equal(2, canvas.ChildCount);
    }

    [Fact]
    public void Find_looks_past_a_root_of_the_same_name_without_the_path()
    {
        // The first root matches "Level" but has no "End", so the search must go on to the next
        // root instead of giving up.
        Make("Level");
        var second = Make("Level");
        var end = Make("End", second);
        Assert.Equal(end.Object, host.World.Find("Level/End"));
    }

    [Fact]
    public void A_cached_world_matrix_follows_every_ancestor_move()
    {
        var a = Make("a");
        var b = Make("b", a);
        var c = Make("c", b);
        c.LocalPosition = new Vector3(0, 0, 1);
        // Each read of the position fills the cache before the next change, so a missed
        // invalidation would show up as the old value.
        Kit.Near(new Vector3(0, 0, 1), c.Position);
        var version = c.Version;
        a.Position = new Vector3(0, 5, 0);
        Kit.Near(new Vector3(0, 5, 1), c.Position);
        b.LocalEuler = new Vector3(0, 90, 0);
        Kit.Near(new Vector3(1, 5, 0), c.Position);
        // An object's own scale stretches what hangs under it, not its own place.
        a.LocalScale = new Vector3(3);
        // Only the offset of 1 below a is tripled, to 3; a's own height of 5 stays.
        Kit.Near(new Vector3(3, 5, 0), c.Position);
        Assert.True(c.Version > version);

        var d = Make("d");
        d.Position = new Vector3(100, 0, 0);
        // Read once more so that the cache is current before the parent changes; otherwise the
        // reparenting itself would not be tested.
        _ = c.Position;
        b.SetParent(d, keepWorld: false);
        // b keeps its local yaw of 90 and no longer hangs under a's scale of 3, so c is 1 away
        // from x = 100.
        Kit.Near(new Vector3(101, 0, 0), c.Position);
    }
}
