using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Character;

/// <summary>
/// An offer button whose background wobbles to draw the eye: −5°, +5° four times over, back upright, a rest, and
/// again, endlessly. Both offers share it, and both say free or video with the same two markers.
/// </summary>
public abstract class WobbleButton : Component
{
    const float Angle = 5f;
    const int Swings = 3;

    public float InvTime = 0.5f;
    public float AniTime = 0.2f;
    public int AniNum;
    public SceneObject? ButBg;
    public SceneObject? AdsObj;
    public SceneObject? FaillTips;

    protected override void OnStart() => SwingLeft();

    void SwingLeft() => Swing(-Angle)?.OnComplete(() =>
    {
        if (AniNum < Swings) Swing(Angle)?.OnComplete(() =>
        {
            AniNum++;
            SwingLeft();
        });
        else
        {
            AniNum = 0;
            Swing(0f)?.OnComplete(() => After(InvTime, SwingLeft));
        }
    });

    Tween? Swing(float angle) => ButBg?.Transform.LocalRotateTo(new Vector3(0f, 0f, angle), AniTime);

    /// <summary>Shows the video marker for a paid offer, the free marker otherwise.</summary>
    protected void ShowPrice(bool paid)
    {
        AdsObj?.SetActive(paid);
        FaillTips?.SetActive(!paid);
    }

    /// <summary>The boards may disappear again.</summary>
    protected static void ResumeBoards() => LevelManger.ResumeBy(LevelManger.Hold.Offer);

    protected static void SuspendBoards() => LevelManger.SuspendBy(LevelManger.Hold.Offer);
}
