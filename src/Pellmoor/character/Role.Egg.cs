using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Character;

/// <summary>The crack and hatch sequences: the egg leaves the back, grows before the camera, then goes back or hatches.</summary>
public sealed partial class Role
{
    public const string BrokenEggPath = "Pellmoor/Prop/碎蛋";
    public const string HatchLine = "egg hatches, run ";

    /// <summary>Plays the sequence of <see cref="FractureLevel"/>: 1 and 2 crack, 3 hatches.</summary>
    public void UPBirdeggFracture()
    {
        var s = FractureLevel;
        if (s < 0 || s >= Birdegg.Count || FirstChild(Birdegg[s]) is not { } egg) return;
        LevelManger.SuspendBy(LevelManger.Hold.EggSequence);
        Bir = egg;
        Bir.Transform.SetParent(null, keepWorld: true);
        UIManger._instance?.MaskPanel?.SetActive(true);
        if (GameData._instance != null) GameData._instance.IsBirdPropMove = true;
        if (Climber != null) Climber.IsProp = true;

        var p = Transform.Position;
        var y = p.Y + Tuning.EggShowHeight;
        Bir.Transform.LocalEuler = new Vector3(0f, 200f, 0f);
        if (Effect != null) Effect.Transform.Position = new Vector3(0f, y, p.Z - 8f);
        FlyAroundSign(Bir.Transform, new Vector3(0f, y, p.Z - 6f));
        Bir.Transform.ScaleTo(2.5f, 0.7f).OnComplete(s == HatchStage ? Hatching : Cracked);
        IsRotate = true;
    }

    /// <summary>
    /// The height sign stands between the back and the egg's place over it: the egg moves out from under it, towards
    /// the middle of the screen, rises beside it and comes in over it at its full height, so it never hides the height.
    /// </summary>
    void FlyAroundSign(Transform egg, Vector3 shown)
    {
        var camera = World.MainCamera;
        var across = Vector3.Normalize((camera?.Transform.Right ?? Vector3.UnitX) with { Y = 0f });
        var towardsMiddle = camera != null && camera.WorldToScreen(shown).X > Camera.ScreenSize.X / 2f ? -1f : 1f;
        var aside = across * (towardsMiddle * Tuning.EggAsideOfSign);
        var start = egg.Position;
        var beside = shown + aside;
        // Out from under the sign first, at the back's height, then up beside it, then in.
        egg.MoveTo(start with { X = beside.X, Z = beside.Z }, 0.25f).OnComplete(() =>
            egg.MoveTo(beside, 0.25f).OnComplete(() => egg.MoveTo(shown, 0.2f)));
    }

    void Hatching()
    {
        World.Services.Log.Write(HatchLine + (GameData._instance?.IsWin == true ? "won" : "not won"));
        PlayeData.SetFractureLevel(0);
        AudioManager._instance?.GetbirdEggsFractureAudioClick();
        Invoke(nameof(Invhatch), 1f);
    }

    void Cracked()
    {
        Effect?.SetActive(true);
        AudioManager._instance?.GetbirdEggsFractureAudioClick();
        Invoke(nameof(InvBir), 1f);
    }

    /// <summary>The cracked egg goes back onto the back and the climb may go on.</summary>
    public void InvBir()
    {
        if (Bir == null || FractureLevel >= Birdegg.Count) return;
        Bir.Transform.SetParent(Birdegg[FractureLevel].Transform, keepWorld: true);
        Bir.Transform.ScaleTo(1f, 0.5f);
        Bir.Transform.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() =>
        {
            IsRotate = false;
            Effect?.SetActive(false);
            UIManger._instance?.MaskPanel?.SetActive(false);
            ReleaseTaps();
            LevelManger.ResumeBy(LevelManger.Hold.EggSequence);
        });
    }

    /// <summary>
    /// The egg breaks and the next bird stands where it was; the mask, the tap block and the paused boards stay
    /// until the player answers the hatching panel.
    /// </summary>
    public void Invhatch()
    {
        if (Bir == null) return;
        var ui = UIManger._instance;
        ui?.BirdHatchingPanel?.SetActive(true);
        MainPanel._instance?.SetBirDeggMove();
        World.Instantiate(BrokenEggPath, Bir.Transform.Position, Vector3.Zero);
        Effect?.SetActive(true);
        var b = PlayeData.GetBirNum();
        if (b < BirdObj.Count && FirstChild(BirdObj[b]) is { } bird)
        {
            bird.SetActive(true);
            bird.GetComponent<Bird>()?.hatch(Bir, BirdObj[b]);
        }
        var stage = Birdegg[HatchStage];
        Bir.Transform.SetParent(stage.Transform, keepWorld: false);
        Bir.Transform.LocalPosition = Vector3.Zero;
        Bir.Transform.LocalScale = Vector3.One;
        stage.SetActive(false);
        IsRotate = false;
    }

    /// <summary>
    /// Whoever ends an egg or bird animation hands the taps back the same way: an animation still marked as
    /// running is cleared and leaves the taps blocked until the next press, else the taps are free at once.
    /// </summary>
    public static void ReleaseTaps()
    {
        var data = GameData._instance;
        var climber = Climber;
        if (data != null && data.IsBirdPropMove)
        {
            data.IsBirdPropMove = false;
            if (climber != null) climber.IsProp = true;
        }
        else if (climber != null) climber.IsProp = false;
    }
}
