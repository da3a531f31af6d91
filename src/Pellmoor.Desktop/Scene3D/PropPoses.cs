using System.Numerics;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// How the birds and the little hand move on the screen: pure functions of their animation state and the clock,
/// so drawing them allocates nothing and the game's logic needs no say in it.
/// </summary>
public static class PropPoses
{
    /// <summary>
    /// The bird's "SwitchIndex" says flap (1) or whirl (2); at 0 the bird's own state decides: hopping while it
    /// waits to be taken, flapping while it flies to its perch or casts its skill, else resting.
    /// </summary>
    public static BirdMotion MotionOf(int switchIndex, bool waiting, bool flying, bool casting) => switchIndex switch
    {
        1 => BirdMotion.Flap,
        2 => BirdMotion.Whirl,
        _ when waiting => BirdMotion.Hop,
        _ when flying || casting => BirdMotion.Flap,
        _ => BirdMotion.Rest,
    };

    const float FlapHz = 6f;
    const float FlutterEvery = 3.2f, FlutterLength = 0.4f;

    public static BirdPose Bird(BirdMotion motion, float t)
    {
        switch (motion)
        {
            case BirdMotion.Flap:
            {
                var beat = MathF.Sin(t * MathF.Tau * FlapHz);
                // The body rises as the wings beat down.
                return new BirdPose(new Vector3(0f, 0.05f - 0.04f * beat, 0f), 0f, 0.2f, 0.35f + 0.75f * beat);
            }
            case BirdMotion.Whirl:
                return new BirdPose(new Vector3(0f, 0.08f + 0.04f * MathF.Sin(t * 8f), 0f), t * MathF.Tau * 1.5f % MathF.Tau, 0f, 1.1f + 0.25f * MathF.Sin(t * 24f));
            case BirdMotion.Hop:
            {
                var hop = MathF.Abs(MathF.Sin(t * MathF.PI * 1.6f));
                return new BirdPose(new Vector3(0f, 0.14f * hop, 0f), 0f, 0.15f * hop, 0.5f * hop);
            }
            default:
            {
                // Breathing on the perch, with a quick flutter now and then.
                var phase = t % FlutterEvery;
                var flutter = phase < FlutterLength ? 0.5f * MathF.Sin(phase / FlutterLength * MathF.Tau * 2f) : 0f;
                return new BirdPose(new Vector3(0f, 0.015f * MathF.Sin(t * 2.4f), 0f), 0.12f * MathF.Sin(t * 0.9f), 0.06f * MathF.Sin(t * 1.3f), 0.05f + MathF.Abs(flutter));
            }
        }
    }

    const float WindUp = 0.15f, Settle = 0.6f;
    const float Back = -0.35f, Through = 0.6f, Rest = 0.35f;

    /// <summary>
    /// The little hand's flick, radians about the view's axis (positive swings the finger towards the climber)
    /// at t seconds into the flick: it draws back, then strikes through, its finger crossing under the climber's
    /// feet just as the animation's event starts the boost, and settles.
    /// </summary>
    public static float FlickAngle(float t)
    {
        var strike = Pellmoor.Scene.StandScene.HandFlickStrike;
        if (t < WindUp) return Back * Ease(t / WindUp);
        if (t < strike) return Back + (Through - Back) * Ease((t - WindUp) / (strike - WindUp));
        return Through + (Rest - Through) * Ease(MathF.Min(1f, (t - strike) / (Settle - strike)));
    }

    static float Ease(float x) => x * x * (3f - 2f * x);
}
