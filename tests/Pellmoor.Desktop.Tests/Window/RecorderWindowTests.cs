using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Desktop.Phone;
using Pellmoor.Desktop.Window;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>A play recorded in the window replays without one to the very values the window saved.</summary>
[Collection(PlayedWindowCollection.Name)]
public sealed class RecorderWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-record-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string In(string name) => Path.Combine(folder, name);

    [Fact]
    public void A_recorded_climb_replays_in_the_sim_to_the_same_saved_values()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be played");
        var before = GameProcess.Run(x.Display, "play", "--data-dir", In("played"), "--lang", "en", "--window", "540x960", "--frames", "300");
        Assert.True(before.Code == 0, before.Err);
        CopyFolder(In("played"), In("replayed"));

        // No seed is given: the one the window drew must be written down for the replay to lay the same boards.
        using (var game = GameProcess.StartWithPictures(x.Display, In("pictures"), "play", "--data-dir", In("played"), "--lang", "en", "--window", "540x960",
                   "--record", In("play.txt")))
        {
            var window = game.Window();
            game.StartClimb(window);
            game.Press(window, 270, 420, seconds: 3);
            // The settings' restart keeps the column climbed so far, which saves its count.
            game.TapKey(window, "Escape");
            game.ScreenshotShowing(window, shot => shot.PanelInTheMiddle > 0.3, "the settings");
            game.Press(window, 270, 671);
            // The restart asks for an interstitial, which the desktop answers at once, and the way back opens the
            // day's sign-in: what follows waits only for its opening motion.
            game.WaitForLog(PhoneHost.InterstitialAnsweredLine);
            Thread.Sleep(TimeSpan.FromSeconds(PopupMotion.Seconds));
            game.Key(window, "space", seconds: 2);
            game.Click(window, 270, 430);
            game.TapKey(window, "Escape");
            // The first Esc moves a popup; the second comes once it has settled.
            Thread.Sleep(TimeSpan.FromSeconds(PopupMotion.Seconds));
            game.TapKey(window, "Escape");
            Assert.Equal(0, game.Stop());
            Assert.DoesNotContain(GameSession.GameErrorPrefix, game.Errors);
        }
        var script = File.ReadAllText(In("play.txt"));
        foreach (var line in new[] { "key press Esc", "key release Esc", "key press Space", "key release Space" })
            Assert.Contains("\n" + line + "\n", script);

        var replay = GameProcess.Run(null, "sim", In("play.txt"), "--data-dir", In("replayed"));
        Assert.True(replay.Code == 0, replay.Err);

        Assert.True(Saves.Stored(In("played"), PlayeData.Gold) is float gold && gold > 0, "the recorded play climbed no board");
        Assert.True(Saves.Stored(In("played"), PlayeData.ColumnObjNum) is float columns && columns > 0, "the restart kept no column");
        Assert.Equal(Saves.Describe(In("played")), Saves.Describe(In("replayed")));
    }

    [Theory]
    [InlineData("/dev/full", "record: cannot write /dev/full (")]
    [InlineData("/nonexistent/play.txt", "play: cannot write the recording /nonexistent/play.txt (")]
    public void A_recording_that_cannot_be_written_is_said_once_and_the_play_goes_on(string record, string said)
    {
        x.Need();
        var (code, _, err) = GameProcess.Run(x.Display, "play", "--data-dir", In("data"), "--lang", "en", "--window", "540x960",
            "--frames", "120", "--record", record);
        Assert.True(code == 0, err);
        Assert.Single(err.Split('\n'), l => l.StartsWith(said, StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", err);
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
