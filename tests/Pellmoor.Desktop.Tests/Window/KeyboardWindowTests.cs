using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The game played from the keyboard in a real window: a first climb, the focus ring, the back key on popups.</summary>
[Collection(PlayedWindowCollection.Name)]
public sealed class KeyboardWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-keys-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A play that goes on until the test stops it, with F12's screenshots kept in the folder.</summary>
    GameProcess Start(params string[] more) => GameProcess.StartWithPictures(x.Display, Path.Combine(folder, "pictures"),
        ["play", "--data-dir", folder, "--seed", "3", "--lang", "en", "--window", "540x960", .. more]);

    [Fact]
    public void Esc_on_a_popup_leaves_it_by_its_way_out_and_opens_no_settings_under_it()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so no keys can be sent");
        using var game = Start("--commands");
        var window = game.Window();
        game.WaitUntilLoaded();
        // The command panel's prop offer, in its middle column, top row.
        game.Click(window, 270, 708);
        game.ScreenshotSettledOn(window, shot => shot.PanelInTheMiddle > 0.3, "the prop offer");
        game.TapKey(window, "Escape");
        // "No thanks" closed the offer; settings opened under it would be all that is left in the middle.
        game.ScreenshotSettledOn(window, shot => shot.PanelInTheMiddle < 0.1, "the main screen, the offer left by its way out and no settings come up,");
        Assert.Equal(0, game.Stop());
        Assert.DoesNotContain(GameSession.GameErrorPrefix, game.Errors);
    }

    [Fact]
    public void A_first_climb_and_the_settings_played_with_the_keyboard_alone_show_the_focus_ring()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so no keys can be sent");
        Screenshot shot;
        using (var game = Start())
        {
            var window = game.Window();
            game.WaitUntilLoaded();
            game.TapKey(window, "space");
            // The quick Space starts the run; a held one sent before the game saw it end would join it.
            game.WaitForLog(GameSession.RunStartedLine);
            game.Key(window, "space", seconds: 3);
            // The settings open with focus on their main action, continue, and the key shows the ring there.
            game.TapKey(window, "Escape");
            shot = game.ScreenshotSettledOn(window, s => s.PanelInTheMiddle > 0.3, "the settings");
            Assert.Equal(0, game.Stop());
            Assert.DoesNotContain(GameSession.GameErrorPrefix, game.Errors);
        }
        using (var store = SqlitePrefs.Open(Path.Combine(folder, DataFolder.FileName), new MemoryLog()))
            Assert.True(store.GetFloat(PlayeData.Gold) > 0, "Space climbed, and each board paid gold");
        // Continue is 380 x 96 at 140 below the middle: the ring hugs it just above and below.
        Assert.True(shot.Share(0.3, 0.556, 0.7, 0.574, Looks.Sun) > 0.12, "the ring runs along continue's top");
        Assert.True(shot.Share(0.3, 0.645, 0.7, 0.663, Looks.Sun) > 0.12, "and along its bottom");
    }
}
