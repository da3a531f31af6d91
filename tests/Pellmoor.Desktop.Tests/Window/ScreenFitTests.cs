/*
 * Checks the size limit twice: as plain arithmetic on ScreenFit.Fit, then through a real game
 * process whose error output and screenshot must both show the reduced size.
 */
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>A window asked larger than the screen opens as large as the screen, with a line saying so.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenFitTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-fit-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Width and height are limited separately, so the shape may change: 3000x900 on a 1920x1080
    /// screen becomes 1920x900. A screen reported as 0x0 sets no limit, and the asked size comes
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1400, 1600, 540, 960)]
    [InlineData(100000, 100000, 1400, 1600, 1400, 1600)]
    [InlineData(3000, 900, 1920, 1080, 1920, 900)]
    [InlineData(540, 5000, 1920, 1080, 540, 1080)]
    [InlineData(100000, 100000, 0, 0, 100000, 100000)]
    public void Each_side_is_clamped_to_the_screens(int w, int h, int screenW, int screenH, int fitW, int fitH) =>
        Assert.Equal((fitW, fitH), ScreenFit.Fit(w, h, screenW, screenH));

    [Fact]
    public void A_window_far_larger_than_the_screen_opens_at_the_screens_size_and_says_so()
    {
        x.Need();
        var shot = Path.Combine(folder, "big.png");
        // The frame limit lets the run end by itself. The 1400x1600 expected below is the size of
        // the test display's screen.
        var (code, _, err) = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--window", "100000x100000", "--frames", "30", "--screenshot", shot);
        Assert.True(code == 0, err);
        Assert.Contains("window: 100000x100000 is larger than the screen (1400x1600); opened at 1400x1600", err);
        var image = new Screenshot(shot);
        Assert.Equal((1400, 1600), (image.Width, image.Height));
    }
}
