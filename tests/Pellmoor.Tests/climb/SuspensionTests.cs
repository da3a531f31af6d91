using Pellmoor.Character;

namespace Pellmoor.Tests.Climb;

/// <summary>Whoever stops the disappearing boards lets them go on again; nobody else does.</summary>
public class SuspensionTests
{
    /// <summary>A level-2 climb well past 20 boards, its boards already disappearing one after another.</summary>
    static HeadlessGame Disappearing()
    {
        var game = new HeadlessGame(HeadlessGame.Saved(2, stamina: 20)).WithoutRewardPopups().Started();
        game.ClimbTo(40);
        var standing = game.Data.Board.Count;
        game.Until(() => game.Data.Board.Count < standing, 10f, "a board disappears");
        return game;
    }

    /// <summary>The egg pickup panel as an egg sets off for the back: it closes itself 2.5 s later.</summary>
    static void PickUpAnEgg(HeadlessGame game)
    {
        var tips = game.Ui.BirDeggTips!;
        tips.SetActive(true);
        game.Host.Frame();
        tips.GetComponent<BirDeggTipsPanel>()!.IsButEnlarge = true;
    }

    static void NoBoardGoesFor(HeadlessGame game, float seconds)
    {
        var standing = game.Data.Board.Count;
        game.Host.Wait(seconds);
        Assert.Equal(standing, game.Data.Board.Count);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("collapse")]
    public void The_egg_panel_closing_does_not_start_boards_another_screen_stopped(string stoppedBy)
    {
        using var game = Disappearing();
        PickUpAnEgg(game);
        if (stoppedBy == "settings") game.Click("Canvas/MainPanel/SetBut");
        else game.Climber.OnFail(0);

        game.Until(() => !game.Ui.BirDeggTips!.ActiveSelf, 4f, "the egg panel closes");
        NoBoardGoesFor(game, 8f);
    }

    [Fact]
    public void Resuming_the_settings_lets_the_boards_go_on_once_the_egg_panel_has_closed()
    {
        using var game = Disappearing();
        game.Click("Canvas/MainPanel/SetBut");
        PickUpAnEgg(game);
        game.Click("Canvas/SetPanel/Resume");
        // The egg panel still holds them.
        NoBoardGoesFor(game, 2f);

        game.Until(() => !game.Ui.BirDeggTips!.ActiveSelf, 4f, "the egg panel closes");
        var standing = game.Data.Board.Count;
        game.Until(() => game.Data.Board.Count < standing, 10f, "a board disappears again");
    }

    [Fact]
    public void The_barrel_ending_its_pour_behind_the_settings_leaves_the_boards_stopped()
    {
        using var game = Disappearing();
        Quillfen.EventUtil.SendMessage(Quillfen.EventEnum.UPWaterEffect, 0);
        game.Click("Canvas/MainPanel/SetBut");
        NoBoardGoesFor(game, 8f);
    }
}
