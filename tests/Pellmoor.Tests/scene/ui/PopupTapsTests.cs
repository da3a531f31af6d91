using System.Numerics;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Rewards;
using Pellmoor.State;

namespace Pellmoor.Tests.Scene.Ui;

/// <summary>A tap meant for a popup never reaches the scene behind it, however fast the taps come as it goes.</summary>
public class PopupTapsTests
{
    /// <summary>A fast tapper's pace, press to press: well inside what fills the quick-tap bar.</summary>
    const float Pace = 0.15f;

    /// <summary>A returning player with today's sign-in taken, so nothing opens by itself.</summary>
    static HeadlessGame Returning() => new HeadlessGame(save: s =>
    {
        s.SetInt(PlayeData.RreturnMainGuideId, 1);
        s.SetFloat(Day7.LastDayKey, DayStamp.Of(new ManualClock(new HeadlessOptions().Clock)));
    }).WithoutRewardPopups().Loaded();

    /// <summary>A finger's tap at a point, then the rest of the pace.</summary>
    static void TapAt(HeadlessGame run, Vector2 point)
    {
        run.Host.Tap(point);
        run.Host.Wait(Pace - 2 * run.Host.FrameTime);
    }

    [Fact]
    public void Taps_still_coming_as_the_quick_tap_bar_fills_never_start_a_climb()
    {
        using var run = Returning();
        run.OpenFromMore(MoreRewards.Entry.QuickTaps);
        var taps = run.Plan._QuickClick!;
        var button = run.Host.ClickPoint(taps._ButtonClick!.Object);

        var after = 0;
        for (var i = 0; i < 20; i++)
        {
            if (!taps.Object.ActiveSelf) after++;
            TapAt(run, button);
        }

        Assert.InRange(after, 5, 15);
        Assert.False(run.Data.StartGame, "a tap meant for the bar started a climb");
        run.Host.Wait(3f);
        Assert.Equal(run.Plan._QClickReward, PlayeData.GetGold(), 0.01f);
        // Once the tapping has paused, the scene takes taps again.
        TapAt(run, button);
        Assert.True(run.Data.StartGame);
    }

    [Fact]
    public void Taps_hurrying_the_leaderboard_never_start_the_next_climb()
    {
        using var run = Returning();
        run.ReachTop();
        run.Click("Canvas/WinPanel/Card/NextButton");
        var board = run.Ui.RankPanel!.Object;
        var middle = run.Find("Canvas/MainPanel/StartPanel/StartArea").GetComponent<UiRect>()!.CanvasCentre;

        var after = 0;
        for (var i = 0; i < 16; i++)
        {
            if (!board.ActiveSelf) after++;
            TapAt(run, middle);
        }

        Assert.InRange(after, 5, 15);
        Assert.True(run.Ui.MainPanel!.IsShown());
        Assert.False(run.Data.StartGame, "a tap meant for the leaderboard started a climb");
        run.Host.Wait(0.5f);
        TapAt(run, middle);
        Assert.True(run.Data.StartGame);
    }
}
