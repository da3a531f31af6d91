/*
 * Floods the world with randomly chosen addressees, operation names and texts, then checks that
 * the bridge still pays a video once and that a run can start. One seed drives both the message
 * choice and the game, and failure messages carry it so that a storm can be repeated. Messages are
 * posted in bursts between frames, which also exercises several of them waiting together.
 */
using System.Reflection;
using System.Text;
using Pellmoor.Host;
using Pellmoor.Platform.Hosting;

namespace Pellmoor.Tests.Host;

/// <summary>Host messages with unknown names, odd texts and wrong addressees change nothing and break nothing.</summary>
public class HostMessageFuzzTests
{
    const int Messages = 3000;

    /// <summary>
    /// Mixes blank, control, markup and format texts with a number one above the largest int and a
    /// text of 10,000 characters, which parsing or display code might stumble over.
    /// </summary>
    static readonly string[] Texts = ["", " ", "\0", "null", "-1", "2147483648", "<color=#FF0000>", "{0}", "\u202E", new string('x', 10_000)];

    /// <summary>Names a confused or hostile host could send: the bridge's own members, other words, and junk.</summary>
    static string[] Names() =>
    [
        .. typeof(TavrinAdsManager).GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Select(m => m.Name).Distinct(),
        HostMessages.VideoRewardCallBack, HostMessages.VideoRewardFail, HostMessages.SendChannelInfo,
        "", " ", "videorewardcallback", "VideoRewardCallBack ", "ShowVideo", "OutGame", "Update", "Destroy", "\0",
    ];

    static string Junk(Random random)
    {
        var text = new StringBuilder();
        // The length is drawn once, from 0 to 11, because the upper bound of Next is exclusive.
        // Characters stay below 0x3000, so no surrogates occur.
        for (var i = random.Next(0, 12); i > 0; i--) text.Append((char)random.Next(0, 0x3000));
        return text.ToString();
    }

    [Fact]
    public void A_storm_of_odd_host_messages_leaves_the_bridge_and_the_game_working()
    {
        var seed = TortureSeed.Pick();
        var random = new Random(seed);
        using var game = new HeadlessGame(options: new HeadlessOptions { Seed = seed }).Loaded();
        var names = Names();
        // The bridge is listed three times among eight entries, so it gets about three messages in
        // eight while the rest go to other or missing objects.
        string[] targets = [HostMessages.Bridge, HostMessages.Bridge, HostMessages.Bridge, "GameManger", "Canvas", "PlanManager", "", "nobody"];
        try
        {
            for (var n = 0; n < Messages; n++)
            {
                var name = random.Next(4) == 0 ? Junk(random) : names[random.Next(names.Length)];
                var text = random.Next(3) == 0 ? Junk(random) : Texts[random.Next(Texts.Length)];
                game.World.PostHostMessage(targets[random.Next(targets.Length)], name, text);
                // A frame runs after about one message in eight, so messages usually pile up. The
                // five frames after the loop give the last ones time to be handled.
                if (random.Next(8) == 0) game.Host.Frame();
            }
            game.Host.Frames(5);
        }
        catch (Exception e)
        {
            Assert.Fail($"a host message took the game down: {e} {TortureSeed.Again(seed)}");
        }

        // Afterwards a video is still paid exactly once, and the run still starts.
        var paid = 0;
        TavrinAdsManager.ShowVideo(() => paid++, null);
        game.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        game.Host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardCallBack);
        game.Host.Frames(2);
        Assert.True(paid == 1, $"the video paid {paid} times after the storm {TortureSeed.Again(seed)}");
        // A storm that made a second bridge or replaced the first would leave the static field and
        // the property pointing at different objects.
        Assert.Same(TavrinAdsManager._instance, TavrinAdsManager.Instance);
        game.StartRun();
        Assert.True(game.Data.StartGame, "the run does not start after the storm " + TortureSeed.Again(seed));
    }
}
