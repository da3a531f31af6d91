using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The real game in a real window under X: it starts, shows its screens, and keeps drawing at any size.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(XServer x) : WindowPlay
{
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
        // Both first starts, played by a script at the very same frames, so the idle animations stand alike too.
        var script = Path.Combine(folder, "main.txt");
        File.WriteAllLines(script, ["seed 3", "start", "wait 7"]);
        foreach (var (size, shot) in new[] { ("540x960", "full"), ("800x960", "between") })
        {
            var run = GameProcess.Run(x.Display, "play", "--script", script, "--data-dir", Path.Combine(folder, shot), "--window", size, "--screenshot", Shot(shot));
            Assert.True(run.Code == 0, run.Err);
        }
        var between = new Screenshot(Shot("between"));
        Assert.Equal((800, 960), (between.Width, between.Height));
        var differs = new Screenshot(Shot("full")).Differs(between, 130, 0);
        Assert.True(differs < 0.01, $"{differs:P1} of the content differs from the same screen filling a window");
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
}
