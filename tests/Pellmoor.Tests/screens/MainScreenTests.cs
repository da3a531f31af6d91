/*
 * Drives the main screen inside a headless game and checks what it shows for a given state. Each
 * test builds its own HeadlessGame, brings it to a loaded or running state, writes saved or live
 * data, and lets a frame or some seconds pass before reading the screen's objects. Returning from
 * a run is imitated by sending ReturnMain with a way number instead of playing the run out. The
 * second class samples transforms frame by frame and judges the motion from those samples, so its
 * results depend on the frame time and on the number of frames taken.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Screens;

/// <summary>The main screen during a run and on the way back from one.</summary>
public class MainScreenTests
{
    /// <summary>A run at the given step (20 unless told) with this many boards still standing.</summary>
    static void Standing(HeadlessGame run, int boards, int step = 20)
    {
        // Step and boards are written straight into the live state, with no climbing. Clearing the
        // list first makes its count exactly the requested number, and the closing frame gives the
        // screen its chance to react before the caller asserts.
        run.Level.MoveIndex = step;
        run.Data.Board.Clear();
        for (var i = 0; i < boards; i++) run.Data.Board.Add(run.World.CreateObject("Board" + i));
        run.Host.Frame();
    }

    /// <summary>
    /// The expected half pulse in these rows equals boards / 40 with a floor of 0.1: 17 gives 0.425
    /// and 16 gives 0.4, while 3 would give 0.075 and is held at 0.1. The rows 16 and 17, and 3 and
    /// 2, sit on either side of the limits for showing the button.
    /// </summary>
    [Theory]
    [InlineData(17, false, 0.425f)]
    [InlineData(16, true, 0.4f)]
    [InlineData(40, false, 1f)]
    [InlineData(3, true, 0.1f)]
    [InlineData(2, false, 0.1f)]
    public void The_prop_button_shows_while_3_to_16_boards_stand_and_pulses_faster_with_fewer(int boards, bool shown, float halfPulse)
    {
        using var run = new HeadlessGame().Started();
        Standing(run, boards);
        Assert.Equal(shown, run.Main.SetProp!.ActiveSelf);
        Assert.Equal(halfPulse, run.Main.AniTime_1, 4);
    }

    /// <summary>
    /// Ten boards lie well inside the showing range, so only the step, one short of 20, can be what
    /// hides the button.
    /// </summary>
    [Fact]
    public void Before_step_20_the_prop_button_stays_hidden()
    {
        using var run = new HeadlessGame().Started();
        Standing(run, 10, step: 19);
        Assert.False(run.Main.SetProp!.ActiveSelf);
    }

    [Fact]
    public void The_first_prop_is_free_and_the_next_costs_a_video()
    {
        using var run = new HeadlessGame().Started();
        Standing(run, 10);
        Assert.False(run.Main.SetPropAds!.ActiveSelf);
        // Drains the host calls made so far; the result is dropped on purpose, so that the next
        // check sees only what the click causes.
        run.NewHostCalls();

        run.Click("Canvas/MainPanel/SetProp");
        Assert.Empty(run.NewHostCalls());
        Assert.Equal(1, run.Store.GetInt(PlayeData.GamePropFreeTrial));
        Assert.False(run.Main.SetProp!.ActiveSelf);
        Assert.True(run.Level.IsPropMove, "the granted prop carries the character");
        Assert.True(run.Level.IsStart);

        // Both flags are cleared by hand to end the granted move without playing it out. The next
        // frame can then offer the button again, this time with SetPropAds active because the free
        // trial is already counted.
        run.Level.IsPropMove = false;
        run.Level.IsStart = false;
        run.Host.Frame();
        Assert.True(run.Main.SetPropAds!.ActiveSelf);
        run.Click("Canvas/MainPanel/SetProp");
        Assert.Equal(["ShowVideo"], run.NewHostCalls());
        Assert.True(run.Level.IsSuspend);
        // The click suspended the level while the video was pending. A refusal has to undo that
        // suspension without granting the prop, hence the two flags checked here.
        run.AnswerVideo(watched: false);
        Assert.True(run.Level.IsStart, "a refused video lets the boards disappear again");
        Assert.False(run.Level.IsPropMove);
    }

    /// <summary>
    /// The waits add up to 2.9 s and then 3.1 s, which brackets the 3 s limit. Setting IsMoveOne
    /// must hide the hand again within a single frame.
    /// </summary>
    [Fact]
    public void The_first_tap_hand_shows_after_3_s_without_a_step()
    {
        using var run = new HeadlessGame().Started();
        run.Host.Wait(2.9f);
        Assert.False(run.Main.Hand_4!.ActiveSelf);
        run.Host.Wait(0.2f);
        Assert.True(run.Main.Hand_4.ActiveSelf);
        run.Data.IsMoveOne = true;
        run.Host.Frame();
        Assert.False(run.Main.Hand_4.ActiveSelf);
    }

    [Fact]
    public void A_new_player_sees_the_reward_entries_only_after_the_first_return()
    {
        using var run = new HeadlessGame().Started();
        Assert.False(run.Main.SignInBut!.ActiveSelf);
        Assert.True(run.Main.VideoRecordBtn!.ActiveSelf);
        Assert.False(run.Main.StartPanel!.ActiveSelf);

        EventUtil.SendMessage(EventEnum.ReturnMain, 2);
        Assert.Equal(1, run.Store.GetInt(PlayeData.RreturnMainGuideId));
        // The entry's name goes along as the message, so a failure tells which of the five is
        // hidden.
        foreach (var entry in new[] { run.Main.ScrollViewBut, run.Main.SignInBut, run.Main.TurntableBut, run.Main.Zaixian, run.Main.AdsGold })
            Assert.True(entry!.ActiveSelf, entry.Name);
        Assert.True(run.Main.StartPanel.ActiveSelf);
        Assert.False(run.Main.VideoRecordBtn.ActiveSelf);
        Assert.False(run.Main.BirDegg!.ActiveSelf);
        Assert.Equal(1f, run.Main.AniTime_1);
        Assert.Equal(3f, run.Main.GuideTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hands_by_the_reward_entries_show_only_with_the_entry_they_point_at(bool returned)
    {
        using var run = new HeadlessGame().Started();
        if (returned) EventUtil.SendMessage(EventEnum.ReturnMain, 2);
        run.Host.Frame();
        Assert.Equal(returned, run.Main.AdsGold.IsShown());
        Assert.Equal(returned, run.Main.Hand_6.IsShown());
        // Written as an implication: Hand_5 may be hidden at any time, but it must not show while
        // ScrollViewBut is hidden. Hand_6 is held to the stricter rule above, shown exactly when
        // the case has returned.
        Assert.False(run.Main.Hand_5.IsShown() && !run.Main.ScrollViewBut.IsShown());
    }

    [Fact]
    public void From_level_11_the_progress_bar_is_hidden_at_start_and_after_each_return()
    {
        using var run = new HeadlessGame(save: s => s.SetInt(PlayeData.Level, 11)).Loaded();
        Assert.False(run.Main.progressBg!.ActiveSelf);
        // The bar is switched on by hand first. Otherwise the last check would pass merely because
        // the bar was still hidden from loading, whether or not the return hides it.
        run.Main.progressBg.SetActive(true);
        EventUtil.SendMessage(EventEnum.ReturnMain, 1);
        Assert.False(run.Main.progressBg.ActiveSelf);
    }

    [Fact]
    public void Counters_show_gold_level_progress_and_eggs()
    {
        using var run = new HeadlessGame(save: s =>
        {
            s.SetFloat(PlayeData.Gold, 1234.7f);
            s.SetInt(PlayeData.Level, 4);
            s.SetFloat(PlayeData.Progress, 750f);
            s.SetInt(PlayeData.BirDegg, 42);
        }).Started();
        run.Host.Frame();
        // Gold is cut to whole units, not rounded: 1234.7 shows as 1234. The saved progress of 750
        // fills 0.3 of the bar, as 750 / 2500 does.
        Assert.Equal("1234", run.Main.Gold!.Content);
        Assert.Equal("4", run.Main.Level!.Content);
        Assert.Equal(0.3f, run.Main.progress!.FillAmount, 4);
        Assert.Equal("42", run.Main.BirDeggText!.Content);
        Assert.True(run.Main.BirDegg!.ActiveSelf);
        Assert.Equal(run.Main.SetBut!.GetComponent<UiRect>()!.AnchoredPosition.X, run.Main.BirDegg.GetComponent<UiRect>()!.AnchoredPosition.X);
    }

    /// <summary>
    /// These rows fix the step count for none, one and four birds only. The count is written to the
    /// store by BirDeggMove itself, so it is read before any time passes; the wait is for the
    /// counter to slide in under the settings button's X.
    /// </summary>
    [Theory]
    [InlineData(0, 150)]
    [InlineData(1, 300)]
    [InlineData(4, 500)]
    public void A_new_egg_needs_more_steps_the_more_birds_are_owned(int birds, int steps)
    {
        using var run = new HeadlessGame(save: s => s.SetInt(PlayeData.BirNum, birds)).Loaded();
        run.Main.BirDeggMove();
        Assert.Equal(steps, run.Store.GetInt(PlayeData.BirDegg));
        run.Host.Wait(0.6f);
        Assert.Equal(run.Main.SetBut!.GetComponent<UiRect>()!.AnchoredPosition.X, run.Main.BirDegg!.GetComponent<UiRect>()!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_parked_egg_counter_is_wholly_off_screen_and_the_shown_one_wholly_on()
    {
        // Beyond the box itself the window paints a soft shadow a few pixels wide.
        const float shadow = 14f;
        using var run = new HeadlessGame(save: s => s.SetInt(PlayeData.BirDegg, 0)).Loaded();
        var (canvasMin, canvasSize) = run.Find("Canvas").GetComponent<UiRect>()!.CanvasRect;
        var egg = run.Main.BirDegg!.GetComponent<UiRect>()!;
        run.Main.BirDeggMove();
        run.Host.Wait(0.6f);
        var (min, size) = egg.CanvasRect;
        // The upper bound is the right edge in disguise: adding size.X + 2 * shadow to both sides
        // turns it into min.X + size.X + shadow <= the canvas's right edge. The lower bound does
        // the same for the left edge, so box and shadow both have to fit.
        Assert.InRange(min.X - shadow, canvasMin.X, canvasMin.X + canvasSize.X - size.X - 2 * shadow);

        run.Main.SetBirDeggMove();
        run.Host.Wait(0.6f);
        Assert.Equal(-410f, egg.AnchoredPosition.X, 3);
        // The anchored position alone does not prove that the counter is out of sight, since that
        // also depends on its width and anchor. The right edge is therefore measured in canvas
        // space, shadow included.
        Assert.True(egg.CanvasRect.Min.X + size.X + shadow <= canvasMin.X, "some of the parked egg counter shows at the left edge");
    }
}

/// <summary>The endless motions of the main screen.</summary>
public class MainScreenMotionTests
{
    [Fact]
    public void The_start_hint_swings_seven_times_returns_upright_and_rests_half_a_second()
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { FrameTime = 0.01f });
        run.Host.Frame();
        var tips = run.Main.StartTips!.Transform;
        var start = run.World.Time.NowPrecise;
        var swings = new List<double>();
        var last = 0f;
        var direction = 0;
        // Stops just short of 1.3 s, which is the 0.8 s burst plus the 0.5 s rest, so that no turn
        // of the next burst is counted.
        while (run.World.Time.NowPrecise - start < 1.29)
        {
            run.Host.Frame();
            var z = Signed(tips.LocalEuler.Z);
            // A turn is a change in the sign of the movement between frames. Angles 0, 3, 5, 2
            // give +, +, -, which records one turn. Frames without movement neither count nor
            // clear the direction, and the very first movement only sets it.
            var now = Math.Sign(z - last);
            if (now != 0 && now != direction && direction != 0) swings.Add(run.World.Time.NowPrecise - start);
            if (now != 0) direction = now;
            last = z;
        }
        // Six turns between the seven swings, then the return to upright ends the burst at 0.8 s.
        Assert.Equal(7, swings.Count);
        Assert.Equal(0f, Signed(tips.LocalEuler.Z), 2);
        run.Host.Wait(0.05f);
        Assert.True(Signed(tips.LocalEuler.Z) < -1f, "the next burst starts after the pause");
    }

    [Fact]
    public void The_hands_pulse_between_their_scale_and_two_tenths_less()
    {
        using var run = new HeadlessGame(save: s => s.SetFloat(PlayeData.Gold, 1000f)).Loaded();
        var hand = run.Main.Hand_1!.Transform;
        var seen = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            run.Host.Frame();
            seen.Add(hand.LocalScale.X);
        }
        // The bounds leave a little room around 0.8 and 1 because the sampled frames need not hit
        // the exact ends of the pulse.
        Assert.InRange(seen.Min(), 0.79f, 0.82f);
        Assert.InRange(seen.Max(), 0.98f, 1.0001f);
    }

    /// <summary>
    /// Maps angles above 180 to negative ones, so 350 becomes -10. Without it a swing through
    /// upright would look like a jump of almost a full turn and upset the turn count.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
