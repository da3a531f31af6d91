using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;
using Pellmoor.StoreWriter;

namespace Pellmoor.Desktop.Tests.Commands;

/// <summary>
/// The game killed at random moments while it climbs: each time the save opens and holds every value as it was
/// after the last frame the game reported finished, or after the frame it was in.
/// </summary>
public sealed class ClimbCrashTests : IDisposable
{
    const int Kills = 200;
    const int SideBySide = 8;

    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Two_hundred_kills_of_a_climbing_game_never_cost_more_than_the_frame_it_was_in()
    {
        var seed = TortureSeed.Pick();
        // Each lane keeps killing the game on its own folder, so every start after the first opens a killed save.
        Parallel.For(0, SideBySide, lane =>
        {
            var random = new Random(seed + lane);
            var folder = Path.Combine(temp.Path, "lane" + lane);
            for (var kill = 0; kill < Kills / SideBySide; kill++) KillOnce(folder, random, $"lane {lane}, kill {kill} {TortureSeed.Again(seed)}");
        });
    }

    static void KillOnce(string folder, Random random, string which)
    {
        var reported = new List<string>();
        using (var game = Exe.StartWriter("--climb", "--data-dir", folder))
        {
            using var watchdog = new Timer(_ => game.Kill(entireProcessTree: true), null, 120_000, Timeout.Infinite);
            var frames = random.Next(1, 90);
            while (reported.Count < frames && game.StandardOutput.ReadLine() is { } line) reported.Add(line);
            Thread.Sleep(random.Next(0, 12));
            game.Kill(entireProcessTree: true);
            // What it finished printing before the kill landed counts too; a line cut short does not.
            var rest = game.StandardOutput.ReadToEnd();
            var whole = rest.EndsWith('\n') ? rest : rest[..(rest.LastIndexOf('\n') + 1)];
            reported.AddRange(whole.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            game.WaitForExit();
            Assert.True(reported.Count > 0, "the game reported no frame: " + game.StandardError.ReadToEnd() + " " + which);
        }
        var log = new MemoryLog();
        using var store = SqlitePrefs.Open(Path.Combine(folder, DataFolder.FileName), log);
        Assert.True(log.Lines.Count == 0, $"the killed save did not open cleanly: {string.Join(" | ", log.Lines)} {which}");
        var last = reported[^1];
        var lastFrame = int.Parse(last.Split(' ').Single(p => p.StartsWith(FrameWriter.Key + "=")).Split('=')[1]);
        var saved = store.GetInt(FrameWriter.Key);
        Assert.True(saved == lastFrame || saved == lastFrame + 1, $"the save holds frame {saved}, the game last reported {lastFrame} {which}");
        if (saved == lastFrame) Assert.True(FrameWriter.Saved(store) == last, $"frame {saved} was saved as\n{FrameWriter.Saved(store)}\nbut reported as\n{last}\n{which}");
    }
}
