namespace Pellmoor.Desktop.Audio;

/// <summary>
/// Tiny additive synthesiser: tones with envelopes, noise, sweeps, mixed into one mono buffer. A looping buffer
/// wraps what rings past its end round to its start, so the loop has no seam.
/// </summary>
public sealed class Synth(float seconds, bool loop = false)
{
    public const int Rate = 22050;

    readonly Random noise = new(11);

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Where sample i of a sound started at sample start lands, or -1 past the end of a one-shot.</summary>
    int Slot(int start, int i)
    {
        var at = start + i;
        if (at < Samples.Length) return at;
        return loop && i < Samples.Length ? at % Samples.Length : -1;
    }

    /// <summary>A tone with a quick attack and an exponential decay; harmonics give it a soft bell or pluck.</summary>
    public Synth Tone(float at, float length, float freq, float volume, float decay = 6f, float bright = 0.3f, float slideTo = 0f)
    {
        var start = (int)(at * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var slot = Slot(start, i);
            if (slot < 0) break;
            var t = i / (float)Rate;
            var f = slideTo > 0 ? freq + (slideTo - freq) * (t / length) : freq;
            phase += f / Rate;
            var p = phase * Math.Tau;
            var env = MathF.Min(1f, t * 400f) * MathF.Exp(-decay * t) * MathF.Min(1f, (length - t) * 60f);
            var v = Math.Sin(p) + bright * Math.Sin(2 * p) + bright * bright * 0.6 * Math.Sin(3 * p);
            Samples[slot] += (float)v * env * volume;
        }
        return this;
    }

    /// <summary>Filtered noise: low cutoffs hiss softly (water, wind), high ones crackle.</summary>
    public Synth Noise(float at, float length, float volume, float smooth, float decay = 0f, float swell = 0f)
    {
        var start = (int)(at * Rate);
        var count = (int)(length * Rate);
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            var slot = Slot(start, i);
            if (slot < 0) break;
            var t = i / (float)Rate;
            y += (float)(noise.NextDouble() * 2 - 1 - y) * smooth;
            var env = MathF.Min(1f, t * 200f) * MathF.Exp(-decay * t) * MathF.Min(1f, (length - t) * 30f) * (1f + swell * MathF.Sin(MathF.PI * t / length));
            Samples[slot] += y * env * volume;
        }
        return this;
    }

    /// <summary>Scales the mix so its loudest sample sits at the given peak.</summary>
    public float[] Normalised(float peak = 0.8f)
    {
        var max = Samples.Max(MathF.Abs);
        if (max > 0) for (var i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return Samples;
    }
}
