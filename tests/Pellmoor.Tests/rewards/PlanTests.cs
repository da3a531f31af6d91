/*
 * Tests the services the plan offers to the popups: ad quotas per slot, interstitials and the
 * videos that replace them, the coin effect, button timing by channel, tips and the screen
 * capture. Quota tests set MoreAD by hand and then look at the host calls and the saved MOREAD
 * counters, which show whether an ad was requested and whether a use was recorded. The timed tests
 * step the headless clock to just before and just after a deadline.
 */
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.Screens;

namespace Pellmoor.Tests.Rewards;

/// <summary>The ad plan hub: quotas, interstitials, the flying gold, tips, the channel's button timing, the capture.</summary>
public class PlanTests
{
    [Fact]
    public void Reporting_a_quota_use_consumes_it_without_a_video()
    {
        using var run = new HeadlessGame().Loaded();
        run.Plan.MoreAD[run.Plan.MORE_EnterExtend] = 1;
        // Empties the record of host calls, so the later check covers nothing but the two quota
        // reports.
        run.NewHostCalls();
        Assert.True(run.Plan.GetMoreAd(5, true));
        // The single use went to the first report, so the second is refused and the saved counter
        // stays at 1.
        Assert.False(run.Plan.GetMoreAd(5, true));
        Assert.Empty(run.NewHostCalls());
        Assert.Equal(1, run.Store.GetInt("MOREAD5"));
    }

    /// <summary>
    /// -1 and 15 lie outside the table and must not cause an index error; 4 is refused for lack of
    /// quota. None of them may leave a counter behind.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    [InlineData(4)]
    public void An_id_outside_the_table_or_without_quota_answers_false_and_saves_nothing(int id)
    {
        using var run = new HeadlessGame().Loaded();
        Assert.False(run.Plan.GetMoreAd(id, false));
        Assert.DoesNotContain(run.Store.Keys, k => k.StartsWith("MOREAD"));
    }

    [Fact]
    public void An_interstitial_only_request_never_touches_the_interstitial_slot()
    {
        using var run = new HeadlessGame().Loaded();
        // The quota is there on purpose: with the flag set to true it must be neither used for a
        // video nor counted.
        run.Plan.MoreAD[run.Plan.MORE_Chaping] = 3;
        run.NewHostCalls();
        run.Plan.ShowChaping(true);
        Assert.Equal(["ShowChaPing"], run.NewHostCalls());
        Assert.False(run.Store.HasKey("MOREAD3"));
    }

    [Fact]
    public void A_replacing_video_carries_the_callers_actions()
    {
        using var run = new HeadlessGame().Loaded();
        run.Plan.MoreAD[run.Plan.MORE_Chaping] = 1;
        var paid = 0;
        // With the flag false and quota left, a video takes the interstitial's place, and its
        // success has to run the action passed in here.
        run.Plan.ShowChaping(false, () => paid++);
        run.AnswerVideo(watched: true);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Without_a_landing_target_the_gold_effect_completes_at_once_in_silence()
    {
        using var run = new HeadlessGame().Loaded();
        run.Plan._endTran = null;
        var done = 0;
        var gold = run.Find("AudioManager/GoldAudio").GetComponent<SoundSource>()!;
        run.Plan.CreateEffectGold(run.Main.SetBut, () => done++);
        // Completion happens inside the call itself, with no frame in between, so a caller waiting
        // to pay its reward is not left hanging.
        Assert.Equal(1, done);
        Assert.Equal(0, gold.Plays);
    }

    [Fact]
    public void Ten_coins_fly_to_the_gold_counter_and_the_reward_follows_the_last()
    {
        using var run = new HeadlessGame().Loaded();
        var gold = run.Find("AudioManager/GoldAudio").GetComponent<SoundSource>()!;
        var landing = run.Plan._endTran!;
        double? doneAt = null;
        var start = run.World.Time.NowPrecise;
        run.Plan.CreateEffectGold(run.Main.SetBut, () => doneAt = run.World.Time.NowPrecise);
        Assert.Equal(1, gold.Plays);
        // All the coins become children of the landing target at once, which is why they can be
        // counted there before any time passes.
        Assert.Equal(PlanManager.EffectCoins, landing.Transform.ChildCount);
        run.Host.Wait(1.3f);
        // The callback waits for the last coin, so its time reflects the slowest flight and not
        // the first arrival.
        Assert.InRange(doneAt!.Value - start, 0.8, 1.22);
        // Destroyed coins may still be listed as children, so they are filtered out before
        // counting.
        Assert.Equal(0, landing.Transform.Children.Count(c => !c.Object.IsDestroyed));
    }

    [Fact]
    public void A_coin_destroyed_in_flight_still_counts_as_landed_so_the_reward_is_paid()
    {
        using var run = new HeadlessGame().Loaded();
        var landing = run.Plan._endTran!;
        var done = 0;
        run.Plan.CreateEffectGold(run.Main.SetBut, () => done++);
        run.Host.Wait(0.1f);
        // Removes one coin early in its flight. If it did not count as landed, the total would
        // never be reached and the callback would not come.
        run.World.Destroy(landing.Transform.GetChild(0).Object);
        run.Host.Wait(1.3f);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(ADTYPE.抖音, true)]
    [InlineData(ADTYPE.微信, true)]
    [InlineData(ADTYPE.Google, false)]
    [InlineData(ADTYPE.IOS国内, false)]
    public void The_channel_decides_whether_a_popup_button_shows_at_once(ADTYPE channel, bool immediate)
    {
        using var run = new HeadlessGame(settings: GameSettings.Default with { AdType = channel }).Loaded();
        var button = run.Main.SetBut!.GetComponent<Button>()!;
        // Hidden first, so that any later showing is the work of DisplayButton.
        button.Object.SetActive(false);
        run.Plan.InitButtonImage(button);
        Assert.Equal(immediate, button.GetComponent<Image>()!.Enabled);
        run.Plan.DisplayButton(button);
        Assert.Equal(immediate, button.Object.ActiveSelf);
        // On the delayed channels the button is still hidden after 1.9 s and visible after 2.1 s,
        // which places the delay at about 2 s.
        run.Host.Wait(1.9f);
        Assert.Equal(immediate, button.Object.ActiveSelf);
        run.Host.Wait(0.2f);
        Assert.True(button.Object.ActiveSelf);
    }

    [Fact]
    public void Two_tips_each_live_their_own_two_seconds()
    {
        using var run = new HeadlessGame().Loaded();
        run.Plan.ShowTips("first");
        run.Host.Wait(1f);
        run.Plan.ShowTips("second");
        var tips = run.World.FindAll<TipsUI>();
        Assert.Equal(2, tips.Count);
        Assert.All(tips, t => Assert.Same(run.Ui.Canvas!.Transform, t.Transform.Parent));
        Assert.Equal(["first", "second"], tips.Select(t => t.textUI!.Content));
        // The first tip is already a second old here and must still be fully opaque.
        Assert.All(tips, t => Assert.Equal(1f, t.textUI!.Color.A));
        // The first tip is now 2.05 s old and gone, while the second is 1.05 s old. One more
        // second takes the second past its own limit.
        run.Host.Wait(1.05f);
        Assert.Equal(["second"], run.World.FindAll<TipsUI>().Select(t => t.textUI!.Content));
        run.Host.Wait(1f);
        Assert.Empty(run.World.FindAll<TipsUI>());
    }

    [Fact]
    public void The_capture_is_taken_at_the_end_of_the_frame()
    {
        using var run = new HeadlessGame().Loaded();
        Assert.Null(run.Plan.screenShot);
        run.Plan.SetCapture();
        // Right after the request there is still no picture, so code that needs it has to let the
        // frame finish first.
        Assert.Null(run.Plan.screenShot);
        run.Host.Frame();
        Assert.Equal(720, run.Plan.screenShot!.Width);
    }

    [Fact]
    public void The_button_sound_hook_plays_the_click()
    {
        using var run = new HeadlessGame().Loaded();
        var click = run.Find("AudioManager/ButAudio").GetComponent<SoundSource>()!;
        run.Plan.ClikButtonSound();
        Assert.Equal(1, click.Plays);
    }
}
