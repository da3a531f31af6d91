/*
 * Checks which background track plays and when sound effects fire, by launching the whole game
 * through ClimbGame and reading IsPlaying and Plays on its sound sources. The managers are static
 * instances, so each test fetches them after constructing the game. Tests that climb let ClimbGame
 * start the run; the others pass start: false and stop after the first frame.
 */
using Pellmoor;
using Pellmoor.Platform;

namespace Pellmoor.Tests.Climb;

public class AudioTests
{
    /// <summary>
    /// The array position is the track number that the theories' data refers to.
    /// </summary>
    static SoundSource?[] Tracks(AudioManager a) => [a.BgAudio, a.BgAudio2, a.BgAudio3];

    /// <summary>
    /// Only ids 0 and 1 pick their own track; 3 and -1 land on track 2, so this call does not wrap.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(-1, 2)]
    public void TheBackgroundTrackFollowsTheLevelNumberModuloThree(int id, int track)
    {
        using var game = new ClimbGame(start: false);
        var audio = AudioManager._instance!;
        audio.BgAudioClick(id);
        var tracks = Tracks(audio);
        for (var i = 0; i < tracks.Length; i++) Assert.Equal(i == track, tracks[i]!.IsPlaying);
    }

    /// <summary>
    /// Here the level does wrap: level 3 starts track 0 and level 4 track 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void LoadingALevelStartsItsTrackAndSetsTheCameraDepth(int level, int track)
    {
        using var game = new ClimbGame(s => s.SetInt(PlayeData.Level, level), start: false);
        var tracks = Tracks(AudioManager._instance!);
        for (var i = 0; i < tracks.Length; i++) Assert.Equal(i == track, tracks[i]!.IsPlaying);
        Assert.Equal(-22f, CameraFollow._instance!.PlayerZ);
    }

    [Fact]
    public void WithSoundOffAtStartNothingPlays()
    {
        using var game = new ClimbGame(s => s.SetInt(PlayeData.SonndData, 1));
        var audio = AudioManager._instance!;
        Assert.True(audio.IsCloseAudio);
        Assert.All(Tracks(audio), t => Assert.False(t!.IsPlaying));
        var plan = PlanManager.Instance!;
        plan.ClikButtonSound();
        plan._ActionGoldSound!();
        game.Tap();
        game.Host.Wait(1f);
        // Two boards prove the tap really climbed, so the zero counts below mean silence, not
        // inaction.
        Assert.Equal(2, game.Data.MovePos.Count);
        Assert.Equal(0, audio.ButAudio!.Plays);
        Assert.Equal(0, audio.GoldAudio!.Plays);
        Assert.Equal(0, audio.ClimbBuildingAudio!.Plays);
    }

    [Fact]
    public void TheHubPlaysTheButtonAndGoldSoundsThroughTheHooks()
    {
        using var game = new ClimbGame(start: false);
        var audio = AudioManager._instance!;
        var plan = PlanManager.Instance!;
        plan.ClikButtonSound();
        plan._ActionGoldSound!();
        Assert.Equal(1, audio.ButAudio!.Plays);
        Assert.Equal(1, audio.GoldAudio!.Plays);
    }

    [Fact]
    public void EveryStepPlaysTheClimbingSoundPerBoard()
    {
        using var game = new ClimbGame();
        game.Tap();
        game.Until(() => game.Ready);
        // One tap lays two boards, hence two plays.
        Assert.Equal(2, AudioManager._instance!.ClimbBuildingAudio!.Plays);
    }
}
