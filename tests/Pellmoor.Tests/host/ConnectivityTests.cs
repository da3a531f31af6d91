/*
 * Checks the offline watch by switching the fake host's network flag and stepping simulated time
 * to just before and just after a check. The times used place the checks at 30 s and then 50 s of
 * the run. Popup reads the popup's visibility and the time scale as a pair, so a popup that fails
 * to freeze time, or a freeze without a popup, fails the same assertion.
 */
using Pellmoor.Host;

namespace Pellmoor.Tests.Host;

/// <summary>The connectivity watch: the popup that freezes game time while the device is offline.</summary>
public class ConnectivityTests
{
    static (bool Shown, float TimeScale) Popup(HeadlessGame run) => (run.Find("Canvas/NoNetwork").ActiveSelf, run.World.Time.Scale);

    static HeadlessGame Offline()
    {
        var run = new HeadlessGame();
        run.Host.Network.IsReachable = false;
        return run;
    }

    [Fact]
    public void Started_offline_the_game_runs_30_seconds_then_stops_behind_the_popup_until_the_network_is_back()
    {
        using var run = Offline();
        run.Host.Wait(29.9f);
        Assert.Equal((false, 1f), Popup(run));
        // Every frame while offline says so in the log, and nothing else shows it.
        Assert.Equal(run.World.Time.Frame, run.Host.Log.Lines.Count(l => l == AppNetwork.OfflineLog));

        run.Host.Wait(0.2f);
        Assert.Equal((true, 0f), Popup(run));
        // Host.Wait keeps producing frames at time scale 0, so world time must be compared across
        // the wait to show that it stands still.
        var frozen = run.World.Time.Now;
        run.Host.Wait(60f);
        Assert.Equal(frozen, run.World.Time.Now);
        Assert.Equal((true, 0f), Popup(run));

        run.Host.Network.IsReachable = true;
        // The count is taken before the frame that sees the network return, so that frame must
        // already log no offline line.
        var logged = run.Host.Log.Lines.Count;
        run.Host.Frame();
        Assert.Equal((false, 1f), Popup(run));
        run.Host.Wait(1f);
        Assert.True(run.World.Time.Now > frozen + 0.9f);
        Assert.DoesNotContain(AppNetwork.OfflineLog, run.Host.Log.Lines.Skip(logged));
    }

    [Fact]
    public void A_loss_is_noticed_at_the_next_check_20_seconds_after_the_last()
    {
        using var run = new HeadlessGame();
        // The check at 30 s has passed by now, so the loss at 31 s goes unseen until 50 s: 31 +
        // 18.9 = 49.9 shows nothing, and 0.2 s more brings the popup.
        run.Host.Wait(31f);
        run.Host.Network.IsReachable = false;
        run.Host.Wait(18.9f);
        Assert.False(Popup(run).Shown);
        run.Host.Wait(0.2f);
        Assert.Equal((true, 0f), Popup(run));
    }

    [Fact]
    public void The_win_screens_four_second_wait_stands_still_while_offline()
    {
        using var run = new HeadlessGame().Loaded();
        // Pressed at 27 s and offline from then on: the check at 30 s freezes the wait with about 1 s left.
        run.Host.Wait(27f - run.World.Time.Now);
        run.ReachTop();
        run.Click("Canvas/WinPanel/Card/NextButton");
        run.Host.Network.IsReachable = false;
        run.Host.Wait(2f);
        Assert.True(run.Ui.WinPanel!.ActiveSelf);
        run.Host.Wait(20f);
        Assert.True(run.Ui.WinPanel.ActiveSelf, "the wait stands still behind the popup");
        Assert.True(run.Ui.RankPanel!.Object.ActiveSelf);

        run.Host.Network.IsReachable = true;
        run.Host.Frame();
        // With about 1 s left of the wait, 0.8 s is too short and the further 0.5 s, 1.3 s in
        // total, is enough.
        run.Host.Wait(0.8f);
        Assert.True(run.Ui.WinPanel.ActiveSelf);
        run.Host.Wait(0.5f);
        Assert.False(run.Ui.WinPanel.ActiveSelf);
        Assert.True(run.Ui.MainPanel!.ActiveSelf);
    }
}
