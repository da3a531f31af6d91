/*
 * Runs the built game as a child process with a data folder made for each test, then judges it by
 * exit code, error output and the files it leaves. One test compares the terminal's text with the
 * log in the data folder, so a line must be present in one and absent from the other. The other
 * follows a start time from the command line into a recording.
 */
using Pellmoor.Desktop.Services;
using Pellmoor.Desktop.Window;
using Pellmoor.Host;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>What a player who started the game from a terminal sees there, and a play on another day.</summary>
[Collection(WindowCollection.Name)]
public sealed class TerminalWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-terminal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string In(string name) => Path.Combine(folder, name);

    [Fact]
    public void A_player_s_terminal_stays_quiet_while_the_data_folder_s_log_keeps_every_line()
    {
        x.Need();
        var (code, _, err) = GameProcess.RunAsAPlayer(x.Display, "play", "--data-dir", In("data"), "--lang", "en", "--window", "540x960", "--frames", "300");
        Assert.True(code == 0, err);
        var kept = File.ReadAllText(Path.Combine(In("data"), GameLog.FileName));
        Assert.Contains(GameSession.LoadedLine, kept);
        Assert.Contains("Information server", kept);
        Assert.DoesNotContain(GameSession.LoadedLine, err);
        Assert.DoesNotContain("Information server", err);
        Assert.DoesNotContain(TavrinAdsManager.BannerClosedLine, err);
    }

    [Fact]
    public void Play_takes_a_clock_as_a_script_does_and_a_recording_starts_from_it()
    {
        x.Need();
        var (code, _, err) = GameProcess.Run(x.Display, "play", "--data-dir", In("data"), "--lang", "en", "--window", "540x960", "--frames", "30",
            "--clock", "2027-02-14T09:30:00", "--record", In("play.txt"));
        Assert.True(code == 0, err);
        // The added newline lets the match succeed on the recording's first line too. The expected
        // text stops before the last digit, so 09:30:00 to 09:30:09 pass.
        Assert.Contains("\nclock 2027-02-14T09:30:0", "\n" + File.ReadAllText(In("play.txt")));

        // No display is given, so the bad clock value must be reported without a window.
        var refused = GameProcess.Run(null, "play", "--data-dir", In("data"), "--clock", "tomorrow");
        Assert.NotEqual(0, refused.Code);
        Assert.Contains("--clock wants YYYY-MM-DDTHH:MM:SS", refused.Err);
    }
}
