using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>A window dragged through many sizes gives back what each size used once it settles.</summary>
[Collection(PlayedWindowCollection.Name)]
public sealed class ResizeMemoryTests(XServer x) : IDisposable
{
    const int Sizes = 150;
    /// <summary>Each new size used to keep some of what it drew: 150 sizes left the game 30 to 40 MB larger.</summary>
    const long MostGrowth = 15L * 1024 * 1024;

    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-resize-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    int settled;

    /// <summary>Until the game has seen the last size as settled and given the memory of the others back.</summary>
    void Settle(GameProcess game) => game.WaitForLog(GameSession.GaveBackLine, ++settled);

    [Fact]
    public void Resizing_through_many_sizes_leaves_the_resident_memory_where_it_was()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be resized");
        using var game = GameProcess.Start(x.Display, "play", "--data-dir", Path.Combine(folder, "data"), "--seed", "3", "--lang", "en", "--window", "540x960");
        var window = game.Window();
        game.WaitUntilLoaded();
        // One round of sizes first, so what any size needs once (the renderer's own first allocations) is counted before.
        game.Resize(window, 1100, 1200);
        game.WaitForLog(GameSession.ResizedLine + "1100x1200");
        game.Resize(window, 540, 960);
        Settle(game);
        var before = game.ResidentBytes;
        for (var i = 1; i <= Sizes; i++)
        {
            game.Resize(window, 400 + i * 7 % 900, 600 + i * 13 % 700);
            Thread.Sleep(60);
        }
        game.Resize(window, 540, 960);
        Settle(game);
        var after = game.ResidentBytes;
        Assert.True(after - before < MostGrowth, $"resident memory went from {before / 1048576} MB to {after / 1048576} MB over {Sizes} sizes");
        Assert.DoesNotContain(GameSession.GameErrorPrefix, game.Errors);
    }
}
