using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>The one player of the game's sounds: a cue per sound, all silenced by <see cref="IsCloseAudio"/>, and the background track of the level.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? _instance;

    public SoundSource? GameWinAudio;
    public SoundSource? FailAudio;
    public SoundSource? ButAudio;
    public SoundSource? UpLevelAudio;
    public SoundSource? OpenBoxAudio;
    public SoundSource? ClimbBuildingAudio;
    public SoundSource? PourWaterAudio;
    public SoundSource? GetbirdEggsAudio;
    public SoundSource? birdEggsFractureAudio;
    public SoundSource? birdWindAudio;
    public SoundSource? birdWaterAudio;
    public SoundSource? BgAudio;
    public SoundSource? BgAudio2;
    public SoundSource? BgAudio3;
    public SoundSource? GoldAudio;
    public SoundSource? DisappearAudio;
    public SoundSource? RankAudio;
    public bool IsCloseAudio;

    protected override void OnCreate() => Singleton.Claim(ref _instance, this);

    /// <summary>Hands the button and gold sounds to the ad plan hub, so popups play them without knowing this class.</summary>
    protected override void OnStart() => PlanManager.Instance?.AddButtonSoundListener(PlayButAudioClick, GetGoldAudio);

    public void PlayGameWinAudioClick() => Cue(GameWinAudio);
    public void PlayButAudioClick() => Cue(ButAudio);
    public void FailAudioClick() => Cue(FailAudio);
    public void GetUpLevelAudio() => Cue(UpLevelAudio);
    public void GetOpenBoxAudioClick() => Cue(OpenBoxAudio);
    public void GetClimbBuildingAudioClick() => Cue(ClimbBuildingAudio);
    public void GetPourWaterAudioClick() => Cue(PourWaterAudio);
    public void GetGetbirdEggsAudioClick() => Cue(GetbirdEggsAudio);
    public void GetbirdEggsFractureAudioClick() => Cue(birdEggsFractureAudio);
    public void GetbirdWindAudioClick() => Cue(birdWindAudio);
    public void GetbirdWaterAudioClick() => Cue(birdWaterAudio);
    public void GetDisappearAudioClick() => Cue(DisappearAudio);
    public void GetRankAudioClick() => Cue(RankAudio);
    public void GetGoldAudio() => Cue(GoldAudio);

    /// <summary>Stops all three tracks, then, with sound on, starts the one for the level number modulo 3.</summary>
    public void BgAudioClick(int ID)
    {
        var closed = IsCloseAudio;
        BgAudio?.Stop();
        BgAudio2?.Stop();
        BgAudio3?.Stop();
        if (closed) return;
        var track = ID switch { 0 => BgAudio, 1 => BgAudio2, _ => BgAudio3 };
        track?.Play();
    }

    void Cue(SoundSource? source)
    {
        if (!IsCloseAudio) source?.Play();
    }
}
