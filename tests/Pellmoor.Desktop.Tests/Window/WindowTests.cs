using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The real game in a real window under X: it starts, shows its screens, and climbs when played.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-window-").FullName;

    string Shot(string name) => Path.Combine(folder, name + ".png");

    string[] Play(int frames, string shot, string lang = "en") =>
        ["play", "--data-dir", folder, "--seed", "3", "--lang", lang, "--window", "540x960", "--frames", frames.ToString(), "--screenshot", shot];

    /// <summary>
    /// Taps the start area once the loading screen has gone, and lets the tap end before anything else: a press
    /// that follows at once could join the tap, which only counts when the finger lifts.
    /// </summary>
    internal static void StartClimb(GameProcess game, string window)
    {
        game.WaitUntilLoaded();
        game.Press(window, 270, 420);
        Thread.Sleep(500);
    }

    static void NoErrors(string log) => Assert.DoesNotContain(GameSession.GameErrorPrefix, log);

    [Theory]
    [InlineData(null, "no display found")]
    // A display nobody answers on, as a stale DISPLAY in a remote shell names: the window library would crash.
    [InlineData(":63917", "DISPLAY=:63917 cannot be opened")]
    public void Without_a_display_play_and_bench_say_so_and_exit_2(string? display, string message)
    {
        foreach (var args in new[] { new[] { "play", "--data-dir", folder }, ["bench", "--seconds", "1"] })
        {
            var (code, _, err) = GameProcess.Run(display, args);
            Assert.Equal(2, code);
            Assert.Contains(message, err);
        }
    }

    [Theory]
    [InlineData("--window 5x", "--window wants WIDTHxHEIGHT")]
    [InlineData("--frames 0", "--frames wants a positive number")]
    [InlineData("--screenshot a.png", "give both")]
    [InlineData("bench --seconds -1", "--seconds wants")]
    [InlineData("bench --startup --runs 0", "--runs wants")]
    public void Bad_options_are_refused_with_the_reason(string args, string reason)
    {
        var (code, _, err) = GameProcess.Run(null, args.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(reason, err);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void It_shows_the_loading_screen_and_then_the_main_screen(string lang)
    {
        x.Need();
        var early = GameProcess.Run(x.Display, Play(20, Shot("loading"), lang));
        Assert.True(early.Code == 0, early.Err);
        var loading = new Screenshot(Shot("loading"));
        Assert.Equal((540, 960), (loading.Width, loading.Height));
        Assert.True(loading.Share(0, 0.02, 1, 0.12, Looks.Night) > 0.9, "the loading screen's backdrop is night-blue at the top");
        Assert.True(loading.Share(0, 0.9, 1, 0.98, Looks.Dawn) > 0.9, "and fades to a warm dawn at the bottom");

        var later = GameProcess.Run(x.Display, Play(420, Shot("main"), lang));
        Assert.True(later.Code == 0, later.Err);
        NoErrors(later.Err);
        var main = new Screenshot(Shot("main"));
        main.ShowsTheMainScreen();
        // The starting height stands on the sign beside the climber, a 3D text in the scene.
        Assert.True(main.Share(0.47, 0.522, 0.68, 0.548, Looks.SignBoard) > 0.5, "the height sign stands beside the climber");
        Assert.InRange(main.Share(0.47, 0.522, 0.68, 0.548, Looks.Letter), 0.02, 0.3);
    }

    [Fact]
    public void Start_up_is_timed_beside_a_bare_window()
    {
        x.Need();
        var (code, output, err) = GameProcess.Run(x.Display, "bench", "--startup", "--runs", "1");
        Assert.True(code == 0, err);
        var json = output.Trim().Split('\n')[^1];
        Assert.Matches("^\\{\"startup\":\\{\"game\":\\{\"p50\":[0-9.]+,.*\"ratio_p50\":[0-9.]+\\}\\}$", json);
        Assert.DoesNotContain("\"ratio_p50\":0.00", json);
    }

    [Fact]
    public void The_benchmark_measures_every_scene_at_the_full_size_against_its_reference_and_the_floor()
    {
        x.Need();
        var (code, output, err) = GameProcess.Run(x.Display, "bench", "--seconds", "0.1");
        Assert.True(code == 0, err);
        var lines = output.Trim().Split('\n');
        // A window that kept the size it opened at drew its scenes smaller and scaled them up: cheaper, and unfair.
        foreach (var phase in new[] { "main", "climb1", "letterbox", "win", "climb10", "fail" })
            Assert.Contains(lines, l => l.StartsWith(phase + " ") && l.Contains("of the reference") && l.Contains("of the floor") && l.Contains("; 720 x 1280 content;"));
        Assert.Matches("^\\{\"reference\":\\{.*\"floor\":\\{\"p50\":[0-9.]+,.*\"climb10\":\\{.*\"floor_ratio_p99\":[0-9.]+\\}.*\"late_over_level1_p99\":[0-9.]+\\}$", lines[^1]);
    }

    [Fact]
    public void A_click_on_start_and_a_held_press_climb_the_spiral()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be clicked");
        var before = GameProcess.Run(x.Display, Play(420, Shot("before")));
        Assert.True(before.Code == 0, before.Err);

        using var game = GameProcess.Start(x.Display, Play(1200, Shot("climb")));
        var window = game.Window();
        StartClimb(game, window);
        game.Press(window, 270, 420, seconds: 5);
        Assert.Equal(0, game.WaitForExit());
        NoErrors(game.Errors);

        using (var store = SqlitePrefs.Open(Path.Combine(folder, DataFolder.FileName), new MemoryLog()))
            Assert.True(store.GetFloat(PlayeData.Gold) > 0, "each board stepped on pays gold");
        var idle = new Screenshot(Shot("before")).Share(0.2, 0.3, 0.8, 0.9, Looks.Stone);
        var climbed = new Screenshot(Shot("climb")).Share(0.2, 0.3, 0.8, 0.9, Looks.Stone);
        Assert.True(climbed > idle + 0.05, $"boards and column rise in the middle of the view ({idle:P0} stone before, {climbed:P0} after)");
    }

    [Fact]
    public void The_window_size_is_remembered_and_the_content_letterboxed_in_it()
    {
        x.Need();
        var first = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--window", "800x900", "--frames", "5");
        Assert.True(first.Code == 0, first.Err);
        var again = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--frames", "20", "--screenshot", Shot("wide"));
        Assert.True(again.Code == 0, again.Err);
        var wide = new Screenshot(Shot("wide"));
        Assert.Equal((800, 900), (wide.Width, wide.Height));
        Assert.True(wide.Share(0, 0, 0.15, 1, Looks.Bar) > 0.95, "a plain bar fills the left of the window");
        Assert.True(wide.Share(0.3, 0.55, 0.7, 0.75, Looks.Bar) < 0.05, "the content fills the middle");
    }

    [Fact]
    public void Content_between_bars_looks_as_it_does_filling_the_window()
    {
        x.Need();
        // The main screen drawn straight into the window, and then into the middle of a wider one between bars:
        // the scene's shape, the interface's place and its clipping must all follow the box.
        var full = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--seed", "3", "--window", "540x960", "--frames", "420", "--screenshot", Shot("full"));
        Assert.True(full.Code == 0, full.Err);
        var wide = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--seed", "3", "--window", "800x960", "--frames", "420", "--screenshot", Shot("between"));
        Assert.True(wide.Code == 0, wide.Err);
        var between = new Screenshot(Shot("between"));
        Assert.Equal((800, 960), (between.Width, between.Height));
        // Only the idle animations, at another moment of their loops, may differ.
        var differs = new Screenshot(Shot("full")).Differs(between, 130, 0);
        Assert.True(differs < 0.025, $"{differs:P1} of the content differs from the same screen filling a window");
    }

    [Fact]
    public void Esc_opens_the_settings_and_a_held_Space_climbs()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so no keys can be sent");
        using (var game = GameProcess.Start(x.Display, Play(720, Shot("settings"))))
        {
            var window = game.Window();
            game.WaitUntilLoaded();
            game.Key(window, "Escape");
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.True(new Screenshot(Shot("settings")).Share(0.15, 0.3, 0.85, 0.7, Looks.Cream) > 0.3, "the settings panel covers the middle");

        using (var game = GameProcess.Start(x.Display, Play(900, Shot("space"))))
        {
            var window = game.Window();
            StartClimb(game, window);
            game.Key(window, "space", seconds: 4);
            Assert.Equal(0, game.WaitForExit());
        }
        using var store = SqlitePrefs.Open(Path.Combine(folder, DataFolder.FileName), new MemoryLog());
        Assert.True(store.GetFloat(PlayeData.Gold) > 0, "Space held on the scene climbs, and each board pays gold");
    }

    [Fact]
    public void A_click_and_an_Esc_inside_one_frame_each_count_once()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be clicked");
        foreach (var (name, closeWithEsc) in new[] { ("opened", false), ("closed", true) })
        {
            using var game = GameProcess.Start(x.Display, Play(720, Shot(name)));
            var window = game.Window();
            game.WaitUntilLoaded();
            // The settings button, top right.
            game.Click(window, 495, 52);
            if (closeWithEsc)
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                game.TapKey(window, "Escape");
            }
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.True(new Screenshot(Shot("opened")).Share(0.15, 0.3, 0.85, 0.7, Looks.Cream) > 0.3, "a quick click on the settings button opens them");
        Assert.True(new Screenshot(Shot("closed")).Share(0.15, 0.3, 0.85, 0.7, Looks.Cream) < 0.1, "and a quick Esc closes them again");
    }

    [Fact]
    public void A_quick_Space_on_the_main_screen_starts_a_run()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so no keys can be sent");
        using (var game = GameProcess.Start(x.Display, Play(720, Shot("started"))))
        {
            var window = game.Window();
            game.WaitUntilLoaded();
            game.TapKey(window, "space");
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.True(new Screenshot(Shot("started")).Share(0, 0.72, 1, 0.95, Looks.Cream) < 0.03, "the upgrade cards give way to the run");
    }

    [Fact]
    public void A_window_shrunk_to_a_few_pixels_and_back_goes_on_drawing()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be resized");
        using var game = GameProcess.Start(x.Display, Play(600, Shot("regrown")));
        var window = game.Window();
        game.WaitUntilLoaded();
        foreach (var (w, h) in new[] { (40, 30), (12, 90), (540, 960) })
        {
            game.Resize(window, w, h);
            game.WaitForLog($"{GameSession.ResizedLine}{w}x{h}");
        }
        Assert.Equal(0, game.WaitForExit());
        NoErrors(game.Errors);
        var shot = new Screenshot(Shot("regrown"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.Share(0, 0.72, 1, 0.95, Looks.Cream) > 0.08, "the upgrade cards are drawn again at full size");
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
