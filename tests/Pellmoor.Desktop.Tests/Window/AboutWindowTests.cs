using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The hidden hot spot in the window: nine quick clicks in the top left corner bring up the about card.</summary>
[Collection(WindowCollection.Name)]
public sealed class AboutWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-about-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Nine_quick_clicks_on_the_hidden_spot_open_the_about_card(string lang)
    {
        x.Need();
        var shot = Path.Combine(folder, "about-" + lang + ".png");
        // The spot covers the corner's first 110 canvas units; the taps come a tenth of a second apart, then the
        // card opens.
        var taps = string.Concat(Enumerable.Repeat("tap 40 40\nwait 0.1\n", 9));
        var script = Path.Combine(folder, "about.txt");
        File.WriteAllText(script, $"seed 3\nlang {lang}\nstart\nwait 4\n{taps}wait 1\n");
        var (code, _, errors) = GameProcess.Run(x.Display, "play", "--script", script, "--data-dir", folder, "--window", "540x960", "--screenshot", shot);
        Assert.True(code == 0, errors);
        Assert.DoesNotContain(GameSession.GameErrorPrefix, errors);
        var about = new Screenshot(shot);
        Assert.True(about.Share(0.2, 0.42, 0.8, 0.58, Looks.Cream) > 0.5, "the about card covers the middle of the window");
        Assert.True(about.Share(0, 0.72, 1, 0.95, Looks.Cream) < 0.05, "and the game behind it is dimmed");
    }
}
