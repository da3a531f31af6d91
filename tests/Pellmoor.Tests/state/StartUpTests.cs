/*
 * Checks what the game has in place after its first frames, and what passes between the save file
 * and the running game across a restart. Most tests use HeadlessGame, whose callback fills the
 * save before the game starts and whose Restart starts it again on the same save. Start-up work is
 * spread over frames, so a test runs at least one before it reads the managers or the game data.
 * The last test builds its managers by hand in a bare world to pin down who holds the static slot.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

public class StartUpTests
{
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    public void The_sound_and_vibration_switches_are_mirrored_before_the_first_frame(int sound, int shock, bool audioClosed, bool shockClosed)
    {
        using var game = new HeadlessGame(earlier =>
        {
            earlier.SetInt(PlayeData.SonndData, sound);
            earlier.SetInt(PlayeData.ShockData, shock);
        });
        game.Host.Frame();
        // The saved number is a "closed" flag: 1 means sound is off and 0 means it is on, so the
        // track below is expected to play for 0.
        Assert.Equal(audioClosed, AudioManager._instance!.IsCloseAudio);
        Assert.Equal(shockClosed, game.Manager.IsCloseShock);
        // Level 1 plays the second of the three tracks, and only with sound on.
        Assert.Equal(!audioClosed, AudioManager._instance.BgAudio2!.IsPlaying);
        Assert.False(AudioManager._instance.BgAudio!.IsPlaying || AudioManager._instance.BgAudio3!.IsPlaying);
    }

    [Fact]
    public void The_first_frame_loads_the_saved_level_and_shows_the_loading_screen_which_then_lets_go()
    {
        using var game = new HeadlessGame(earlier => earlier.SetInt(PlayeData.Level, 3));
        var ui = UIManger._instance!;
        // Before the first frame the manager exists but has no level yet; the level is loaded by
        // the frame that follows.
        Assert.Null(game.Manager.LevelObj);
        game.Host.Frame();
        Assert.Equal(3, game.Manager.LevelNum);
        Assert.True(game.Manager.LevelObj.IsShown());
        Assert.True(ui.LoadPanel.IsShown());
        Assert.True(ui.MainPanel.IsShown());
        // IsLoadPanel is false while the loading screen is up and turns true when it has gone.
        Assert.False(game.Data.IsLoadPanel);
        Assert.False(game.Data.StartGame);

        // The limit of 600 frames makes a loading screen that stays up fail the next assertion
        // instead of hanging the run.
        var frames = 0;
        while (!game.Data.IsLoadPanel && frames++ < 600) game.Host.Frame();
        Assert.True(game.Data.IsLoadPanel);
        Assert.False(ui.LoadPanel.IsShown());
        Assert.False(game.Data.StartGame);

        // Until start is pressed on the main screen, taps on the scene lay no board.
        for (var tap = 0; tap < 3; tap++) game.Host.Tap(game.Host.ScenePoint()!.Value);
        // A second of game time gives a board laid by one of the taps the chance to show up in
        // MovePos.
        game.Host.Wait(1f);
        Assert.Empty(game.Data.MovePos);
        Assert.False(game.Data.IsMoveOne);
    }

    [Fact]
    public void Values_written_while_the_game_runs_survive_a_quit_and_a_second_start()
    {
        using var game = new HeadlessGame();
        game.Host.Frames(3);
        // The fraction tells two things apart: the save keeps 12.9 exactly, while GoldNumber, read
        // after a frame, is cut down to 12 and not rounded to 13.
        PlayeData.SetGold(12.9f);
        PlayeData.SetLevel(6);
        PlayeData.SetPropShoes(1);
        game.Restart();
        Assert.Equal(12.9f, PlayeData.GetGold());
        Assert.Equal(6, PlayeData.GetLevel());
        Assert.Equal(1, PlayeData.GetPropShoes());
        game.Host.Frame();
        Assert.Equal(12, game.Data.GoldNumber);
        Assert.Equal(6, game.Manager.LevelNum);
    }

    [Fact]
    public void A_write_reaches_the_file_at_the_end_of_its_frame()
    {
        using var game = new HeadlessGame();
        game.Host.Frame();
        PlayeData.SetGold(5f);
        // The file is read before the frame runs, so it still gives 0 although PlayeData has
        // already been given 5.
        using (var before = game.ReadFile()) Assert.Equal(0f, before.GetFloat(PlayeData.Gold));
        game.Host.Frame();
        using var after = game.ReadFile();
        Assert.Equal(5f, after.GetFloat(PlayeData.Gold));
    }

    [Fact]
    public void A_corrupt_save_file_is_moved_aside_and_the_game_starts_as_a_fresh_install()
    {
        using var game = new HeadlessGame(fileContent: "not a save file, just words and more words"u8.ToArray());
        game.Host.Frames(2);
        // Exactly one line is expected, and again after the restart: the log is kept across it,
        // and the second start finds a readable save with nothing to report.
        var line = Assert.Single(game.StoreLog.Lines);
        Assert.Contains("moved it to", line);
        Assert.Single(Directory.GetFiles(game.FolderPath, "prefs.db.broken-*"));
        Assert.Equal(1, PlayeData.GetLevel());
        // An absent height reads as -500, not 0, so this shows the defaults are in use.
        Assert.Equal(-500f, PlayeData.GetHeight());
        game.Restart();
        Assert.Single(game.StoreLog.Lines);
        Assert.Equal(1, PlayeData.GetLevel());
    }

    [Fact]
    public void The_first_manager_created_keeps_the_slot_until_it_is_destroyed()
    {
        using var host = new HeadlessHost();
        Game.Attach(host.World);
        var first = host.World.CreateObject("a").AddComponent<UIManger>();
        var second = host.World.CreateObject("b").AddComponent<UIManger>();
        Assert.Same(first, UIManger._instance);
        host.World.DestroyNow(first.Object);
        // Destroying the holder does not clear the slot or pass it to the second manager. The
        // reference stays until another manager is created, and that one takes it over.
        Assert.Same(first, UIManger._instance);
        var third = host.World.CreateObject("c").AddComponent<UIManger>();
        Assert.Same(third, UIManger._instance);
        Assert.NotSame(second, UIManger._instance);
    }
}
