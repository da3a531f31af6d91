/*
 * Follows the game through the screens around a run and checks their timing, their saved results
 * and the host calls they make. Time is advanced by frames or waits placed just before and just
 * after a limit, so a delay is pinned from both sides. Advertising is controlled by writing a
 * quota into Plan.MoreAD and observed through NewHostCalls, which is read once beforehand to
 * discard earlier calls. Returns to the main screen are recorded by listening for ReturnMain,
 * whose argument tells a win (0) from a retry (2).
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;
using Pellmoor.Climb;

namespace Pellmoor.Tests.Screens;

/// <summary>The screens around a run: loading, win, fail (revival and retry).</summary>
public class ResultScreenTests
{
    [Fact]
    public void The_loading_screen_lets_go_after_100_ticks_and_a_further_third_of_a_second()
    {
        using var run = new HeadlessGame(options: new HeadlessOptions { FrameTime = 0.02f });
        run.Host.Frame();
        // Gives the start slot a quota of one after the first frame but well before the ticks run
        // out, so the video can be seen in the host calls.
        run.Plan.MoreAD[run.Plan.MORE_GameStar] = 1;
        Assert.True(run.Ui.LoadPanel!.ActiveSelf);
        Assert.Null(run.Host.ScenePoint());
        run.NewHostCalls();

        double? videoAt = null;
        // The 10 s cap ends the loop if the screen never lets go; the assertions below then fail
        // instead of the test hanging.
        while (!run.Data.IsLoadPanel && run.World.Time.NowPrecise < 10)
        {
            run.Host.Frame();
            if (videoAt == null && run.NewHostCalls().Contains("ShowVideo")) videoAt = run.World.Time.NowPrecise;
        }
        var releasedAt = run.World.Time.NowPrecise;

        // 100 ticks of 0.02 s counted from the screen's first frame, then the start slot's video, then 0.3 s.
        Assert.InRange(videoAt ?? 0, 2.0, 2.06);
        // The lower bound gives way by 1e-6 for rounding in the summed frame times, the upper one
        // by a single 0.02 s frame.
        Assert.InRange(releasedAt - videoAt!.Value, 0.3 - 1e-6, 0.32);
        Assert.False(run.Ui.LoadPanel.ActiveSelf);
        Assert.Equal(1f, run.Ui.LoadPanel.GetComponent<LoadPanel>()!.Bar!.FillAmount);
        Assert.NotNull(run.Host.ScenePoint());
        Assert.Equal(1, run.Store.GetInt("MOREAD1"));
    }

    [Fact]
    public void Taps_during_loading_reach_nothing_below_the_loading_screen()
    {
        // The gold would pay for a stamina level, so a level that stays at 1 shows that the tap
        // was blocked, not that it was too dear.
        using var run = new HeadlessGame(save: s => s.SetFloat(PlayeData.Gold, 500f));
        run.Host.Frame();
        foreach (var path in new[] { "Canvas/MainPanel/StartPanel/StartArea", "Canvas/MainPanel/StartPanel/StaminaButton" })
        {
            var (min, size) = run.Find(path).GetComponent<UiRect>()!.CanvasRect;
            run.Host.Tap(min + size / 2f);
        }
        Assert.False(run.Data.StartGame);
        Assert.Equal(1, run.Store.GetInt(PlayeData.StaminaLevel));
        run.Loaded();
        // The counterpart to the blocked taps: the same area starts the run once loading is over.
        run.Click("Canvas/MainPanel/StartPanel/StartArea");
        Assert.True(run.Data.StartGame);
    }

    [Fact]
    public void Without_quota_the_loading_screen_plays_no_video()
    {
        using var run = new HeadlessGame();
        run.NewHostCalls();
        run.Loaded();
        Assert.DoesNotContain("ShowVideo", run.NewHostCalls());
        // Without a quota the slot's counter is not even created, so a stored 0 would fail too.
        Assert.False(run.Store.HasKey("MOREAD1"));
    }

    [Fact]
    public void Two_wins_from_level_1_leave_level_3_with_progress_and_height_saved()
    {
        using var run = new HeadlessGame().WithoutRewardPopups();
        var ways = new List<object?>();
        run.Started();
        // Registered after the start, so only the returns that follow a win are recorded.
        EventUtil.AddListener(EventEnum.ReturnMain, ways.Add);
        for (var win = 0; win < 2; win++)
        {
            // Started has already begun the first run; only the second needs a start of its own.
            if (win > 0) run.StartRun();
            run.ReachTop();
            // The next level is saved on reaching the top, before the button is clicked: 2 after
            // the first win, 3 after the second.
            Assert.Equal(win + 2, run.Store.GetInt(PlayeData.Level));
            run.Click("Canvas/WinPanel/Card/NextButton");
            Assert.False(run.Find("Canvas/WinPanel/Card/NextButton").ActiveSelf);
            run.Host.Wait(3.9f);
            Assert.True(run.Ui.WinPanel!.ActiveSelf, "the leaderboard stays up for 4 s");
            run.Host.Wait(0.2f);
            Assert.False(run.Ui.WinPanel.ActiveSelf);
            Assert.True(run.Ui.MainPanel!.ActiveSelf);
            Assert.True(run.Main.StartPanel!.ActiveSelf);
        }
        Assert.Equal([0, 0], ways);
        Assert.Equal(500f, run.Data.ProgressNmu);

        // Reads the values back through a reopened save, which shows that they were written out
        // and not just held in memory.
        using var saved = run.Reopened();
        Assert.Equal(3, saved.GetInt(PlayeData.Level));
        Assert.Equal(500f, saved.GetFloat(PlayeData.Progress));
        Assert.Equal(-300f, saved.GetFloat(PlayeData.Height));
        Assert.Equal(0f, saved.GetFloat(PlayeData.ColumnObjNum));
        Assert.Equal(2, saved.GetInt(PlayeData.RreturnMainGuideId));
    }

    [Theory]
    [InlineData(true, new[] { "ShowVideo", "ShowChaPing" }, 0f)]
    [InlineData(false, new[] { "ShowVideo" }, FailPanel.SlowerDisappear)]
    public void Each_result_screen_plays_the_end_of_run_video_and_only_the_win_adds_an_interstitial(bool won, string[] calls, float disappear)
    {
        using var run = new HeadlessGame().Started();
        // The quota of 5 is more than one result screen may use, so the counter of 1 below shows
        // that a screen plays one video and not the whole quota.
        run.Plan.MoreAD[run.Plan.MORE_GameEnd] = 5;
        run.NewHostCalls();
        if (won) run.ReachTop();
        else run.Ui.FailPanel!.SetActive(true);
        Assert.Equal(calls, run.NewHostCalls());
        Assert.Equal(1, run.Store.GetInt("MOREAD2"));
        Assert.Equal(disappear, run.Data.IsFailDisappearNum);
    }

    [Fact]
    public void A_revival_video_that_is_not_watched_leaves_the_fail_screen_up()
    {
        using var run = new HeadlessGame(HeadlessGame.Saved()).Started();
        run.ClimbUntilFailed();
        Assert.Equal(FailPanel.SlowerDisappear, run.Data.IsFailDisappearNum);

        run.Click("Canvas/FailPanel/Card/Resurrection");
        run.AnswerVideo(watched: false);
        // The panel and the failed state have to stay together, because the player has not been
        // revived and must still be able to choose.
        Assert.True(run.Ui.FailPanel!.ActiveSelf);
        Assert.True(run.Data.Isfail);

        // Both buttons still work: the second revival is watched and the climb goes on.
        run.Click("Canvas/FailPanel/Card/Resurrection");
        run.AnswerVideo(watched: true);
        Assert.False(run.Ui.FailPanel.ActiveSelf);
        Assert.False(run.Data.Isfail);
        Assert.Contains(PlayerManger.RevivedLine, run.Host.Log.Lines);
    }

    [Fact]
    public void A_retry_keeps_the_column_and_returns_to_the_main_screen_with_way_2()
    {
        using var run = new HeadlessGame(HeadlessGame.Saved()).Started();
        run.ClimbUntilFailed();
        var laid = run.Data.MovePos.Count;
        var column = run.Data.ColumnPos!;
        var pieces = column.Transform.ChildCount;
        // With nothing laid, the later comparisons would hold for an empty column too, so the test
        // insists on real boards and pieces first.
        Assert.True(laid > 0 && pieces > 0);
        var ways = new List<object?>();
        EventUtil.AddListener(EventEnum.ReturnMain, ways.Add);
        run.NewHostCalls();

        run.Click("Canvas/FailPanel/Card/Tryagain");
        Assert.True(run.Find("Canvas/FailPanel/Mesh").ActiveSelf);
        // Just over 4 s closes the fail panel with no return sent yet. The further 1.05 s brings
        // the return, which therefore falls between 4.05 s and 5.1 s after the click.
        run.Host.Wait(4.05f);
        Assert.False(run.Ui.FailPanel!.ActiveSelf);
        Assert.Empty(ways);
        run.Host.Wait(1.05f);

        Assert.Equal([2], ways);
        Assert.Equal(["ShowChaPing"], run.NewHostCalls());
        // The number of boards laid is saved for the next attempt, whereas a win saves 0 here; the
        // level stays where it was.
        Assert.Equal(laid, run.Store.GetFloat(PlayeData.ColumnObjNum));
        Assert.Equal(1, run.Store.GetInt(PlayeData.Level));
        Assert.True(column.IsAlive(), "the column of the failed attempt survives the reload");
        Assert.Equal(pieces, column.Transform.ChildCount);
        // The same column object, with its pieces, has to hang under ResetColumn after the reload;
        // a rebuilt copy would not satisfy these checks.
        Assert.Same(run.Level.ResetColumn!.Transform, column.Transform.Parent);
        Assert.False(run.Data.StartGame);
        Assert.True(run.Main.StartPanel!.ActiveSelf);
        Assert.False(run.Main.SetProp!.ActiveSelf);
    }
}
