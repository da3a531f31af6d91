namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The game played from the keyboard in a real window: the back key on popups.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Shot(string name) => Path.Combine(folder, name + ".png");

    [Fact]
    public void Esc_on_a_popup_leaves_it_by_its_way_out_and_opens_no_settings_under_it()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so no keys can be sent");
        using (var game = GameProcess.Start(x.Display, "play", "--data-dir", folder, "--seed", "3", "--lang", "en", "--window", "540x960",
            "--commands", "--frames", "600", "--screenshot", Shot("backed")))
        {
            var window = game.Window();
            game.WaitUntilLoaded();
            // The command panel's prop offer, in its middle column, top row.
            game.Click(window, 270, 708);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            game.TapKey(window, "Escape");
            Assert.Equal(0, game.WaitForExit());
        }
        // "No thanks" closed the offer; settings opened under it would be all that is left in the middle.
        Assert.True(new Screenshot(Shot("backed")).Share(0.15, 0.3, 0.85, 0.7, Looks.Cream) < 0.1, "the offer was left by its way out, and no settings came up");
    }
}
