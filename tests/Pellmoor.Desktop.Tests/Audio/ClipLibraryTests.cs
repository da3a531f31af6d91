/*
 * Checks the sample arrays of the sound library, built once and shared by the tests: the clip
 * names used in the game scene must have a sound, and the samples must meet limits on length,
 * loudness and smoothness.
 */
using Pellmoor.Desktop.Audio;
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Tests.Audio;

[Collection(OneWorldAtATime.Name)]
public class ClipLibraryTests
{
    static readonly IReadOnlyDictionary<string, float[]> cues = ClipLibrary.Cues();
    static readonly IReadOnlyDictionary<string, float[]> tracks = ClipLibrary.Tracks();

    [Fact]
    public void Every_clip_a_sound_source_of_the_game_names_is_made()
    {
        var named = GameScene.Collect(SystemLanguage.English, w => w.FindAll<SoundSource>(includeHidden: true).Select(s => s.Clip)).ToHashSet();
        // Assert.All passes on an empty set, so without this a search that found no sources would
        // count as success.
        Assert.NotEmpty(named);
        Assert.All(named, clip => Assert.True(cues.ContainsKey(clip) || tracks.ContainsKey(clip), $"no sound for \"{clip}\""));
    }

    [Fact]
    public void Cues_are_short_audible_unclipped_click_free_and_all_different()
    {
        Assert.All(cues, c =>
        {
            Assert.InRange(c.Value.Length / (float)Synth.Rate, 0.05f, 2f);
            Assert.InRange(c.Value.Max(MathF.Abs), 0.3f, 1f);
            // A sound that starts or stops away from silence clicks.
            Assert.True(MathF.Abs(c.Value[0]) < 0.05f && MathF.Abs(c.Value[^1]) < 0.02f, $"\"{c.Key}\" starts or ends with a click");
        });
        // Cues count as the same when their lengths match and their summed absolute samples agree
        // to two decimals.
        var fingerprints = cues.Values.Select(s => (s.Length, Math.Round(s.Sum(MathF.Abs), 2))).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }

    [Fact]
    public void Tracks_loop_without_a_click_at_the_seam()
    {
        Assert.Equal(3, tracks.Count);
        Assert.All(tracks.Values, s =>
        {
            Assert.InRange(s.Length / (float)Synth.Rate, 8f, 40f);
            // The wrap from last sample to first may be no steeper than the largest step inside
            // the track: with a steepest step of 0.1, ending at 0.25 and starting at 0.2 passes.
            var steepest = s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
            Assert.True(MathF.Abs(s[0] - s[^1]) <= steepest, "the loop jumps where it wraps");
        });
    }
}
