using System.Collections;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.Tweens;
namespace Pellmoor.Screens;

/// <summary>
/// The record button of a run. A first press records what the game shows as a short looping clip; a second press,
/// the longest clip or the end of the run stops it, and the clip is kept among the player's pictures as a shared
/// screenshot is kept (an animated GIF, which every picture viewer and browser plays). A red mark pulses on the
/// button meanwhile.
/// </summary>
public sealed class ClipRecorder : Component
{
    /// <summary>Ten frames a second, a quarter of the screen each way (180 x 320): small files, quick to write.</summary>
    public const float FrameSeconds = 0.1f;
    public const int Shrink = 4;
    public const float LongestClip = 6f;
    public const string KeptLine = "clip kept: ";
    public const string NotKeptLine = "clip not kept: ";

    public SceneObject? RecMark;
    readonly List<Texture> frames = new();
    Routine? recording;

    public bool IsRecording => recording is { IsRunning: true };

    public void OnClick()
    {
        AudioManager._instance?.PlayButAudioClick();
        if (IsRecording) Keep();
        else Begin();
    }

    void Begin()
    {
        frames.Clear();
        if (RecMark != null)
        {
            RecMark.SetActive(true);
            RecMark.Transform.LocalScale = System.Numerics.Vector3.One;
            RecMark.Transform.ScaleTo(0.85f, 0.5f).SetLoops(-1, LoopKind.Yoyo);
        }
        recording = StartRoutine(Record());
    }

    IEnumerator Record()
    {
        while (frames.Count * FrameSeconds < LongestClip)
        {
            yield return Wait.EndOfFrame;
            frames.Add(TextureScale.Shrunk(World.Services.Capture.Capture(), Shrink));
            yield return Wait.Seconds(FrameSeconds);
        }
        Keep();
    }

    /// <summary>The run is over and the button goes: what was recorded is kept.</summary>
    protected override void OnDisable() => Keep();

    void Keep()
    {
        recording?.Stop();
        recording = null;
        RecMark?.Transform.KillTweens();
        RecMark?.SetActive(false);
        if (frames.Count == 0) return;
        var kept = World.Services.Share.ShareClip(frames.ToArray(), FrameSeconds);
        frames.Clear();
        World.Services.Log.Write(kept.Done ? KeptLine + kept.Where : NotKeptLine + kept.Reason);
    }
}
