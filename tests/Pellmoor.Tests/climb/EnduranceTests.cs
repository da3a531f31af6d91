/*
 * Measures how exertion builds up while climbing and drains while resting. Each arrival adds to
 * CurrentUrance by an amount that depends on the level, and reaching EnduranceNum ends the
 * attempt. Some tests climb there from a saved state, while others write CurrentUrance and
 * progress by hand to begin close to the point of interest. The frame loops compare the value
 * before and after one frame, so a rise marks an arrival and a drop marks a tick of rest.
 */
using Pellmoor.Platform.Scene;
using Pellmoor.State;

namespace Pellmoor.Tests.Climb;

public class EnduranceTests
{
    /// <summary>
    /// The expected arrivals are the capacity divided by the cost of one arrival, rounded up. At
    /// level 10 an arrival costs 5, so 27 lasts 6 arrivals (5.4 rounded up) and 75 lasts 15; at
    /// level 1 it costs 0.5, so 27 lasts 54.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 27f, 54)]
    [InlineData(1, 0, 1, 10, 27f, 6)]
    // On level 1 this capacity lasts 150 arrivals, more than the 124 that reach the top.
    [InlineData(5, 1, 5, 2, 75f, 75)]
    [InlineData(5, 1, 5, 5, 75f, 30)]
    [InlineData(5, 1, 5, 10, 75f, 15)]
    public void WithoutRestTheCharacterCollapsesAtTheArrivalThatSpendsTheCapacity(int stamina, int propStamina, int speed, int level, float capacity, int arrivals)
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(level, stamina, propStamina, speed)).Started();
        Assert.Equal(capacity, game.Climber.EnduranceNum);

        var counted = game.ArrivalsUntil(() => game.Data.Isfail || game.Data.IsWin);

        Assert.Equal(arrivals, counted);
        Assert.Equal(0, game.Climber.FailType);
        // Exertion stops at the capacity: at level 10 six arrivals of 5 would make 30, yet 27 is
        // what remains.
        Assert.Equal(capacity, game.Climber.CurrentUrance);
        // The exhausted failure shows the fail screen at once and takes the model away.
        Assert.True(game.Ui.FailPanel.IsShown());
        Assert.False(game.Ui.MainPanel.IsShown());
        Assert.False(game.Climber.Player.IsShown());
        Assert.Equal(game.Data.MovePos.Count, game.World.Services.Store.GetInt(PlayeData.ColumnObjNum));
    }

    [Fact]
    public void The_third_arrival_at_level_ten_starts_breathing_and_sweat()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(10)).Started();
        var counted = game.ArrivalsUntil(() => game.Climber.CurrentUrance >= 10f);
        Assert.Equal(2, counted);
        Assert.False(game.Climber.IsSweat);

        // One more arrival takes exertion from 10 to 15 of 27, about 56 percent. Sweat starts
        // between those two values, while the red colour needs more than that.
        game.ArrivalsUntil(() => game.Climber.CurrentUrance >= 15f);
        var pm = game.Climber;
        Assert.Equal(15f, pm.CurrentUrance);
        Assert.True(pm.IsSweat);
        Assert.True(pm.SweatEffect!.Object.IsShown());
        Assert.Equal(10f, pm.SweatEffect.Rate);
        Assert.Equal(15f / 27f * 40f, pm.partEmissionNum, 3);
        Assert.False(pm.IsTurnRed);
    }

    [Fact]
    public void Rest_takes_away_point_seven_percent_every_tenth_of_a_second_and_stops_at_thirty_percent()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(1)).Started();
        game.Tap();
        game.Until(() => game.Ready);
        var pm = game.Climber;
        pm.CurrentUrance = 27f;
        pm.progress = 0.67f;
        pm.IsTurnRed = true;
        var rested = game.Now;

        var drops = new List<(float At, float C, float Progress)>();
        // Fifteen seconds leave room to spare: 100 ticks about 0.12 s apart, after the first
        // delay, end near 12.6 s. The rest of the loop shows that nothing drains below the floor.
        for (var i = 0; i < 60 * 15; i++)
        {
            var before = pm.CurrentUrance;
            game.Host.Frame();
            if (pm.CurrentUrance < before) drops.Add((game.Now, pm.CurrentUrance, pm.progress));
        }

        // Each tick takes 0.7 percent of 27, which is 0.189, so 100 ticks take 18.9 and leave 8.1,
        // or 30 percent. The colour falls by 0.14 over its first 30 ticks and then stays at 0.53.
        Assert.Equal(100, drops.Count);
        Assert.InRange(drops[0].At - rested, 0.55f, 0.66f);
        Assert.Equal(27f - 0.189f, drops[0].C, 3);
        Assert.Equal(0.67f - 0.14f / 30f, drops[0].Progress, 4);
        for (var i = 1; i < drops.Count; i++)
        {
            // A tick waits until the summed step time reaches 0.1 s; five single-precision steps of 0.02 s
            // fall a hair short, so a tick comes every sixth step.
            Assert.InRange(drops[i].At - drops[i - 1].At, 0.1f, 0.14f);
            Assert.Equal(0.189f, drops[i - 1].C - drops[i].C, 3);
        }
        Assert.Equal(8.1f, pm.CurrentUrance, 2);
        Assert.Equal(0.53f, pm.progress, 4);
        Assert.False(pm.IsTurnRed);
    }

    [Fact]
    public void The_barrel_offer_shows_at_most_once_in_eight_seconds()
    {
        using var game = new HeadlessGame(HeadlessGame.Saved(1, stamina: 30)).Started();
        var pm = game.Climber;
        Assert.Equal(259f, pm.EnduranceNum);
        pm.CurrentUrance = 0.86f * pm.EnduranceNum;
        var offer = game.Ui.BarrelProPBut!;

        var shown = new List<float>();
        var arrivals = 0;
        game.Host.Press(game.Scene);
        // Thirteen seconds hold two offers eight seconds apart but not a third. At 0.5 an arrival,
        // the 36 units still free last longer than that, so no collapse cuts the run short.
        for (var i = 0; i < 60 * 13; i++)
        {
            var before = pm.CurrentUrance;
            game.Host.Frame();
            if (pm.CurrentUrance > before) arrivals++;
            if (!offer.IsShown()) continue;
            // The player lets the offer go by.
            shown.Add(game.Now);
            // Hiding the offer makes its next appearance a separate event; left showing, it would
            // be recorded again in each frame.
            offer.SetActive(false);
        }
        game.Host.Release();

        Assert.False(game.Data.Isfail);
        Assert.True(arrivals > 20, arrivals + " arrivals");
        Assert.Equal(2, shown.Count);
        Assert.InRange(shown[1] - shown[0], 8f, 8.7f);
    }
}
