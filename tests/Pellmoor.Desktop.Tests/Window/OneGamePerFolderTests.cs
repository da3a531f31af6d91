using Pellmoor.Platform.Store;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>Two windows on one save would each keep their own values; the second one is refused instead.</summary>
[Collection(WindowCollection.Name)]
public sealed class OneGamePerFolderTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_play_on_the_folder_of_a_running_one_says_so_and_exits_two_and_a_killed_one_lets_go()
    {
        x.Need();
        using (var first = GameProcess.Start(x.Display, "play", "--data-dir", folder, "--window", "540x960"))
        {
            first.Window();
            var second = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--window", "540x960", "--frames", "30");
            Assert.Equal(2, second.Code);
            Assert.Equal(FolderLock.InUseLine("play", folder), second.Err.Trim());
        }
        // Disposing killed the first outright: nothing of it is left to hold the folder.
        var third = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--window", "540x960", "--frames", "30");
        Assert.True(third.Code == 0, third.Err);
    }
}
