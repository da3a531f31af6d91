/*
 * Checks how AdsManger reacts to the ways back from a run and what its card flip, boxes and
 * sign-in rewards pay. A ReturnMain message carries a number for the kind of return; a win return
 * raises ReturnMainNum, and the new count picks the popup. The tests send that message or call an
 * entry point, then compare the count, the open popups, the log and the gold. Today's sign-in is
 * marked as taken where its popup would otherwise get in the way.
 */
using Pellmoor.Rewards;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Rewards;

/// <summary>The reward entry points: what the ways back from a run ask of them, and what their rewards pay.</summary>
public class EntryPointTests
{
    static AdsManger Ads => AdsManger._instance!;

    /// <summary>Today's sign-in reward is already taken (on the headless clock's default day).</summary>
    static void SignedInToday(Platform.Services.IKeyValueStore store) =>
        store.SetFloat(Day7.LastDayKey, DayStamp.Of(new Platform.Hosting.ManualClock(new Platform.Hosting.HeadlessOptions().Clock)));

    [Fact]
    public void Only_a_win_return_counts_towards_the_popup_rule()
    {
        using var run = new HeadlessGame(save: SignedInToday).Loaded();
        run.Host.Log.TakeNew();
        // The loaded game already stands at 2, so the first counted win below makes it 3.
        Assert.Equal(2, Ads.ReturnMainNum);

        EventUtil.SendMessage(EventEnum.ReturnMain, 2);
        Assert.Equal(2, Ads.ReturnMainNum);
        Assert.Empty(run.Host.Log.TakeNew());

        // Kind 1 goes through the sign-in check, which logs, but it leaves the count alone; kind 2
        // above does neither.
        EventUtil.SendMessage(EventEnum.ReturnMain, 1);
        Assert.Equal(2, Ads.ReturnMainNum);
        Assert.Equal([RewardLines.SignInTaken], run.Host.Log.TakeNew());

        EventUtil.SendMessage(EventEnum.ReturnMain, 0);
        Assert.Equal(3, Ads.ReturnMainNum);
        // Only the first two lines are compared, because a count of 3 also opens the card flip,
        // which may log more.
        Assert.Equal([RewardLines.SignInTaken, RewardLines.ReturnCounted], run.Host.Log.TakeNew().Take(2));
    }

    /// <summary>Which popup the rule opens when a win return brings the count to this value, today's sign-in taken.</summary>
    [Theory]
    [InlineData(3, "Flop")]
    [InlineData(4, null)]
    [InlineData(5, "NewRewardBox")]
    [InlineData(6, "Flop")]
    [InlineData(7, null)]
    [InlineData(8, null)]
    [InlineData(9, "Flop")]
    [InlineData(10, "NewRewardBox")]
    [InlineData(11, null)]
    [InlineData(12, "Flop")]
    [InlineData(13, null)]
    [InlineData(14, null)]
    [InlineData(15, "Flop")]
    public void Win_returns_open_the_card_flip_on_multiples_of_3_and_else_the_boxes_on_multiples_of_5(int count, string? opened)
    {
        using var run = new HeadlessGame(save: SignedInToday).Loaded();
        // The return raises the count before the rule looks at it, so it starts one lower. For 15
        // it is set to 14 and becomes 15, a multiple of both 3 and 5, and the card flip wins.
        Ads.ReturnMainNum = count - 1;
        // The card flip's own count is kept away from its every-third all-cards showing.
        run.Plan._Flop!.ShowNum = 0;
        EventUtil.SendMessage(EventEnum.ReturnMain, 0);
        run.Host.Frame();
        Assert.Equal(count, Ads.ReturnMainNum);
        var shown = new[] { run.Plan._Flop, run.Plan._FlopAll!, (Platform.Scene.Component)run.Plan._RewardBox!, run.Plan._Day7!, run.Plan._Roulette! }
            .Where(p => p.Object.ActiveSelf).Select(p => p.Object.Name);
        // The full list of open popups is compared, so two opening together would fail too.
        Assert.Equal(opened == null ? [] : [opened], shown);
    }

    [Fact]
    public void The_card_flip_and_the_boxes_add_their_gold_and_log_it_with_their_own_colon()
    {
        using var run = new HeadlessGame().Loaded();
        // All cards hold the same gold, and the boxes have a single amount, so the random draw
        // cannot change the result.
        run.Plan._FlopGoldArr = [70, 70, 70];
        run.Plan.GoldArr = [40];
        run.Host.Log.TakeNew();
        Ads.OnTurntable();
        run.Host.Frame();
        run.Click("Canvas/Flop/Card/ButtonObject/Card1");
        run.Host.Wait(1.3f);
        Ads.OnTreasureChest();
        run.Host.Frame();
        run.Click("Canvas/NewRewardBox/Card/ContentObject/Box0");
        run.Host.Wait(1.3f);
        Assert.Equal([RewardLines.CardFlipGold(70), RewardLines.BoxesGold(40)], run.Host.Log.TakeNew().Where(l => l.Contains(": gold ")));
        Assert.Equal(110f, PlayeData.GetGold());
    }

    [Fact]
    public void A_sign_in_reward_logs_the_prop_and_the_gold_and_adds_only_the_gold()
    {
        using var run = new HeadlessGame(save: s => s.SetFloat(PlayeData.Gold, 10f)).Loaded();
        run.Host.Log.TakeNew();
        AdsManger.SignInReward(3, 0, null);
        AdsManger.SignInReward(0, 120, null);
        // Both lines are logged on each call, even when the prop or the gold is 0.
        Assert.Equal([RewardLines.SignInProp(3), RewardLines.SignInGold(0), RewardLines.SignInProp(0), RewardLines.SignInGold(120)], run.Host.Log.TakeNew());
        // 10 + 0 + 120 = 130: the prop's call leaves the balance as it was.
        Assert.Equal(130f, PlayeData.GetGold());
        Assert.Equal(130, run.Data.GoldNumber);
    }
}
