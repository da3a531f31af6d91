/*
 * Covers both directions of the bridge to the host: requests that go out as host calls and log
 * lines, and answers that come back as named messages. A test stores its actions with ShowVideo,
 * posts an answer with HostMessage and steps at least one frame before it looks at the result. The
 * request state is static on TavrinAdsManager, so tests build their own game or host and dispose
 * it at the end.
 */
using System.Reflection;
using Pellmoor.Host;
using Pellmoor.Platform.Hosting;

namespace Pellmoor.Tests.Host;

public class HostBridgeTests
{
    [Fact]
    public void A_second_success_answer_runs_nothing()
    {
        using var run = new HeadlessGame();
        var runs = 0;
        TavrinAdsManager.ShowVideo(() => runs++, null);
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        // Both answers are posted before a frame runs, so the success slot has to be emptied by
        // the first one or the reward would be paid twice.
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        run.Host.Frames(2);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Only_the_latest_request_is_answered()
    {
        using var run = new HeadlessGame();
        var ran = new List<string>();
        TavrinAdsManager.ShowVideo(() => ran.Add("a"), () => ran.Add("b"));
        // The second request replaces both actions of the first, so neither "a" nor "b" can run
        // any more.
        TavrinAdsManager.ShowVideo(() => ran.Add("c"), () => ran.Add("d"));
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        run.Host.Frame();
        Assert.Equal(["c"], ran);
        // The success answer used up just its own slot. The failure action of the same request is
        // still stored, so a later failure answer runs "d".
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardFail);
        run.Host.Frame();
        Assert.Equal(["c", "d"], ran);
    }

    [Fact]
    public void A_failure_without_a_failure_action_runs_nothing_and_keeps_the_success_slot()
    {
        using var run = new HeadlessGame();
        var runs = 0;
        TavrinAdsManager.ShowVideo(() => runs++, null);
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardFail);
        run.Host.Frame();
        Assert.Equal(0, runs);
        // A failure leaves the success action in place, so a success answer arriving later could
        // still run it.
        Assert.NotNull(TavrinAdsManager.VideoCallBack);
    }

    [Fact]
    public void A_success_action_that_asks_for_another_video_keeps_that_request()
    {
        using var run = new HeadlessGame();
        var second = 0;
        // The inner request is made while the outer success action is running. The slot must be
        // cleared before the action is invoked, because clearing it afterwards would wipe the new
        // request and leave second at 0.
        TavrinAdsManager.ShowVideo(() => TavrinAdsManager.ShowVideo(() => second++, null), null);
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        run.Host.Frame();
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        run.Host.Frame();
        Assert.Equal(1, second);
    }

    /// <summary>
    /// Holds the request, the host call as RecordingHost describes it, and the expected log line,
    /// where null means that the request must log nothing.
    /// </summary>
    public static TheoryData<Action, string, string?> Calls => new()
    {
        { () => TavrinAdsManager.CloseBanner(0), "VisableBanner(0)", TavrinAdsManager.BannerClosedLine + "0" },
        { () => TavrinAdsManager.ShowBanner(100), "ShowBanner(100)", TavrinAdsManager.BannerShownLine + "100" },
        { () => TavrinAdsManager.ShowChaPing(), "ShowChaPing", TavrinAdsManager.InterstitialLine },
        { () => TavrinAdsManager.ShowVideo(null, null), "ShowVideo", TavrinAdsManager.VideoLine },
        { () => TavrinAdsManager.Instance.Quit(), "OutGame(1)", null },
        { () => TavrinAdsManager.OppoMoreGame(), "OppoMoreGame", null },
        { () => TavrinAdsManager.Instance.CreateVibrator(40), "createVibrator(40)", null },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_request_calls_its_host_method_after_its_log_line(Action call, string hostCall, string? logLine)
    {
        using var run = new HeadlessGame();
        // Drops the calls made while the game started, so that the comparison below sees this
        // request alone.
        run.NewHostCalls();
        var logged = run.Host.Log.Lines.Count;
        call();
        Assert.Equal([hostCall], run.NewHostCalls());
        var lines = run.Host.Log.Lines.Skip(logged).ToList();
        if (logLine == null) Assert.Empty(lines);
        else Assert.Equal([logLine], lines);
    }

    [Fact]
    public void The_first_host_call_without_a_bridge_creates_one_named_for_the_host()
    {
        // A bare host with the game attached is used here because HeadlessGame already brings a
        // scene with a bridge in it, and then nothing would have to be created.
        using var host = new HeadlessHost();
        Game.Attach(host.World);
        Assert.Null(host.World.FindByName("TavrinAdsManager"));
        TavrinAdsManager.ShowChaPing();
        var bridge = host.World.FindByName("TavrinAdsManager");
        Assert.NotNull(bridge);
        // The object must carry the name under which the host addresses its messages, and its
        // component must be the instance that static calls use, or answers would reach a different
        // bridge.
        Assert.Same(TavrinAdsManager._instance, bridge!.GetComponent<TavrinAdsManager>());
        Assert.Equal("ShowChaPing", RecordingHost.Describe(Assert.Single(host.Host.Calls)));
        Assert.Equal("v1.2.3", TavrinAdsManager.Instance.sdkVer);
    }

    [Fact]
    public void The_scene_bridge_answers_host_messages_and_keeps_the_channel_name()
    {
        using var run = new HeadlessGame();
        Assert.Equal("debug", TavrinAdsManager.ChannelName);
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.SendChannelInfo, "store-7");
        run.Host.Frame();
        Assert.Equal("store-7", TavrinAdsManager.ChannelName);
        // Hidden objects are searched as well, so a second bridge created beside the scene's own
        // would be found even if it were inactive.
        Assert.Single(run.World.FindAll<TavrinAdsManager>(includeHidden: true));
    }

    [Fact]
    public void The_test_buttons_video_logs_its_reward_on_success()
    {
        using var run = new HeadlessGame();
        var tester = run.World.CreateObject("Tester").AddComponent<TavrinTest>();
        tester.BtnEvent_ShowVideo();
        run.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        run.Host.Frame();
        Assert.Contains(TavrinTest.VideoRewardLine, run.Host.Log.Lines);
        tester.BtnEvent_ShowBanner(3);
        tester.BtnEvent_CloseBanner(3);
        // Looks at the last three calls because the list may begin with calls made during the
        // start of the game.
        Assert.Equal(["ShowVideo", "ShowBanner(3)", "VisableBanner(3)"], run.NewHostCalls().TakeLast(3));
    }

    /// <summary>The names the host, the scripts and the tests send are the bridge's operations that take a text, all of them.</summary>
    [Fact]
    public void Every_operation_of_the_bridge_taking_a_text_has_its_name_among_the_host_messages_and_no_name_lacks_one()
    {
        // DeclaredOnly leaves out inherited methods, and the list pattern accepts exactly one
        // parameter, which must be a string. A new public method of that shape on the bridge needs
        // a constant in HostMessages too.
        var operations = typeof(TavrinAdsManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters() is [{ ParameterType: var type }] && type == typeof(string)).Select(m => m.Name);
        // Takes the constants by value, not by field name, and leaves out Bridge because it is the
        // addressee and not an operation.
        var names = typeof(HostMessages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != nameof(HostMessages.Bridge)).Select(f => (string)f.GetRawConstantValue()!);
        // Both sides are sorted since reflection promises no order. Duplicates are kept, so two
        // constants with the same value fail as well.
        Assert.Equal(operations.Order(), names.Order());
    }

    [Fact]
    public void A_misspelt_answer_is_logged_and_runs_nothing()
    {
        using var run = new HeadlessGame().Loaded();
        var paid = false;
        TavrinAdsManager.ShowVideo(() => paid = true, null);
        run.Host.Log.TakeNew();
        // Differs from the real name by one lower-case letter, which shows that operation names
        // are matched with regard to case.
        run.Host.HostMessage(HostMessages.Bridge, "VideoRewardCallback");
        run.Host.Frame();
        Assert.False(paid);
        Assert.Contains("host message VideoRewardCallback: TavrinAdsManager has no such operation", run.Host.Log.TakeNew());
    }
}
