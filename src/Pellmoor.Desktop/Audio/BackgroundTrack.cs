namespace Pellmoor.Desktop.Audio;

/// <summary>Background loops: a four-chord progression with pad, bass, a plucked tune and a soft beat, eight bars long, mixed under the cues.</summary>
public static class BackgroundTrack
{
    static readonly int[] Major = [0, 4, 7];
    static readonly int[] Minor = [0, 3, 7];

    /// <summary>A loop over the given chord roots (midi), at a tempo; the style picks the melody pattern.</summary>
    public static float[] Track(int[] roots, int bpm, int style)
    {
        var beat = 60f / bpm;
        var bars = 8;
        var s = new Synth(bars * 4 * beat, loop: true);
        var melody = new Random(3 + style);
        for (var bar = 0; bar < bars; bar++)
        {
            // The second half repeats the first half's tune, so the loop has a motif to hum rather than a ramble.
            if (bar == bars / 2) melody = new Random(3 + style);
            var root = roots[bar % roots.Length];
            var chord = (root % 12) is 9 or 2 or 4 ? Minor : Major;
            var t0 = bar * 4 * beat;
            foreach (var step in chord) s.Tone(t0, 4 * beat, Synth.Midi(root + step), 0.07f, 0.6f, 0.15f);
            for (var b = 0; b < 4; b++)
                s.Tone(t0 + b * beat, beat * 0.9f, Synth.Midi(root - 12 + (b % 2 == 1 && style != 1 ? 7 : 0)), 0.22f, 4f, 0.4f);
            for (var e = 0; e < 8; e++)
            {
                if (style == 1 && e % 2 == 1) continue;
                if (melody.Next(4) == 0) continue;
                var note = root + 12 + chord[melody.Next(chord.Length)] + (melody.Next(3) == 0 ? 12 : 0);
                s.Tone(t0 + e * beat / 2, beat * 0.7f, Synth.Midi(note), 0.12f, 7f, 0.35f);
            }
            if (style == 2)
                for (var h = 0; h < 8; h++) s.Noise(t0 + h * beat / 2, 0.04f, 0.05f, 0.95f, 60f);
            // A soft kick on the strong beats for the lively tracks; the calm one floats without it.
            if (style != 1)
                for (var b = 0; b < 4; b += 2) s.Tone(t0 + b * beat, 0.16f, 110f, 0.3f, 22f, 0f, 45f);
        }
        return s.Normalised(0.35f);
    }
}
