/*
 * Writes lines into a GameLog that has a real temporary folder and a StringWriter for its
 * terminal, then checks what each of the two received. PlayOffline supplies the same lines to the
 * quiet and the verbose case, while the other tests write their own. Each test disposes the log
 * before it looks at the results, and xUnit builds a new instance per test, so folder and terminal
 * start empty.
 */
using Pellmoor.Desktop.Services;
using Pellmoor.Desktop.Window;
using Pellmoor.Host;
using Pellmoor.Climb;
namespace Pellmoor.Desktop.Tests.Services;

/// <summary>What reaches a player's terminal and what only the log file in the data folder keeps.</summary>
public sealed class GameLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-log-").FullName;
    readonly StringWriter terminal = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string LogFile => Path.Combine(folder, GameLog.FileName);

    /// <summary>
    /// Entries are trimmed and blank ones dropped, so the kind of line ending and a final newline
    /// don't affect the comparisons.
    /// </summary>
    static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>A minute offline as the game logs it: the same line at every frame, between a few others.</summary>
    static void PlayOffline(GameLog log)
    {
        log.Write(PlayerManger.WonLine);
        var lines = new NetworkLines(log);
        lines.Watch(false);
        // These are 2760 equal writes in a row, of which the file should hold the first and a
        // count of the other 2759.
        for (var frame = 0; frame < 46 * 60; frame++) log.Write(AppNetwork.OfflineLog);
        lines.Watch(true);
        log.Write(GameSession.ScreenshotLine + "/somewhere/shot.png");
        log.Write("game error: something went wrong");
    }

    [Fact]
    public void The_terminal_gets_only_what_a_player_needs_and_the_file_keeps_every_line_once_with_its_count()
    {
        using (var log = new GameLog(folder, terminal, verbose: false)) PlayOffline(log);

        Assert.Equal([NetworkLines.Gone, NetworkLines.Back, GameSession.ScreenshotLine + "/somewhere/shot.png", "game error: something went wrong"], Lines(terminal.ToString()));
        Assert.Equal([PlayerManger.WonLine, NetworkLines.Gone, AppNetwork.OfflineLog, $"(the line above came {46 * 60 - 1} more times)", NetworkLines.Back,
            GameSession.ScreenshotLine + "/somewhere/shot.png", "game error: something went wrong"], Lines(File.ReadAllText(LogFile)));
    }

    [Fact]
    public void Verbose_prints_every_line_as_it_comes_and_the_file_still_keeps_them()
    {
        using (var log = new GameLog(folder, terminal, verbose: true)) PlayOffline(log);

        var printed = Lines(terminal.ToString());
        // The 2760 repeats and the five other lines, with no count line among them.
        Assert.Equal(46 * 60 + 5, printed.Length);
        Assert.Equal(PlayerManger.WonLine, printed[0]);
        Assert.Contains(PlayerManger.WonLine, File.ReadAllText(LogFile));
    }

    [Fact]
    public void A_full_file_is_moved_aside_and_a_new_one_begun_so_the_log_stays_small()
    {
        using (var log = new GameLog(folder, terminal, verbose: false))
            for (var i = 0; i < 40_000; i++) log.Write("line " + i);

        // The 64 bytes leave room for the line that crosses the limit, since a file is moved aside
        // only once it has reached it.
        Assert.InRange(new FileInfo(LogFile).Length, 1, GameLog.MostFileBytes + 64);
        Assert.InRange(new FileInfo(LogFile + ".1").Length, GameLog.MostFileBytes, GameLog.MostFileBytes + 64);
        Assert.EndsWith("line 39999", File.ReadAllText(LogFile).TrimEnd());
        Assert.Empty(terminal.ToString());
    }

    [Fact]
    public void Without_a_folder_it_may_write_to_the_game_still_tells_the_player()
    {
        // A plain file sits where the folder should be, so no log file can be created in it, yet
        // neither the constructor nor Write may throw.
        var file = Path.Combine(folder, "taken");
        File.WriteAllText(file, "");
        using (var log = new GameLog(file, terminal, verbose: false)) log.Write("store: could not save");
        Assert.Equal(["store: could not save"], Lines(terminal.ToString()));
    }
}
