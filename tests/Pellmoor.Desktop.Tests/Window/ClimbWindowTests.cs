/*
 * Starts the game as a child process, sends it mouse and key input through xdotool, and judges it
 * by its screenshots, log, exit code and saved gold. Input must wait until loading has ended,
 * because the loading screen swallows whatever comes earlier; StartClimb does that wait itself.
 * The store is opened only after Stop has returned, when the game has exited and let go of its
 * data folder. Without xdotool the tests are skipped.
 */
using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The real game in a real window under X, played with the mouse and the keys: it climbs, and opens and closes its settings.</summary>
[Collection(ClimbWindowCollection.Name)]
public sealed class ClimbWindowTests(XServer x) : WindowPlay
{
    /// <summary>
    /// The panel counts as open above 0.3 and, in the click test, as closed below 0.1, so a panel
    /// caught between the two passes neither check.
    /// </summary>
    static bool SettingsUp(Screenshot shot) => shot.PanelInTheMiddle > 0.3;

    [Fact]
    public void A_click_on_start_and_a_held_press_climb_the_spiral()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be clicked");
        using var game = Start(x);
        var window = game.Window();
        game.WaitUntilLoaded();
        // The share of stone before the climb is the baseline that the later picture must beat by
        // 0.05.
        var idle = game.Screenshot(window).Share(0.2, 0.3, 0.8, 0.9, Looks.Stone);
        game.StartClimb(window);
        // StartClimb returns once the run is logged, after its own tap was released, so this is a
        // separate press, held for 5 s.
        game.Press(window, 270, 420, seconds: 5);
        var climbed = game.Screenshot(window).Share(0.2, 0.3, 0.8, 0.9, Looks.Stone);
        Assert.Equal(0, game.Stop());
        NoErrors(game.Errors);

        using (var store = SqlitePrefs.Open(Path.Combine(folder, DataFolder.FileName), new MemoryLog()))
            Assert.True(store.GetFloat(PlayeData.Gold) > 0, "each board stepped on pays gold");
        Assert.True(climbed > idle + 0.05, $"boards and column rise in the middle of the view ({idle:P0} stone before, {climbed:P0} after)");
    }

    [Fact]
    public void Esc_opens_the_settings_and_a_held_Space_climbs()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so no keys can be sent");
        using (var game = Start(x))
        {
            var window = game.Window();
            game.WaitUntilLoaded();
            game.Key(window, "Escape");
            game.ScreenshotSettledOn(window, SettingsUp, "the settings panel over the middle");
            Assert.Equal(0, game.Stop());
        }

        using (var game = Start(x))
        {
            var window = game.Window();
            // The mouse only starts the run here; the climbing is left to Space.
            game.StartClimb(window);
            game.Key(window, "space", seconds: 4);
            Assert.Equal(0, game.Stop());
        }
        using var store = SqlitePrefs.Open(Path.Combine(folder, DataFolder.FileName), new MemoryLog());
        Assert.True(store.GetFloat(PlayeData.Gold) > 0, "Space held on the scene climbs, and each board pays gold");
    }

    [Fact]
    public void A_click_and_an_Esc_inside_one_frame_each_count_once()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be clicked");
        using var game = Start(x);
        var window = game.Window();
        game.WaitUntilLoaded();
        // The settings button, top right.
        game.Click(window, 495, 52);
        // This looks a second time after the popup's motion has had its time, so a click counted
        // twice, which would open and close the panel, fails here.
        game.ScreenshotSettledOn(window, SettingsUp, "the settings, opened by a quick click on their button,");
        game.TapKey(window, "Escape");
        game.ScreenshotSettledOn(window, shot => shot.PanelInTheMiddle < 0.1, "the main screen, the settings closed by a quick Esc,");
        Assert.Equal(0, game.Stop());
        NoErrors(game.Errors);
    }

    [Fact]
    public void A_quick_Space_on_the_main_screen_starts_a_run()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so no keys can be sent");
        using var game = Start(x);
        var window = game.Window();
        game.WaitUntilLoaded();
        // Space is sent directly because StartClimb would begin the run with a mouse press.
        game.TapKey(window, "space");
        game.WaitForLog(GameSession.RunStartedLine);
        // Looked at in the frame after the run began, before the run's own hints come up where the cards were.
        var started = game.Screenshot(window);
        NoErrors(game.Errors);
        Assert.True(started.Share(0, 0.72, 1, 0.95, Looks.Cream) < 0.03, "the upgrade cards give way to the run");
    }
}
