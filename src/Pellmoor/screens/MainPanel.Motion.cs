using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>The endless motions of the main screen: the start hint's wobble, the pulsing hands and the prop button's pulse.</summary>
public sealed partial class MainPanel
{
    /// <summary>How far the start hint swings either way, in degrees.</summary>
    public const float WobbleAngle = 10f;
    const int WobblePairs = 3;

    /// <summary>Not for a player who asked for less motion: the hint then stands still.</summary>
    void StartWobble()
    {
        if (StartTips == null || DesktopPrefs.GetReducedMotion()) return;
        Swing(-WobbleAngle).OnComplete(WobbleStep);
    }

    /// <summary>Three pairs of swings after the first, back to upright, a pause, and again.</summary>
    void WobbleStep()
    {
        if (AniNum < WobblePairs)
        {
            Swing(WobbleAngle).OnComplete(() => Swing(-WobbleAngle).OnComplete(() =>
            {
                AniNum++;
                WobbleStep();
            }));
            return;
        }
        Swing(0f).OnComplete(() =>
        {
            AniNum = 0;
            After(InvTime, StartWobble);
        });
    }

    Tween Swing(float angle) => StartTips!.Transform.LocalRotateTo(new Vector3(0, 0, angle), AniTime);

    static void Pulse(SceneObject? hand)
    {
        if (hand == null || DesktopPrefs.GetReducedMotion()) return;
        var scale = hand.Transform.LocalScale;
        hand.Transform.ScaleTo(scale - new Vector3(0.2f), 0.5f).SetLoops(-1, LoopKind.Yoyo);
    }

    /// <summary>Each half takes the current <see cref="AniTime_1"/>, so a change shows from the next half on.</summary>
    void PulseProp()
    {
        if (SetProp == null) return;
        SetProp.Transform.ScaleTo(1.2f, AniTime_1).OnComplete(() => SetProp.Transform.ScaleTo(1f, AniTime_1).OnComplete(PulseProp));
    }
}
