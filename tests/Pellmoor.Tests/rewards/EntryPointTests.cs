using Quillfen;

namespace Pellmoor.Tests.Rewards;

/// <summary>The reward entry points: what the ways back from a run ask of them, and what their rewards pay.</summary>
public class EntryPointTests
{
    static AdsManger Ads => AdsManger._instance!;

    /// <summary>Today's sign-in reward is already taken (on the headless clock's default day).</summary>
    static void SignedInToday(Platform.IKeyValueStore store) =>
        store.SetFloat(Day7.LastDayKey, DayStamp.Of(new Platform.ManualClock(new Platform.HeadlessOptions().Clock)));

    [Fact]
    public void Only_a_win_return_counts_towards_the_popup_rule()
    {
        using var run = new HeadlessGame(save: SignedInToday).Loaded();
        run.Host.Log.TakeNew();
        Assert.Equal(2, Ads.ReturnMainNum);

        EventUtil.SendMessage(EventEnum.ReturnMain, 2);
        Assert.Equal(2, Ads.ReturnMainNum);
        Assert.Empty(run.Host.Log.TakeNew());

        EventUtil.SendMessage(EventEnum.ReturnMain, 1);
        Assert.Equal(2, Ads.ReturnMainNum);
        Assert.Equal(["今日已领"], run.Host.Log.TakeNew());

        EventUtil.SendMessage(EventEnum.ReturnMain, 0);
        Assert.Equal(3, Ads.ReturnMainNum);
        Assert.Equal(["今日已领", "完成过转盘"], run.Host.Log.TakeNew().Take(2));
    }

    [Fact]
    public void A_sign_in_reward_logs_the_prop_and_the_gold_and_adds_only_the_gold()
    {
        using var run = new HeadlessGame(save: s => s.SetFloat(PlayeData.Gold, 10f)).Loaded();
        run.Host.Log.TakeNew();
        AdsManger.SignInReward(3, 0, null);
        AdsManger.SignInReward(0, 120, null);
        Assert.Equal(["领取道具:3", "领取金币:0", "领取道具:0", "领取金币:120"], run.Host.Log.TakeNew());
        Assert.Equal(130f, PlayeData.GetGold());
        Assert.Equal(130, run.Data.GoldNumber);
    }
}
