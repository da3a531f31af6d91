/*
 * Tests the online bank, which gains gold after each full period and is emptied by a collection,
 * and the quick-tap bar, which must be filled faster than it drains. ShowOnline restarts the
 * widget with short periods and gathers its payments in a list, so the tests check amounts apart
 * from the player's gold. Time moves only through Host.Wait and Host.Frame, which makes the order
 * of clicks and waits part of each test. Returning also serves other test classes.
 */
using Pellmoor.Rewards;
using Pellmoor.Scene;

namespace Pellmoor.Tests.Rewards;

/// <summary>The online bank that grows by whole periods of play, and the quick-tap bar that drains between taps.</summary>
public class OnlineRewardTests
{
    /// <summary>A player who has finished a run before, so the main screen shows its reward entries.</summary>
    internal static HeadlessGame Returning(int bank = -1) => new HeadlessGame(save: s =>
    {
        s.SetInt("Pellmoor_RreturnMainGuideId", 1);
        // The default of -1 leaves the key unwritten, which differs from a saved bank of 0.
        if (bank >= 0) s.SetInt(GameOnline.BankKey, bank);
    }).WithoutRewardPopups().Loaded();

    /// <summary>The widget shown afresh with 10 gold every 5 s, and the prizes it pays.</summary>
    static (GameOnline Online, List<int> Paid) ShowOnline(HeadlessGame run)
    {
        run.Plan._AddReward = 10;
        run.Plan._AddTime = 5f;
        var paid = new List<int>();
        var online = run.Plan._GameOnline!;
        // The main screen showed it at start with the game's own periods; begin afresh with the test's.
        online.starTime = -1f;
        online.Show((gold, _) => paid.Add(gold));
        return (online, paid);
    }

    [Fact]
    public void The_bank_rises_by_a_period_s_gold_at_the_end_of_each_period()
    {
        using var run = Returning();
        var (online, _) = ShowOnline(run);
        var seen = new List<int>();
        for (var second = 0; second <= 11; second++)
        {
            // The bank is read before each wait, so entry n shows it after n seconds: still 0 at
            // 4, 10 at 5 and 20 at 10.
            seen.Add(online.Gold);
            run.Host.Wait(1f);
        }
        Assert.Equal([0, 0, 0, 0, 0, 10, 10, 10, 10, 10, 20, 20], seen);
        Assert.Equal(20, run.Store.GetInt(GameOnline.BankKey));
        // Twelve seconds have passed by now, which is 2 s into the third period, so the ring is
        // filled to about 2/5.
        Assert.InRange(online._CDImage!.FillAmount, 0.15f, 0.45f);
    }

    [Fact]
    public void A_saved_bank_is_where_the_next_launch_starts_and_a_collection_empties_it()
    {
        using var run = Returning(bank: 30);
        var (online, paid) = ShowOnline(run);
        run.Host.Frame();
        Assert.Equal(30, online.Gold);
        // Slightly more than one period, so that its end has surely been passed: 30 + 10 = 40.
        run.Host.Wait(5.05f);
        Assert.Equal(40, online.Gold);

        run.Host.Click(online._BUttonIcon!.Object);
        Assert.True(online._RewardDelog!.ActiveSelf);
        run.Host.Click(online._ButtonGet!.Object);
        run.Host.Wait(1.5f);
        // One payment of the whole bank, made after the coins have landed, and the saved bank is
        // emptied along with the one in memory.
        Assert.Equal([40], paid);
        Assert.Equal(0, online.Gold);
        Assert.Equal(0, run.Store.GetInt(GameOnline.BankKey));
        Assert.False(online._RewardDelog.ActiveSelf);
    }

    [Fact]
    public void The_doubled_collection_pays_twice_the_bank_only_after_a_watched_video()
    {
        using var run = Returning();
        var (online, paid) = ShowOnline(run);
        run.Host.Wait(5.05f);
        run.Host.Click(online._BUttonIcon!.Object);
        run.Host.Click(online._ButtonVideo!.Object);
        // A failed video costs nothing: the dialog stays up and the 10 gold remain in the bank for
        // another try.
        run.AnswerVideo(watched: false);
        Assert.Empty(paid);
        Assert.True(online._RewardDelog!.ActiveSelf);
        Assert.Equal(10, online.Gold);

        run.Host.Click(online._ButtonVideo.Object);
        run.AnswerVideo(watched: true);
        run.Host.Wait(1.5f);
        // Twice the bank of 10, in a single payment.
        Assert.Equal([20], paid);
    }

    [Fact]
    public void An_empty_bank_keeps_the_dialog_closed()
    {
        using var run = Returning();
        var (online, _) = ShowOnline(run);
        run.Host.Click(online._BUttonIcon!.Object);
        Assert.False(online._RewardDelog!.ActiveSelf);
    }

    /// <summary>
    /// The number is the pause in seconds between taps. At 0.25 and 0.4 the bar loses at least what
    /// a tap adds, so even 40 taps do not fill it; at 0.1 the taps win.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.4f, false)]
    [InlineData(0.1f, true)]
    public void Quick_taps_fill_the_bar_and_slow_ones_never_do(float apart, bool fills)
    {
        using var run = new HeadlessGame().Loaded();
        var paid = new List<int>();
        var quick = run.Plan._QuickClick!;
        quick.Show(paid.Add);
        run.Host.Frame();
        for (var i = 0; i < 40 && quick.Object.ActiveSelf; i++)
        {
            run.Host.Click(quick._ButtonClick!.Object);
            run.Host.Wait(apart);
        }
        run.Host.Wait(1.5f);
        // The popup closes itself when the bar is full, so an open popup after all the taps means
        // it never filled.
        Assert.Equal(fills, !quick.Object.ActiveSelf);
        Assert.Equal(fills ? [PlanTuning.QuickClickGold] : [], paid);
    }

    [Fact]
    public void Quick_tap_never_opens_on_the_Google_channel()
    {
        using var run = new HeadlessGame().Loaded();
        run.Plan.AdType = ADTYPE.Google;
        var paid = new List<int>();
        run.Plan._QuickClick!.Show(paid.Add);
        run.Host.Frame();
        Assert.False(run.Plan._QuickClick.Object.ActiveSelf);
    }

    [Fact]
    public void An_armed_showing_asks_for_its_video_on_the_fourth_tap_and_pays_either_way()
    {
        using var run = new HeadlessGame().Loaded();
        // One use of quota arms the next showing, which then carries the video icon.
        run.Plan.MoreAD[run.Plan.MORE_QuickClick] = 1;
        var paid = new List<int>();
        var quick = run.Plan._QuickClick!;
        quick.Show(paid.Add);
        Assert.True(quick._videoIcon!.ActiveSelf);
        // Discards the host calls made so far, so that the video request found below must come
        // from the taps.
        run.NewHostCalls();
        for (var i = 0; i < 4; i++) run.Host.Click(quick._ButtonClick!.Object);
        Assert.Contains(run.NewHostCalls(), c => c.StartsWith("ShowVideo"));
        // Even an unwatched video leads to the full reward here, unlike the doubled online
        // collection.
        run.AnswerVideo(watched: false);
        run.Host.Wait(1.5f);
        Assert.Equal([PlanTuning.QuickClickGold], paid);
        Assert.False(quick.Object.ActiveSelf);
    }
}
