/*
 * Builds tweens that read and write a transform's position, rotation or scale through getter and
 * setter lambdas. The public methods choose the property and pass it to Vector, Scalar, Angles or
 * Shake, which add a Tween to the runner of the object's world. The start value is read in
 * Capture, when the tween first plays, and Apply then sets a new value from the progress. The
 * transform is also the tween's target, which is how KillTweens finds them.
 */
using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Tweens;

/// <summary>Value animations of a transform; each belongs to the transform's object.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.Position, v => t.Position = v, to, duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    /// <summary>Moves along one local axis, leaving the other coordinates to whatever else moves them.</summary>
    public static Tween LocalMoveAxis(this Transform t, Axis axis, float to, float duration) =>
        Scalar(t, () => Get(t.LocalPosition, axis), v => t.LocalPosition = With(t.LocalPosition, axis, v), to, duration);

    /// <summary>Turns to local Euler angles the short way round on each axis.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration) =>
        Angles(t, () => t.LocalEuler, v => t.LocalEuler = v, euler, duration);

    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    public static Tween ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector3(to), duration);

    /// <summary>Shakes the scale by random amounts up to strength; randomness is the spread in degrees.</summary>
    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, () => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Ends every animation of this transform.</summary>
    public static void KillTweens(this Transform t, bool complete = false) => t.Object.World.Tweens.Kill(t, complete);

    static Tween Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        // Capture and Apply share the local from. At a progress of exactly 1 the target itself is
        // set, so no rounding error is left at the end.
        return Runner(t).Add(new Tween(t.Object, t, duration) { Capture = () => from = get(), Apply = p => set(p == 1f ? to : Vector3.Lerp(from, to, p)) });
    }

    static Tween Scalar(Transform t, Func<float> get, Action<float> set, float to, float duration)
    {
        var from = 0f;
        return Runner(t).Add(new Tween(t.Object, t, duration) { Capture = () => from = get(), Apply = p => set(p == 1f ? to : from + (to - from) * p) });
    }

    static Tween Angles(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        var delta = Vector3.Zero;
        return Runner(t).Add(new Tween(t.Object, t, duration)
        {
            Capture = () =>
            {
                from = get();
                // Going from 350 to 10, the raw difference of -340 becomes +20, so the angle
                // climbs through 360; the final step sets 10 rather than 370.
                delta = new Vector3(Shortest(to.X - from.X), Shortest(to.Y - from.Y), Shortest(to.Z - from.Z));
            },
            Apply = p => set(p == 1f ? to : from + delta * p),
        });
    }

    /// <summary>
    /// The points are drawn once, on first play, so further loops repeat the same shake.
    /// </summary>
    static Tween Shake(Transform t, Func<Vector3> get, Action<Vector3> set, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var from = Vector3.Zero;
        var points = Array.Empty<Vector3>();
        var random = t.Object.World.Services.Random;
        var tween = new Tween(t.Object, t, duration)
        {
            Capture = () =>
            {
                from = get();
                // A duration of 0.5 with vibrato 10 gives ceil(5) + 1 = 6, which makes points 1 to
                // 5 random.
                var count = Math.Max(2, (int)MathF.Ceiling(vibrato * Math.Max(duration, 0.01f)) + 1);
                // The first and last entries stay zero, so the shake starts and ends on the
                // captured value.
                points = new Vector3[count + 1];
                var angle = random.Range(0f, 360f);
                for (var i = 1; i < count; i++)
                {
                    // Each point lies roughly opposite the one before, off by up to randomness
                    // degrees.
                    angle += 180f + random.Range(-randomness, randomness);
                    var pitch = random.Range(-randomness, randomness);
                    // With strength 1 and count 6, the sizes fall from 5/6 to 1/6.
                    var size = fadeOut ? strength * (1f - (float)i / count) : strength;
                    points[i] = Direction(angle, pitch) * size;
                }
            },
            Apply = p =>
            {
                var pos = p * (points.Length - 1);
                // At progress 1 pos is the last index; the cap keeps i + 1 inside the array.
                var i = Math.Min((int)pos, points.Length - 2);
                set(from + Vector3.Lerp(points[i], points[i + 1], pos - i));
            },
        };
        // The default OutQuad would crowd the swings towards the start.
        tween.SetEase(Ease.Linear);
        return Runner(t).Add(tween);
    }

    /// <summary>
    /// The result has length 1, so the caller's size alone sets the strength.
    /// </summary>
    static Vector3 Direction(float yawDegrees, float pitchDegrees)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = pitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(yaw) * MathF.Cos(pitch), MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch));
    }

    static float Shortest(float d)
    {
        // The remainder keeps the sign of d and stays within 360 either way, so one correction is
        // enough.
        d %= 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    static float Get(Vector3 v, Axis a) => a switch { Axis.X => v.X, Axis.Y => v.Y, _ => v.Z };

    static Vector3 With(Vector3 v, Axis a, float value) => a switch
    {
        Axis.X => v with { X = value },
        Axis.Y => v with { Y = value },
        _ => v with { Z = value },
    };

    static TweenRunner Runner(Transform t) => t.Object.World.Tweens;
}
