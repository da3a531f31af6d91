namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The window shows the notice that progress cannot be saved as a dark strip under the counters.</summary>
[Collection(MeasuredWindowCollection.Name)]
public sealed class SaveNoticeWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The strip's band, as fractions of the window: below the gold, level and progress bar.</summary>
    static double SkyInStrip(Screenshot shot) => shot.Share(0.1, 0.135, 0.9, 0.165, Looks.SkyBlue);

    Screenshot Play(string dataDir, string name)
    {
        var shot = Path.Combine(folder, name + ".png");
        var (code, _, err) = GameProcess.Run(x.Display, "play", "--data-dir", dataDir, "--seed", "3", "--lang", "en", "--window", "540x960", "--frames", "420", "--screenshot", shot);
        Assert.True(code == 0, err);
        return new Screenshot(shot);
    }

    [Fact]
    public void A_save_folder_that_cannot_be_used_shows_the_strip_over_the_sky()
    {
        x.Need();
        Assert.True(SkyInStrip(Play(Path.Combine(folder, "data"), "saved")) > 0.8, "the sky is covered although saving works");
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "x");
        Assert.True(SkyInStrip(Play(Path.Combine(blocker, "data"), "unsaved")) < 0.2, "no notice over the sky");
    }
}
