/*
 * Feeds words to the reward command panel and checks which popup, log line or host call follows.
 * Panel starts a game with the panel switched on, and Commands fetches its Test component, whose
 * Show takes the word. Rewards given this way are expected in the log while the player's gold
 * stays at zero, so the tests check both. Earlier log lines and host calls are taken off first
 * wherever a test needs to see the effect of one word alone.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Rewards;
using Pellmoor.Scene;
using Pellmoor.Scene.Ui;
using Pellmoor.State;

namespace Pellmoor.Tests.Rewards;

/// <summary>The reward command panel: each word opens its popup with rewards that only log, and no other word does anything.</summary>
public class CommandPanelTests
{
    static HeadlessGame Panel() => new HeadlessGame(settings: GameSettings.Default with { CommandPanel = true }).Loaded();

    static Test Commands(HeadlessGame run) => run.Find("Canvas/" + CommandPanelScene.Name).GetComponent<Test>()!;

    [Theory]
    [InlineData("推荐", "UIEnterExtend")]
    [InlineData("签到", "Day7")]
    [InlineData("转盘", "Roulette")]
    [InlineData("点击", "QuickClick")]
    [InlineData("新宝箱", "NewRewardBox")]
    [InlineData("翻牌", "Flop")]
    public void A_word_opens_its_popup(string word, string popup)
    {
        using var run = Panel();
        // This is a function, so the scene is searched anew on each call. It must be false before
        // the word and true after it, which rules out a popup that was already open.
        var shown = () => run.World.FindAll<Component>(includeHidden: true).Where(c => c.GetType().Name == popup).Any(c => c.Object.ActiveInHierarchy);
        Assert.False(shown());
        Commands(run).Show(word);
        Assert.True(shown());
    }

    [Fact]
    public void Online_hands_the_widget_a_reward_that_only_logs()
    {
        using var run = new HeadlessGame(settings: GameSettings.Default with { CommandPanel = true }, save: s =>
        {
            // These values go into the save before the game loads, because the online widget is
            // expected to start with 30 gold in its bank.
            s.SetInt(PlayeData.RreturnMainGuideId, 1);
            s.SetInt(GameOnline.BankKey, 30);
        }).WithoutRewardPopups().Loaded();
        Commands(run).Show("在线");
        var online = run.Plan._GameOnline!;
        run.Host.Click(online._BUttonIcon!.Object);
        run.Host.Click(online._ButtonGet!.Object);
        run.Host.Wait(1.5f);
        Assert.Contains(RewardLines.OnlineGold(30), run.Host.Log.Lines);
        // The log line alone would not rule out a payment as well, so the balance is checked too.
        Assert.Equal(0f, PlayeData.GetGold());
    }

    /// <summary>
    /// The first two cases are real words with a space added, which shows that the text is neither
    /// trimmed nor matched in part.
    /// </summary>
    [Theory]
    [InlineData("在线 ")]
    [InlineData(" 签到")]
    [InlineData("share")]
    [InlineData("")]
    public void Any_other_word_does_nothing(string word)
    {
        using var run = Panel();
        run.Host.Log.TakeNew();
        run.NewHostCalls();
        Commands(run).Show(word);
        run.Host.Frame();
        Assert.Empty(run.Host.Log.TakeNew());
        Assert.Empty(run.NewHostCalls());
        Assert.DoesNotContain(run.World.FindAll<RewardPopup>(includeHidden: true), p => p.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Share_opens_only_after_a_capture_and_pays_no_gold()
    {
        // Declared before the game, so it is disposed after it and the folder outlives whatever
        // the game still does with it.
        using var pictures = new TempFolder();
        using var run = new HeadlessGame(options: new HeadlessOptions { ShareFolder = pictures.Path }, settings: GameSettings.Default with { CommandPanel = true }).Loaded();
        var test = Commands(run);
        run.Host.Log.TakeNew();
        test.Show("分享");
        Assert.False(run.Plan._CaptureScreens!.Object.ActiveSelf);
        // Without a picture the popup stays shut, and the log must hold exactly these two lines in
        // this order.
        Assert.Equal([RewardLines.NeverShared, CaptureScreens.NoPictureLine], run.Host.Log.TakeNew());

        test.Show("截屏");
        // Gives the capture a frame to finish, because the same word is refused as long as there
        // is no picture.
        run.Host.Frame();
        test.Show("分享");
        Assert.True(run.Plan._CaptureScreens.Object.ActiveSelf);
        run.Host.Click(run.Plan._CaptureScreens._ButtonVideo!.Object);
        Assert.Equal([RewardLines.NeverShared, RewardLines.ShareRewarded], run.Host.Log.TakeNew());
        Assert.Equal(0f, PlayeData.GetGold());
    }

    [Fact]
    public void The_quick_tap_reward_is_logged_not_paid_and_the_panel_is_silent()
    {
        using var run = Panel();
        Commands(run).Show("点击");
        var quick = run.Plan._QuickClick!;
        var sounds = run.Host.Audio.Events.Count;
        // Stops as soon as the popup closes itself, and after ten clicks at the latest, so a
        // changed number of taps cannot hang the test.
        for (var i = 0; i < 10 && quick.Object.ActiveSelf; i++) run.Host.Click(quick._ButtonClick!.Object);
        run.Host.Wait(1.5f);
        Assert.Contains(RewardLines.QuickTapGold(PlanTuning.QuickClickGold), run.Host.Log.Lines);
        Assert.Equal(0f, PlayeData.GetGold());
        Assert.Equal(sounds, run.Host.Audio.Events.Count);
    }

    [Theory]
    [InlineData("插屏", "ShowChaPing")]
    [InlineData("模拟开始", "ShowVideo")]
    [InlineData("模拟结束", "ShowVideo")]
    public void The_advert_words_ask_the_host(string word, string call)
    {
        using var run = Panel();
        // Both counters are set so that the start word and the end word each have an extra video
        // to ask for.
        run.Plan.MoreAD[run.Plan.MORE_GameStar] = 1;
        run.Plan.MoreAD[run.Plan.MORE_GameEnd] = 1;
        run.NewHostCalls();
        Commands(run).Show(word);
        // Compares the beginning of the call, so arguments in the description do not matter, and
        // other calls may stand beside it.
        Assert.Contains(run.NewHostCalls(), c => c.StartsWith(call));
    }
}
