using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;

namespace Pellmoor.Desktop.Tests.Commands;

public sealed class StoreCrashTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(400)]
    public void A_killed_program_loses_at_most_the_frame_it_was_in(int killAfter)
    {
        // Three crashes on the same file, each at a different moment of the frame loop.
        for (var round = 0; round < 3; round++)
        {
            var printed = KillWhileWriting(killAfter + round * 7);
            var log = new MemoryLog();
            using var store = SqlitePrefs.Open(Path.Combine(temp.Path, Platform.Store.DataFolder.FileName), log);
            Assert.Empty(log.Lines);
            var saved = store.GetInt("frame");
            // Every frame reported as over is in the file; only the one running at the kill may be missing.
            Assert.InRange(saved, printed, printed + 1);
        }
    }

    [Fact]
    public void A_program_that_ends_normally_keeps_every_frame()
    {
        var (code, output, error) = Exe.RunWriter("--data-dir", temp.Path, "--frames", "60");
        Assert.Equal((0, ""), (code, error));
        Assert.Equal("60", output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        using var store = SqlitePrefs.Open(Path.Combine(temp.Path, Platform.Store.DataFolder.FileName), new MemoryLog());
        Assert.Equal(60, store.GetInt("frame"));
    }

    /// <summary>Starts the writer, kills it once it has reported this many frames, and returns the last frame it reported.</summary>
    int KillWhileWriting(int frames)
    {
        using var writer = Exe.StartWriter("--data-dir", temp.Path);
        // A writer that hangs without a word is stopped too, so the read below ends and the test fails.
        using var watchdog = new Timer(_ => writer.Kill(entireProcessTree: true), null, 60_000, Timeout.Infinite);
        var last = 0;
        while (last < frames && writer.StandardOutput.ReadLine() is { } line) last = int.Parse(line);
        writer.Kill(entireProcessTree: true);
        // What it managed to print before the kill landed counts as reported too.
        foreach (var line in writer.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(line, out var n)) last = n;
        writer.WaitForExit();
        Assert.True(last >= frames, "the writer stopped early: " + writer.StandardError.ReadToEnd());
        return last;
    }
}
