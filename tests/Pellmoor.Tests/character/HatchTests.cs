/*
 * Follows an egg from its last step to a hatched bird and through the player's answers on the
 * hatching panel. Hatched brings the game to the open panel, and the tests go on from there by
 * watching a video, failing it, releasing the bird or just waiting. The number of birds owned ties
 * the parts together: it picks the egg, is the index of the bird that hatches, and goes up only
 * when the bird is taken.
 */
using Pellmoor.Character;
using Pellmoor.Host;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.State;

namespace Pellmoor.Tests.Character;

public class HatchTests
{
    /// <summary>One step from hatching, cracks played; the climb takes that step and the egg hatches.</summary>
    static HeadlessGame Hatched(int birds, SystemLanguage language = SystemLanguage.English)
    {
        // With both cracks recorded no crack sequence comes between the last step and the hatch.
        var game = new HeadlessGame(CharacterGame.Carrying(1, birds, cracked: 2)).Started();
        // Set before the panel opens, because the panel's text is expected in this language.
        game.Host.Language.Language = language;
        game.HoldUntil(() => game.CharacterRole().FractureLevel == Role.HatchStage);
        game.Until(() => game.Ui.BirdHatchingPanel.IsShown(), 3f);
        // The player answers a frame later at the soonest.
        game.Host.Frame();
        // The caller owns the game and disposes it.
        return game;
    }

    /// <summary>
    /// The bird is the first child of the slot with its type's index. Going through the slot also
    /// finds a bird that is hidden.
    /// </summary>
    static Bird BirdOf(HeadlessGame game, int type) => game.CharacterRole().BirdObj[type].Transform.GetChild(0).Object.GetComponent<Bird>()!;

    [Theory]
    [InlineData(0, SystemLanguage.English, "COOLING BIRD")]
    [InlineData(1, SystemLanguage.English, "STORM BIRD")]
    [InlineData(2, SystemLanguage.English, "LUCKY BIRD")]
    [InlineData(0, SystemLanguage.ChineseSimplified, "冷却鸟")]
    [InlineData(1, SystemLanguage.ChineseTraditional, "暴风鸟")]
    [InlineData(2, SystemLanguage.Chinese, "幸运鸟")]
    public void The_egg_hatches_into_the_next_bird_named_and_pictured_on_the_panel(int birds, SystemLanguage language, string name)
    {
        using var game = Hatched(birds, language);
        var panel = game.Ui.BirdHatchingPanel!.GetComponent<BirdHatchingPanel>()!;
        Assert.Equal(name, panel.Tips1!.Content);
        var bird = BirdOf(game, birds);
        // The panel's picture is recognised by colour: it must match the material of the bird that
        // hatched.
        Assert.Equal(bird.GetComponent<MeshRenderer>()!.Material.Color, panel.BirdIcon!.Color);
        Assert.True(bird.Object.IsShown());
        // The bird is visible but not yet owned; this flag stays up until the player takes it.
        Assert.True(bird.WaitForGet);
        Assert.True(bird.Effect1.IsShown());
        // Hatching clears the crack record, so the next egg starts again without cracks.
        Assert.Equal(0, PlayeData.GetFractureLevel());
        Assert.True(game.Ui.MaskPanel.IsShown());
        Assert.Equal(Role.NoEgg, game.ShownStage());
    }

    [Fact]
    public void The_broken_egg_clears_itself_away_three_seconds_later()
    {
        using var game = Hatched(0);
        // The shell is kept in a variable, since its destruction is checked on the object itself
        // afterwards.
        var shell = game.World.Find("碎蛋");
        Assert.NotNull(shell);
        game.Host.Wait(3.1f);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void Taking_the_bird_for_a_video_perches_it_and_counts_it()
    {
        using var game = Hatched(1);
        var panel = game.Ui.BirdHatchingPanel!.GetComponent<BirdHatchingPanel>()!;
        // With one bird owned, type 0 already sits on its perch and type 1 is the one waiting.
        var cooling = BirdOf(game, 0);
        panel.OnAdsHatching();
        // A failed video must change nothing: the panel and mask stay, the count stays 1, and the
        // same button can be pressed again.
        game.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardFail);
        game.Host.Frame();
        Assert.True(panel.Object.ActiveSelf);
        Assert.True(game.Ui.MaskPanel.IsShown());
        Assert.Equal(1, PlayeData.GetBirNum());

        panel.OnAdsHatching();
        game.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        game.Host.Frame();
        var storm = BirdOf(game, 1);
        Assert.Equal(2, PlayeData.GetBirNum());
        Assert.False(storm.WaitForGet);
        Assert.False(panel.Object.ActiveSelf);
        Assert.False(game.Ui.MaskPanel.IsShown());
        Assert.True(game.Level.IsStart);
        Assert.Equal(0, cooling.Ani!.GetInteger("SwitchIndex"));
        // The bird counts as owned at once but needs this time to fly to its perch.
        game.Host.Wait(1.1f);
        Assert.Same(game.CharacterRole().BirdObj[1].Transform, storm.Transform.Parent);
        // Zero distance from the slot means it landed exactly on the perch, beside the bird owned
        // before.
        Assert.Equal(0f, storm.Transform.LocalPosition.Length(), 3);
        Assert.True(cooling.Object.IsShown());
    }

    [Fact]
    public void Releasing_the_bird_hides_it_and_the_same_egg_is_offered_again()
    {
        using var game = Hatched(0);
        game.Ui.BirdHatchingPanel!.GetComponent<BirdHatchingPanel>()!.OnClose();
        Assert.False(BirdOf(game, 0).Object.ActiveSelf);
        Assert.Equal(0, PlayeData.GetBirNum());
        Assert.False(game.Ui.BirdHatchingPanel.ActiveSelf);
        // The nest chooses its egg from the bird count. That count is still 0 after the release,
        // so the reloaded level offers egg 0 again.
        GameManger._instance!.LoadLevel();
        game.Host.Frame();
        var nest = game.Level.Object.GetComponentInChildren<Birdnest>(includeHidden: true)!;
        Assert.True(nest.birdeggObj[0].IsShown());
    }

    [Fact]
    public void An_egg_carried_through_a_collapse_and_a_revival_still_hatches()
    {
        // Both cracks played, a few steps left: the collapse comes first, the hatch after the revival.
        using var game = new HeadlessGame(CharacterGame.Carrying(14, cracked: 2, more: s => s.SetInt(PlayeData.Level, 5))).Started();
        game.ClimbUntilFailed();
        // Between 4 and 13 of the 14 steps must be used: the egg was counting down, yet the
        // collapse came before the hatch.
        Assert.InRange(PlayeData.GetBirDegg(), 1, 10);

        game.Click("Canvas/FailPanel/Card/Resurrection");
        game.AnswerVideo(watched: true);
        Assert.False(game.Data.Isfail);
        // Holds until the panel shows, or until the count is 0 and the game is ready. The second
        // case ends the hold when the steps are used up but no panel has come, and the wait below
        // then reports it.
        game.HoldUntil(() => game.Ui.BirdHatchingPanel.IsShown() || PlayeData.GetBirDegg() == 0 && game.Ready);

        game.Until(() => game.Ui.BirdHatchingPanel.IsShown(), 3f, "the hatching panel");
        Assert.Equal(0, PlayeData.GetFractureLevel());
    }
}
