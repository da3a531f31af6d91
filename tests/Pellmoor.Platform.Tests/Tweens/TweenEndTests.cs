/*
 * Runs a table of named animation factories through one timed check, with a test case for each
 * name. A factory starts a tween and returns it with a reader for the animated value and the
 * expected end, both typed as object so that vectors, floats and colours go through the same code.
 * The case starts from a transformed parent, then looks at the value just before the end, at the
 * end and well after it. Two more tests cover exact results of local tweens and sequences whose
 * owner is destroyed.
 */
using System.Numerics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform.Tests.Tweens;

/// <summary>Every way of making an animation lands exactly on its target when its time is up, and completes once.</summary>
public class TweenEndTests
{
    /// <summary>
    /// The channels start at different values, so the Fade case can show that alpha goes from 0.9
    /// to 0.3 while the other three stay as they were.
    /// </summary>
    sealed class Tint : IHasColor
    {
        public Color Color { get; set; } = new(0.1f, 0.2f, 0.3f, 0.9f);
    }

    /// <summary>Starts an animation of 0.5 s on a fresh object; returns it and a reading of the animated value.</summary>
    public delegate (Tween tween, Func<object> read, object end) Factory(Transform t, Component owner);

    /// <summary>
    /// The keys become the test cases, so a new entry is tested without further code. It must last
    /// 0.5 s, because the test looks at frames 29 and 30, and its end must differ from its start.
    /// </summary>
    static readonly Dictionary<string, Factory> Factories = new()
    {
        ["MoveTo"] = (t, _) => (t.MoveTo(new Vector3(1.1f, -2.3f, 7.7f), 0.5f), () => t.Position, new Vector3(1.1f, -2.3f, 7.7f)),
        ["LocalMoveTo"] = (t, _) => (t.LocalMoveTo(new Vector3(0.1f, 0.7f, -0.3f), 0.5f), () => t.LocalPosition, new Vector3(0.1f, 0.7f, -0.3f)),
        ["LocalMoveAxis Y"] = (t, _) => (t.LocalMoveAxis(Axis.Y, 0.3f, 0.5f), () => t.LocalPosition.Y, 0.3f),
        ["LocalMoveAxis X"] = (t, _) => (t.LocalMoveAxis(Axis.X, -1.3f, 0.5f), () => t.LocalPosition.X, -1.3f),
        ["LocalRotateTo"] = (t, _) => (t.LocalRotateTo(new Vector3(0, 10, 0), 0.5f), () => t.LocalEuler, new Vector3(0, 10, 0)),
        ["ScaleTo vector"] = (t, _) => (t.ScaleTo(new Vector3(0.3f, 1.7f, 2.1f), 0.5f), () => t.LocalScale, new Vector3(0.3f, 1.7f, 2.1f)),
        ["ScaleTo uniform"] = (t, _) => (t.ScaleTo(0.7f, 0.5f), () => t.LocalScale, new Vector3(0.7f)),
        ["To float"] = (t, o) =>
        {
            // The tween's getter and setter and the reader share this captured local, so the
            // reader sees what the tween writes.
            var v = 0.3f;
            return (o.World.Tweens.To(o, () => v, x => v = x, 0.9f, 0.5f), () => v, 0.9f);
        },
        ["To vector"] = (t, o) =>
        {
            var v = new Vector3(1, 2, 3);
            return (o.World.Tweens.To(o, () => v, x => v = x, new Vector3(0.1f, 0.2f, 0.3f), 0.5f), () => v, new Vector3(0.1f, 0.2f, 0.3f));
        },
        ["Color"] = (t, o) =>
        {
            var tint = new Tint();
            var to = new Color(0.7f, 0.3f, 0.9f, 0.1f);
            return (o.World.Tweens.Color(o, tint, to, 0.5f), () => tint.Color, to);
        },
        ["Fade"] = (t, o) =>
        {
            var tint = new Tint();
            return (o.World.Tweens.Fade(o, tint, 0.3f, 0.5f), () => tint.Color, new Color(0.1f, 0.2f, 0.3f, 0.3f));
        },
        ["AnchorMoveX"] = (t, o) => Anchored(t, r => r.AnchorMoveX(13.3f, 0.5f), new Vector2(13.3f, 40f)),
        ["AnchorMoveY"] = (t, o) => Anchored(t, r => r.AnchorMoveY(-7.1f, 0.5f), new Vector2(30f, -7.1f)),
    };

    /// <summary>
    /// Puts the test's object under a new canvas and places it at anchored position (30, 40) before
    /// it starts the tween. Only one axis is animated, so the expected end keeps the other: (13.3,
    /// 40) for X and (30, -7.1) for Y.
    /// </summary>
    static (Tween, Func<object>, object) Anchored(Transform t, Func<UiRect, Tween> start, Vector2 end)
    {
        var canvas = t.Object.World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var rect = t.Object.AddComponent<UiRect>();
        t.SetParent(canvas.Transform, keepWorld: false);
        rect.Place(new Vector2(0.2f, 0.1f), new Vector2(0.2f, 0.1f), new Vector2(0.5f, 0.5f), new Vector2(50, 50), new Vector2(30f, 40f));
        return (start(rect), () => rect.AnchoredPosition, end);
    }

    public static TheoryData<string> Names() => new(Factories.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void An_animation_reaches_its_exact_end_value_at_its_duration(string name)
    {
        using var host = Kit.Host();
        var parent = host.World.CreateObject("parent");
        // The parent is moved, turned and scaled so that world and local values differ; a world
        // move that wrote its target as a local position would miss.
        parent.Transform.Position = new Vector3(0.5f, 1.5f, -2f);
        parent.Transform.Euler = new Vector3(0, 30, 0);
        parent.Transform.LocalScale = new Vector3(2f);
        var owner = host.World.CreateObject("moved", parent).AddComponent<Plain>();
        owner.Transform.LocalPosition = new Vector3(0.2f, 0.4f, 0.6f);
        // From 350 degrees the short way to 10 crosses the full turn, and the result must still
        // read as 10 and not 370.
        owner.Transform.LocalEuler = new Vector3(0, 350, 0);
        var (tween, read, end) = Factories[name](owner.Transform, owner);
        var completed = 0;
        tween.OnComplete(() => completed++);
        // Read before a frame has run, so this is the value the animation leaves from.
        var start = read();

        // At 29 of 30 frames the value must have left its start without reaching its end, and
        // completion must not have been reported early.
        host.Frames(29);
        Assert.NotEqual(end, read());
        Assert.NotEqual(start, read());
        Assert.Equal(0, completed);
        Assert.True(tween.IsActive);

        // Frame 30 brings the time to 0.5 s, where the value, the callback and the completed state
        // must all arrive together.
        host.Frame();
        AssertLanded(end, read());
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);

        // Another 0.5 s shows that the value holds, the callback does not repeat and the finished
        // tween is no longer counted.
        host.Frames(30);
        AssertLanded(end, read());
        Assert.Equal(1, completed);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    /// <summary>
    /// The guards let only unequal pairs of vectors or floats through to the tolerance check. Equal
    /// pairs, colours and pairs of different types fall to the default, which demands equality.
    /// </summary>
    static void AssertLanded(object expected, object actual)
    {
        // World values go through the parent's matrix and back, so they may differ in the last bits.
        switch (expected, actual)
        {
            case (Vector3 e, Vector3 a) when e != a: Kit.Near(e, a, 1e-3f); break;
            case (float e, float a) when e != a: Kit.Near(e, a, 1e-4f); break;
            default: Assert.Equal(expected, actual); break;
        }
    }

    [Fact]
    public void Local_animations_land_bit_for_bit()
    {
        using var host = Kit.Host();
        var t = host.World.CreateObject("t").Transform;
        t.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        // Starting the tweens is enough for them to play, so their handles are not kept. Both run
        // on one transform at the same time, and neither may disturb the other's result.
        t.LocalMoveTo(new Vector3(0.7f, 0.3f, 0.11f), 0.3f);
        t.LocalRotateTo(new Vector3(0, 10, 0), 0.3f);
        host.Wait(0.3f);
        // Compared without tolerance: local values do not pass through a parent's matrix, so the
        // last frame must store the target itself.
        Assert.Equal(new Vector3(0.7f, 0.3f, 0.11f), t.LocalPosition);
        Assert.Equal(new Vector3(0, 10, 0), t.LocalEuler);
    }

    /// <summary>Owners by kind: each is handed the object that is destroyed halfway through the sequence.</summary>
    public static TheoryData<string> OwnerKinds() => new("component", "scene object", "transform");

    [Theory]
    [MemberData(nameof(OwnerKinds))]
    public void A_sequence_ends_with_its_owner_whatever_kind_of_owner_it_is(string kind)
    {
        using var host = Kit.Host();
        var o = host.World.CreateObject("coin");
        var component = o.AddComponent<Plain>();
        var called = 0;
        // The arms pass owners of different static types that all belong to the same object, so
        // destroying it must end the sequence in all three cases.
        var sequence = kind switch
        {
            "component" => host.World.Tweens.Sequence(component),
            "scene object" => host.World.Tweens.Sequence(o),
            _ => host.World.Tweens.Sequence(o.Transform),
        };
        sequence.Append(o.Transform.LocalMoveTo(Vector3.One, 0.5f)).AppendCallback(() => called++);
        // Destruction comes halfway through the 0.5 s move. The next 0.5 s would carry the
        // sequence past its end, so a count of 0 shows that it was dropped and not merely late.
        host.Wait(0.25f);
        host.World.Destroy(o);
        host.Wait(0.5f);
        Assert.Equal(0, called);
        // The sequence counts as killed, and it leaves the world's count of tweens together with
        // the move inside it.
        Assert.True(sequence.IsKilled);
        Assert.Equal(0, host.World.Tweens.Count);
    }
}
