/*
 * Opens the "More" list from the main screen and checks that each entry replaces the list with its
 * own popup, that the list can be closed without effect, and that quick taps reached this way pay
 * into the gold. Returning prepares a save in which no popup opens by itself, and Opened
 * translates an entry into the object that should then be visible.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform;
using Pellmoor.Rewards;
using Pellmoor.State;
namespace Pellmoor.Tests.Rewards;

/// <summary>The main screen's "More": a list of the reward entries, each opening its popup.</summary>
public class MoreRewardsTests
{
    /// <summary>A returning player with today's sign-in taken, so nothing opens by itself, and online gold banked.</summary>
    static HeadlessGame Returning() => new HeadlessGame(save: s =>
    {
        s.SetInt(PlayeData.RreturnMainGuideId, 1);
        // The bank must not be empty, since the online dialog stays closed when there is nothing
        // to collect.
        s.SetInt(GameOnline.BankKey, 50);
        s.SetFloat(Day7.LastDayKey, DayStamp.Of(new ManualClock(new HeadlessOptions().Clock)));
    }).Loaded();

    /// <summary>
    /// The online entry is judged by its dialog and not by its widget, which already sits on the
    /// main screen. The last arm stands for the quick taps.
    /// </summary>
    static SceneObject? Opened(PlanManager plan, MoreRewards.Entry entry) => entry switch
    {
        MoreRewards.Entry.SignIn => plan._Day7?.Object,
        MoreRewards.Entry.Wheel => plan._Roulette?.Object,
        MoreRewards.Entry.CardFlip => plan._Flop?.Object,
        MoreRewards.Entry.Boxes => plan._RewardBox?.Object,
        MoreRewards.Entry.Online => plan._GameOnline?._RewardDelog,
        _ => plan._QuickClick?.Object,
    };

    [Theory]
    [InlineData(MoreRewards.Entry.SignIn)]
    [InlineData(MoreRewards.Entry.Wheel)]
    [InlineData(MoreRewards.Entry.CardFlip)]
    [InlineData(MoreRewards.Entry.Boxes)]
    [InlineData(MoreRewards.Entry.Online)]
    [InlineData(MoreRewards.Entry.QuickTaps)]
    public void More_lists_the_reward_entries_and_each_opens_its_popup_in_place_of_the_list(MoreRewards.Entry entry)
    {
        using var run = Returning();
        var more = run.Plan._MoreRewards!;
        Assert.False(more.Object.ActiveSelf);
        run.Click("Canvas/MainPanel/ScrollViewBut");
        Assert.True(more.Object.ActiveSelf);
        Assert.Equal(MoreRewards.Entries.Length, more._Entries.Count);

        // Rows are built in the order of Entries, so the index found there is also the row to
        // click.
        var i = Array.FindIndex(MoreRewards.Entries, e => e.Entry == entry);
        run.Host.Click(more._Entries[i].Object);
        Assert.False(more.Object.ActiveSelf);
        Assert.True(Opened(run.Plan, entry).IsShown(), entry + " opens its popup");
    }

    [Fact]
    public void The_list_closes_with_nothing_opened()
    {
        using var run = Returning();
        run.Click("Canvas/MainPanel/ScrollViewBut");
        run.Host.Click(run.Plan._MoreRewards!._ButtonBack!.Object);
        Assert.False(run.Plan._MoreRewards.Object.ActiveSelf);
        Assert.All(Enum.GetValues<MoreRewards.Entry>(), e => Assert.False(Opened(run.Plan, e).IsShown()));
    }

    [Fact]
    public void The_quick_taps_opened_from_the_list_pay_their_reward_into_the_gold()
    {
        using var run = Returning();
        run.OpenFromMore(MoreRewards.Entry.QuickTaps);
        var taps = run.Plan._QuickClick!;
        // The taps follow each other without any waiting, so the bar has no time to drain. The
        // loop ends as soon as the popup closes, and 20 is just a bound against looping on.
        for (var i = 0; i < 20 && taps.Object.ActiveSelf; i++) run.Host.Click(taps._ButtonClick!.Object);
        run.Host.Wait(3f);
        Assert.Equal(run.Plan._QClickReward, PlayeData.GetGold(), 0.01f);
    }
}
