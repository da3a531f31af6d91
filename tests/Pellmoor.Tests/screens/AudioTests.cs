/*
 * Starts headless games and reads from the shared AudioManager instance which background track is
 * playing and how often each effect has played. The instance is static, so each test builds its
 * own game first and only then reads it.
 */
using Pellmoor.Climb;
using Pellmoor.Platform.Audio;
using Pellmoor.Rewards;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.Screens;

public class AudioTests
{
    static SoundSource?[] Tracks(AudioManager a) => [a.BgAudio, a.BgAudio2, a.BgAudio3];

    /// <summary>
    /// BgAudioClick takes no remainder itself: 0 and 1 pick the first two tracks, while 2, 3 and -1
    /// all land on the third.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(-1, 2)]
    public void The_background_track_follows_the_level_number_modulo_three(int id, int track)
    {
        using var game = new HeadlessGame().Frame();
        var audio = AudioManager._instance!;
        audio.BgAudioClick(id);
        var tracks = Tracks(audio);
        for (var i = 0; i < tracks.Length; i++) Assert.Equal(i == track, tracks[i]!.IsPlaying);
    }

    /// <summary>
    /// The remainder shows up on loading a level: level 3 starts track 0, and level 4 is back at
    /// track 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Loading_a_level_starts_its_track_and_sets_the_camera_depth(int level, int track)
    {
        using var game = new HeadlessGame(s => s.SetInt(PlayeData.Level, level)).Frame();
        var tracks = Tracks(AudioManager._instance!);
        for (var i = 0; i < tracks.Length; i++) Assert.Equal(i == track, tracks[i]!.IsPlaying);
        Assert.Equal(-22f, CameraFollow._instance!.PlayerZ);
    }

    [Fact]
    public void With_sound_off_at_start_nothing_plays()
    {
        using var game = new HeadlessGame(s => s.SetInt(PlayeData.SonndData, 1)).Started();
        var audio = AudioManager._instance!;
        Assert.True(audio.IsCloseAudio);
        Assert.All(Tracks(audio), t => Assert.False(t!.IsPlaying));
        var plan = PlanManager.Instance!;
        plan.ClikButtonSound();
        plan._ActionGoldSound!();
        game.Tap();
        game.Host.Wait(1f);
        // Two queued moves prove that the tap did start a step, so the silent climbing sound below
        // comes from the sound setting and not from a missed tap.
        Assert.Equal(2, game.Data.MovePos.Count);
        Assert.Equal(0, audio.ButAudio!.Plays);
        Assert.Equal(0, audio.GoldAudio!.Plays);
        Assert.Equal(0, audio.ClimbBuildingAudio!.Plays);
    }

    [Fact]
    public void The_hub_plays_the_button_and_gold_sounds_through_the_hooks()
    {
        using var game = new HeadlessGame().Frame();
        var audio = AudioManager._instance!;
        var plan = PlanManager.Instance!;
        plan.ClikButtonSound();
        plan._ActionGoldSound!();
        Assert.Equal(1, audio.ButAudio!.Plays);
        Assert.Equal(1, audio.GoldAudio!.Plays);
    }

    [Fact]
    public void Every_step_plays_the_climbing_sound_per_board()
    {
        using var game = new HeadlessGame().Started();
        game.Tap();
        game.Until(() => game.Ready);
        // One tap climbs two boards, hence two plays for a single step.
        Assert.Equal(2, AudioManager._instance!.ClimbBuildingAudio!.Plays);
    }
}
