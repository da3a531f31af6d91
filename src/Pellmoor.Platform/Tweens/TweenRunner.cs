using System.Numerics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Timing;

namespace Pellmoor.Platform.Tweens;

/// <summary>Runs the value animations of one world in game time, in the order they were made.</summary>
public sealed class TweenRunner(GameTime time)
{
    readonly List<Tween> tweens = new();

    public int Count => tweens.Count(t => t.IsActive);

    internal T Add<T>(T tween) where T : Tween
    {
        tween.BornFrame = time.Frame;
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Animates a float through a getter and a setter; owned by the given component.</summary>
    public Tween To(Component owner, Func<float> get, Action<float> set, float to, float duration)
    {
        var from = 0f;
        var t = new Tween(owner, set, duration) { Capture = () => from = get(), Apply = p => set(p == 1f ? to : from + (to - from) * p) };
        return Add(t);
    }

    public Tween To(Component owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        var t = new Tween(owner, set, duration) { Capture = () => from = get(), Apply = p => set(p == 1f ? to : Vector3.Lerp(from, to, p)) };
        return Add(t);
    }

    /// <summary>Animates a colour; the owner's destruction ends it.</summary>
    public Tween Color(ITweenOwner owner, IHasColor target, Color to, float duration)
    {
        var from = Platform.Rendering.Color.White;
        var t = new Tween(owner, target, duration) { Capture = () => from = target.Color, Apply = p => target.Color = p == 1f ? to : Platform.Rendering.Color.Lerp(from, to, p) };
        return Add(t);
    }

    public Tween Fade(ITweenOwner owner, IHasColor target, float alpha, float duration)
    {
        var from = 0f;
        var t = new Tween(owner, target, duration)
        {
            Capture = () => from = target.Color.A,
            Apply = p => target.Color = target.Color.WithAlpha(p == 1f ? alpha : from + (alpha - from) * p),
        };
        return Add(t);
    }

    public Sequence Sequence(ITweenOwner owner) => Add(new Sequence(owner));

    /// <summary>Ends every animation of a target, optionally jumping each to its end first.</summary>
    public void Kill(object target, bool complete = false)
    {
        foreach (var t in tweens.ToArray())
            if (ReferenceEquals(t.Target, target) && !t.InSequence) t.Kill(complete);
    }

    internal void Forget(ITweenOwner owner)
    {
        foreach (var t in tweens)
            if (ReferenceEquals(t.Owner, owner)) t.Kill();
    }

    internal void Update()
    {
        var delta = time.Delta;
        // Animations made meanwhile join the end of the list and wait for the next frame; none leave it until after the loop.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.InSequence || !t.IsActive) continue;
            if (t.Owner.IsDestroyed) { t.Kill(); continue; }
            if (t.BornFrame != time.Frame) t.Advance(delta);
        }
        tweens.RemoveAll(t => !t.IsActive || t.InSequence);
    }
}
