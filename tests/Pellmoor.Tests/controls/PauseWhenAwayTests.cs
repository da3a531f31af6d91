using Pellmoor.Controls;

namespace Pellmoor.Tests.Controls;

/// <summary>The window sent behind another mid-run pauses it in the settings; elsewhere it changes nothing.</summary>
public class PauseWhenAwayTests
{
    /// <summary>A level-2 climb past 20 boards, its boards already disappearing one after another.</summary>
    static HeadlessGame Disappearing()
    {
        var game = new HeadlessGame(HeadlessGame.Saved(2, stamina: 20)).WithoutRewardPopups().Started();
        game.ClimbTo(40);
        var standing = game.Data.Board.Count;
        game.Until(() => game.Data.Board.Count < standing, 10f, "a board disappears");
        return game;
    }

    [Fact]
    public void Leaving_the_window_mid_run_opens_the_settings_and_no_board_falls_until_the_player_goes_on()
    {
        using var game = Disappearing();
        PauseWhenAway.WindowLeft();
        game.Host.Frame();
        Assert.True(game.Ui.SetPanel!.ActiveSelf);
        var standing = game.Data.Board.Count;
        game.Host.Wait(30f);
        Assert.Equal(standing, game.Data.Board.Count);
        Assert.False(game.Data.Isfail);

        // Back at the window, a second leave keeps the settings as they are; CONTINUE lets the boards go on.
        PauseWhenAway.WindowLeft();
        game.Host.Frame();
        Assert.True(game.Ui.SetPanel.ActiveSelf);
        game.Click("Canvas/SetPanel/Resume");
        game.Until(() => game.Data.Board.Count < standing, 10f, "the boards go on after CONTINUE");
    }

    [Fact]
    public void Left_alone_the_same_climb_falls()
    {
        using var game = Disappearing();
        game.Until(() => game.Data.Isfail, 60f, "the climber falls while nobody climbs");
    }

    [Theory]
    [InlineData("main screen")]
    [InlineData("popup")]
    [InlineData("failed")]
    public void Outside_a_run_or_with_a_popup_up_leaving_the_window_changes_nothing(string when)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(2)).WithoutRewardPopups().Loaded();
        if (when != "main screen") game.StartRun();
        if (when == "popup") game.Plan._MoreRewards!.Show();
        if (when == "failed") game.ClimbUntilFailed();
        game.Host.Frame();
        PauseWhenAway.WindowLeft();
        game.Host.Frame();
        Assert.False(game.Ui.SetPanel!.ActiveSelf);
    }
}
