using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Services;
using Raylib_cs;

namespace Pellmoor.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through raylib. Each source gets its own voice of its cue, so pooled sources of one
/// clip can sound together; background tracks stream as seamless loops. Without an audio device it stays silent
/// after one log line.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    readonly Dictionary<string, Sound> cues = new();
    readonly Dictionary<string, (Music Stream, WavFile File)> tracks = new();
    readonly Dictionary<SoundSource, Sound> voices = new();
    readonly HashSet<SoundSource> sounding = new();
    bool paused;
    float music = 1f, effects = 1f;

    public RaylibAudio(ILog log)
    {
        AlsaErrors.Silence();
        // raylib's own warning would say the same as our line below; the window keeps warnings on otherwise.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            log.Write("no audio device: the game runs silently");
            return;
        }
        foreach (var (name, samples) in ClipLibrary.Cues()) cues[name] = Load(samples);
        foreach (var (name, samples) in ClipLibrary.Tracks())
        {
            var (stream, file) = Stream(samples);
            if (Raylib.IsMusicValid(stream)) tracks[name] = (stream, file);
            else
            {
                file.Dispose();
                log.Write($"the background track {name} could not be loaded; it stays silent");
            }
        }
    }

    public bool Ready { get; }

    static Sound Load(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = WavFile.Pcm(samples[i]);
        fixed (short* data = pcm)
        {
            // LoadSoundFromWave copies the samples into its own buffer, so pinning for the call is enough.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.Rate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    static (Music, WavFile) Stream(float[] samples)
    {
        var file = new WavFile(samples, Synth.Rate);
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, file.Data, file.Size);
        music.Looping = true;
        return (music, file);
    }

    public void Play(SoundSource source)
    {
        if (!Ready) return;
        if (tracks.TryGetValue(source.Clip, out var track))
        {
            // Stopping first rewinds, so every start plays the track from its beginning.
            Raylib.StopMusicStream(track.Stream);
            Raylib.SetMusicVolume(track.Stream, source.Volume * music);
            Raylib.PlayMusicStream(track.Stream);
            if (paused) Raylib.PauseMusicStream(track.Stream);
        }
        else if (Voice(source) is { } voice)
        {
            Raylib.SetSoundVolume(voice, source.Volume * effects);
            Raylib.PlaySound(voice);
            if (paused) Raylib.PauseSound(voice);
        }
        else return;
        sounding.Add(source);
    }

    Sound? Voice(SoundSource source)
    {
        if (voices.TryGetValue(source, out var voice)) return voice;
        if (!cues.TryGetValue(source.Clip, out var cue)) return null;
        voice = Raylib.LoadSoundAlias(cue);
        voices[source] = voice;
        return voice;
    }

    public void Stop(SoundSource source)
    {
        if (!Ready || !sounding.Remove(source)) return;
        if (tracks.TryGetValue(source.Clip, out var track)) Raylib.StopMusicStream(track.Stream);
        else if (voices.TryGetValue(source, out var voice)) Raylib.StopSound(voice);
    }

    /// <summary>Each frame: feeds the streams, reports finished one-shots and lets go of the voices of destroyed sources.</summary>
    public void Update()
    {
        if (!Ready) return;
        foreach (var (stream, _) in tracks.Values) Raylib.UpdateMusicStream(stream);
        if (paused) return;
        foreach (var s in sounding.ToList())
        {
            if (tracks.ContainsKey(s.Clip) || !voices.TryGetValue(s, out var voice) || Raylib.IsSoundPlaying(voice)) continue;
            if (s.Loop && s.IsPlaying && !s.IsDestroyed) { Raylib.PlaySound(voice); continue; }
            sounding.Remove(s);
            s.Ended();
        }
        foreach (var gone in voices.Keys.Where(s => s.IsDestroyed && !sounding.Contains(s)).ToList())
        {
            Raylib.UnloadSoundAlias(voices[gone]);
            voices.Remove(gone);
        }
    }

    /// <summary>The player's volumes from 0 (silent) to 1, of the background tracks and of every other sound; what sounds follows at once.</summary>
    public void SetVolumes(float musicVolume, float effectsVolume)
    {
        if (!Ready || musicVolume == music && effectsVolume == effects) return;
        music = musicVolume;
        effects = effectsVolume;
        foreach (var s in sounding)
        {
            if (tracks.TryGetValue(s.Clip, out var track)) Raylib.SetMusicVolume(track.Stream, s.Volume * music);
            else if (voices.TryGetValue(s, out var voice)) Raylib.SetSoundVolume(voice, s.Volume * effects);
        }
    }

    /// <summary>Pauses everything while the window has no focus or an advert covers it, and resumes where it was.</summary>
    public void SetPaused(bool value)
    {
        if (!Ready || value == paused) return;
        paused = value;
        foreach (var s in sounding)
        {
            if (tracks.TryGetValue(s.Clip, out var track))
            {
                if (value) Raylib.PauseMusicStream(track.Stream);
                else Raylib.ResumeMusicStream(track.Stream);
            }
            else if (voices.TryGetValue(s, out var voice))
            {
                if (value) Raylib.PauseSound(voice);
                else Raylib.ResumeSound(voice);
            }
        }
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voice in voices.Values) Raylib.UnloadSoundAlias(voice);
        foreach (var cue in cues.Values) Raylib.UnloadSound(cue);
        foreach (var (stream, file) in tracks.Values)
        {
            Raylib.UnloadMusicStream(stream);
            file.Dispose();
        }
        Raylib.CloseAudioDevice();
    }
}
