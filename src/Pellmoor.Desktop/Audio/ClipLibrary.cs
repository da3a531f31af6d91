/*
 * Synthesises the game's sounds as mono sample arrays keyed by clip name. Both public methods
 * build their whole set anew on each call and store nothing, so the caller keeps the result, as
 * RaylibAudio does in its constructor. A cue layers tones and noise in a Synth of fixed length,
 * which cuts off what runs past its end, and finishes with Normalised, whose peak sets its
 * loudness against the others. Tracks leaves the composing to BackgroundTrack.
 */
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Audio;

/// <summary>Every clip of the game made at start from a few notes: short cues and three looping tracks.</summary>
public static class ClipLibrary
{
    /// <summary>The one-shot sounds, each well under two seconds.</summary>
    public static IReadOnlyDictionary<string, float[]> Cues() => new Dictionary<string, float[]>
    {
        [Clips.Win] = Arpeggio([72, 76, 79, 84, 88], 0.09f, 1.4f),
        [Clips.Fail] = new Synth(1.1f).Tone(0, 0.4f, Synth.Midi(62), 0.5f, 3f, 0.5f, Synth.Midi(60)).Tone(0.35f, 0.7f, Synth.Midi(58), 0.5f, 3f, 0.5f, Synth.Midi(53)).Normalised(0.7f),
        [Clips.Button] = new Synth(0.09f).Tone(0, 0.09f, 1250, 0.6f, 40f, 0.1f, 900).Normalised(0.55f),
        [Clips.Upgrade] = new Synth(0.6f).Tone(0, 0.5f, Synth.Midi(67), 0.5f, 5f, 0.2f, Synth.Midi(79)).Tone(0.18f, 0.4f, Synth.Midi(84), 0.4f, 6f).Normalised(),
        [Clips.OpenBox] = Arpeggio([76, 79, 83, 86, 88, 91], 0.05f, 0.8f),
        [Clips.Step] = new Synth(0.1f).Tone(0, 0.1f, 190, 0.7f, 35f, 0.6f, 120).Noise(0, 0.04f, 0.25f, 0.5f, 60f).Normalised(0.45f),
        [Clips.Pour] = new Synth(1.3f).Noise(0, 1.3f, 0.7f, 0.12f, 0.6f, 0.5f).Normalised(0.5f),
        [Clips.EggPickup] = new Synth(0.3f).Tone(0, 0.12f, Synth.Midi(81), 0.5f, 12f).Tone(0.1f, 0.2f, Synth.Midi(88), 0.5f, 10f).Normalised(0.6f),
        [Clips.EggCrack] = Crack(),
        [Clips.BirdWind] = new Synth(0.9f).Noise(0, 0.9f, 0.8f, 0.05f, 0f, 1.5f).Tone(0, 0.9f, 300, 0.08f, 1f, 0f, 600).Normalised(0.5f),
        [Clips.BirdWater] = Chirps(),
        [Clips.Gold] = new Synth(0.35f).Tone(0, 0.08f, Synth.Midi(88), 0.5f, 18f, 0.1f).Tone(0.07f, 0.28f, Synth.Midi(93), 0.5f, 9f, 0.1f).Normalised(0.6f),
        [Clips.Disappear] = new Synth(0.35f).Noise(0, 0.3f, 0.6f, 0.25f, 8f).Tone(0, 0.3f, 700, 0.3f, 8f, 0f, 250).Normalised(0.45f),
        [Clips.Rank] = Arpeggio([67, 72, 76, 72, 79], 0.12f, 1.1f),
    };

    /// <summary>The background tracks: a bright one, a calm one and a quick one, each a seamless loop.</summary>
    public static IReadOnlyDictionary<string, float[]> Tracks() => new Dictionary<string, float[]>
    {
        [Clips.Music1] = BackgroundTrack.Track([60, 67, 69, 65], 112, 0),
        [Clips.Music2] = BackgroundTrack.Track([57, 65, 60, 67], 100, 1),
        [Clips.Music3] = BackgroundTrack.Track([62, 67, 64, 69], 124, 2),
    };

    /// <summary>
    /// Notes enter gap seconds apart and ring together until the clip ends. The last must start
    /// before length: for Win it enters at 4 * 0.09 = 0.36 s and has 1.04 s left.
    /// </summary>
    static float[] Arpeggio(int[] notes, float gap, float length)
    {
        var s = new Synth(length);
        for (var i = 0; i < notes.Length; i++) s.Tone(i * gap, length - i * gap, Synth.Midi(notes[i]), 0.4f, 4f, 0.25f);
        return s.Normalised(0.7f);
    }

    static float[] Crack()
    {
        var s = new Synth(0.35f);
        // The bursts draw on one seeded generator in turn, so they differ from each other but
        // repeat exactly on each run.
        foreach (var at in new[] { 0f, 0.06f, 0.1f, 0.19f }) s.Noise(at, 0.05f, 0.8f, 0.9f, 50f);
        return s.Normalised(0.6f);
    }

    static float[] Chirps()
    {
        var s = new Synth(0.6f);
        // Each chirp sweeps up from 2600 to 3600 Hz in 0.1 s, with 0.05 s of silence before the
        // next.
        for (var i = 0; i < 3; i++) s.Tone(i * 0.15f, 0.1f, 2600, 0.4f, 10f, 0.1f, 3600);
        return s.Normalised(0.5f);
    }
}
