using Pellmoor.Platform;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// Plays the synthesised clips through raylib. Looping sources restart when their clip ends; one-shots tell
/// their source when they have finished. Without an audio device it stays silent after one log line.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    readonly Dictionary<string, Sound> sounds = new();
    readonly List<SoundSource> playing = new();
    readonly Dictionary<SoundSource, string> clipOf = new();
    bool paused;

    public RaylibAudio(ILog log)
    {
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            log.Write("no audio device: the game runs silently");
            return;
        }
        foreach (var (name, samples) in ClipLibrary.Build()) sounds[name] = Load(samples);
    }

    public bool Ready { get; }

    static Sound Load(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // LoadSoundFromWave copies the samples into its own buffer, so pinning for the call is enough.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.Rate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Play(SoundSource source)
    {
        if (!Ready || !sounds.TryGetValue(source.Clip, out var sound)) return;
        Raylib.SetSoundVolume(sound, source.Volume);
        Raylib.PlaySound(sound);
        if (paused) Raylib.PauseSound(sound);
        clipOf[source] = source.Clip;
        if (!playing.Contains(source)) playing.Add(source);
    }

    public void Stop(SoundSource source)
    {
        playing.Remove(source);
        if (Ready && clipOf.Remove(source, out var clip) && sounds.TryGetValue(clip, out var sound)) Raylib.StopSound(sound);
    }

    /// <summary>Each frame: restarts loops that ended and reports finished one-shots.</summary>
    public void Update()
    {
        if (!Ready || paused) return;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            var sound = sounds[clipOf[s]];
            if (Raylib.IsSoundPlaying(sound)) continue;
            if (s.Loop && s.IsPlaying && !s.IsDestroyed) { Raylib.PlaySound(sound); continue; }
            playing.RemoveAt(i);
            clipOf.Remove(s);
            s.Ended();
        }
    }

    /// <summary>Pauses everything while the window has no focus, and resumes where it was.</summary>
    public void SetPaused(bool value)
    {
        if (!Ready || value == paused) return;
        paused = value;
        foreach (var clip in clipOf.Values.Distinct())
            if (value) Raylib.PauseSound(sounds[clip]);
            else Raylib.ResumeSound(sounds[clip]);
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        Raylib.CloseAudioDevice();
    }
}
