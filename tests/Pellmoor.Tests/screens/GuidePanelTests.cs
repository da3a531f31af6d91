/*
 * Tests the tutorial panel in two ways: ShownInRun() switches it on by hand in a started run, and
 * the last two tests hold a finger down until the climb itself brings it up. Which hint appears
 * depends on the saved guide id: at 0 it is the water barrel, and once that is learnt, the falling
 * boards. Using the barrel is played by sending UPWaterEffect through EventUtil. Saved values are
 * read back through PlayeData, the pulse through the scale of the hint's transform.
 */
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Screens;

/// <summary>The tutorial panel: which hint it shows, what completes the water-barrel hint, and its one-tap upgrade.</summary>
public class GuidePanelTests
{
    const string UpgradeButton = "Canvas/GuidePanel/Mesh/Card/UpStamina";

    static GuidePanel Panel(HeadlessGame run) => run.Ui.GuidePanel!.GetComponent<GuidePanel>()!;

    /// <summary>A run in progress with the panel shown, as the climb shows it near exhaustion.</summary>
    static HeadlessGame ShownInRun(Action<IKeyValueStore>? save = null)
    {
        var run = new HeadlessGame(save: save).Started();
        run.Ui.GuidePanel!.SetActive(true);
        // This frame already plays part of the pulse, so the timings in the tests start one frame
        // in.
        run.Host.Frame();
        return run;
    }

    /// <summary>
    /// In the first case 37 gold does not cover the price of 80, yet the upgrade goes through and
    /// leaves 0. The price grows by 15 percent with the fraction dropped: 80 gives 92, and 144
    /// gives 165.6, kept as 165.
    /// </summary>
    [Theory]
    [InlineData(37f, 80f, 92f)]
    [InlineData(500f, 144f, 165f)]
    public void The_upgrade_takes_all_the_gold_and_raises_the_price_by_15_percent(float gold, float price, float newPrice)
    {
        using var run = ShownInRun(s =>
        {
            s.SetFloat(PlayeData.Gold, gold);
            s.SetFloat(PlayeData.StaminaGold, price);
        });
        var climber = run.Level.Player!.GetComponent<PlayerManger>()!;
        // Read before the click, since the upgrade changes it on the same climber.
        var endurance = climber.EnduranceNum;
        // Cleared so that the upgrade sound found below can only come from this click.
        run.Host.Audio.Events.Clear();

        run.Click(UpgradeButton);
        Assert.Equal(0f, PlayeData.GetGold());
        Assert.Equal(0, run.Data.GoldNumber);
        Assert.Equal(newPrice, PlayeData.GetStaminaGold());
        Assert.Equal(2, PlayeData.GetStaminaLevel());
        Assert.True(climber.EnduranceNum > endurance, "the stamina event gives the climber its new capacity");
        Assert.Contains("play " + Clips.Upgrade, run.Host.Audio.Events);
        Assert.False(run.Ui.GuidePanel!.ActiveSelf);
        // The upgrade is no lesson learnt: the hint comes back at the next approach to exhaustion.
        Assert.Equal(0, PlayeData.GetGuideId());
        // On into the reward popups: today's sign-in is not taken yet, so it opens.
        Assert.True(run.Plan._Day7!.Object.ActiveSelf);
    }

    /// <summary>
    /// Kind 3 is the one that hides the panel and moves the guide id from 0 to 1; the other kinds
    /// leave the hint and the id as they were.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Only_the_free_first_barrel_completes_the_water_barrel_hint(int kind, bool completes)
    {
        using var run = ShownInRun();
        var panel = Panel(run);
        EventUtil.SendMessage(EventEnum.UPWaterEffect, kind);
        Assert.Equal(!completes, run.Ui.GuidePanel!.ActiveSelf);
        // The parts are checked by their own flags, so it is not enough that the panel around them
        // is hidden.
        Assert.Equal(!completes, panel.Mesh!.ActiveSelf);
        Assert.Equal(!completes, panel.Tips!.ActiveSelf);
        Assert.Equal(completes ? 1 : 0, PlayeData.GetGuideId());
    }

    [Fact]
    public void Before_the_barrel_is_learnt_the_hint_is_the_barrel_and_stays_pulsing_fast()
    {
        using var run = ShownInRun();
        var panel = Panel(run);
        Assert.True(panel.Mesh!.ActiveSelf);
        Assert.True(panel.Tips!.ActiveSelf);
        Assert.False(panel.disappearTips!.ActiveSelf);
        // From its scale to 0.2 less over 0.2 s (12 frames), then back; the frame after the showing played the first.
        run.Host.Frames(11);
        Assert.Equal(0.8f, panel.Tips.Transform.LocalScale.X, 0.001f);
        run.Host.Frames(12);
        Assert.Equal(1f, panel.Tips.Transform.LocalScale.X, 0.001f);
        // The barrel hint has no time limit: ten seconds on it is still up, where the falling
        // boards would have gone after three.
        run.Host.Wait(10f);
        Assert.True(run.Ui.GuidePanel!.ActiveSelf);
    }

    [Fact]
    public void Once_the_barrel_is_learnt_the_hint_is_the_falling_boards_for_three_seconds()
    {
        using var run = ShownInRun(HeadlessGame.Saved());
        var panel = Panel(run);
        Assert.True(panel.disappearTips!.ActiveSelf);
        Assert.False(panel.Tips!.ActiveSelf);
        Assert.False(panel.Mesh!.ActiveSelf);
        // This hint pulses more slowly than the barrel's, which is at its smallest after 0.2 s.
        // The wider tolerance takes in the frame played in ShownInRun().
        run.Host.Wait(0.5f);
        Assert.Equal(0.8f, panel.disappearTips.Transform.LocalScale.X, 0.02f);
        // 0.5 + 2.4 s is 2.9 s, just short of the limit; the next 0.2 s passes it.
        run.Host.Wait(2.4f);
        Assert.True(run.Ui.GuidePanel!.ActiveSelf);
        run.Host.Wait(0.2f);
        Assert.False(run.Ui.GuidePanel.ActiveSelf);
    }

    [Fact]
    public void A_hint_shown_again_and_again_pulses_from_its_own_size()
    {
        using var run = ShownInRun();
        var tips = Panel(run).Tips!;
        // The panel is hidden in mid-pulse, while the hint is smaller than its full size. If a
        // showing took the size it found as its own, the hint would shrink from turn to turn.
        for (var i = 0; i < 5; i++)
        {
            run.Host.Wait(0.1f);
            run.Ui.GuidePanel!.SetActive(false);
            run.Ui.GuidePanel.SetActive(true);
        }
        // No frame has run since the last showing, so the scale must be put back by the showing
        // itself.
        Assert.Equal(Vector3.One, tips.Transform.LocalScale);
        // Down and up again take 0.2 s each, so after 0.4 s the hint is back at full size.
        run.Host.Wait(0.4f);
        Assert.Equal(1f, tips.Transform.LocalScale.X, 0.02f);
    }

    [Fact]
    public void Near_exhaustion_a_new_player_is_held_by_the_hint_until_the_barrel()
    {
        using var game = new HeadlessGame().Started();
        game.HoldUntil(() => game.Ui.GuidePanel!.IsShown());
        Assert.Equal(0, PlayeData.GetGuideId());
        game.Until(() => game.Ready, 10f);
        // Counted once the game is ready, so a step still under way is not laid at the finger's
        // door. ScenePoint() may give null, and then a fixed screen point is held instead.
        var laid = game.Data.MovePos.Count;
        // The backdrop covers the scene: a finger held where the scene was takes no step.
        game.Host.Hold(game.Host.ScenePoint() ?? HeadlessHost.FromScript(360, 700), 2f);
        Assert.Equal(laid, game.Data.MovePos.Count);

        // The barrel's event, kind 3, lets the player go; after it the same climb must lay new
        // steps.
        EventUtil.SendMessage(EventEnum.UPWaterEffect, 3);
        Assert.False(game.Ui.GuidePanel!.IsShown());
        game.Host.Wait(2f);
        game.ClimbTo(laid + 4);
        Assert.True(game.Data.MovePos.Count > laid);
    }

    [Fact]
    public void The_hints_words_follow_the_gauge_while_the_climber_rests_under_it()
    {
        using var game = new HeadlessGame().Started();
        game.HoldUntil(() => game.Ui.GuidePanel!.IsShown());
        var panel = Panel(game);
        Assert.True(game.Climber.Exertion >= PlayerManger.OfferExertion);
        Assert.Equal(GuidePanel.WornTitle.English, panel.Title!.Content);
        Assert.Equal(GuidePanel.WornBody.English, panel.Body!.Content);

        // The climber recovers while the panel is up, so waiting is enough to bring the exertion
        // down; 60 s is the most the test allows for it.
        game.Until(() => game.Climber.Exertion <= ExertionGauge.CalmUpTo, 60f);
        // Lets the gauge and the panel both take up the lower exertion before they are compared.
        game.Host.Frame();
        // ColourAt(0f) will do for whatever calm exertion was reached, since the colour does not
        // change up to CalmUpTo.
        Assert.Equal(ExertionGauge.ColourAt(0f), game.Find("Canvas/MainPanel/ExertionGauge/Fill").GetComponent<Image>()!.Color);
        Assert.Equal(GuidePanel.CalmTitle.English, panel.Title.Content);
        Assert.Equal(GuidePanel.CalmBody.English, panel.Body.Content);
        // Still the hint until the barrel is used, as ever.
        Assert.True(game.Ui.GuidePanel!.IsShown());
        Assert.Equal(0, PlayeData.GetGuideId());
    }
}
