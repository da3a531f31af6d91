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
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be clicked");
        var shot = Path.Combine(folder, "about-" + lang + ".png");
        using (var game = GameProcess.Start(x.Display, "play", "--data-dir", folder, "--seed", "3", "--lang", lang, "--window", "540x960",
                   "--frames", "600", "--screenshot", shot))
        {
            var window = game.Window();
            game.WaitUntilLoaded();
            // The spot covers the corner's first 110 canvas units, 82 pixels of this window. A busy machine may fold two
            // clicks into one frame, so a few more than nine come, each well within half a second of the last; taps
            // past the ninth open nothing more.
            for (var i = 0; i < 12; i++)
            {
                game.Press(window, 40, 40, seconds: 0.1);
                Thread.Sleep(100);
            }
            Assert.Equal(0, game.WaitForExit());
            Assert.DoesNotContain(GameSession.GameErrorPrefix, game.Errors);
        }
        var about = new Screenshot(shot);
        Assert.True(about.Share(0.2, 0.42, 0.8, 0.58, Looks.Cream) > 0.5, "the about card covers the middle of the window");
        Assert.True(about.Share(0, 0.72, 1, 0.95, Looks.Cream) < 0.05, "and the game behind it is dimmed");
    }
}
