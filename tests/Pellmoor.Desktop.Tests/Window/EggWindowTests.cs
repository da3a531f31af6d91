using Pellmoor.Desktop.Window;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>An egg that cracks grows before the camera, where the player sees it, not behind the counters.</summary>
[Collection(WindowCollection.Name)]
public sealed class EggWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-egg-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The pale shell, and the crack's burst of its colour: warm white, never the sky's blue.</summary>
    static bool Shell(Raylib_cs.Color c) => c.R > 200 && c.G > 190 && c.B > 160 && c.R >= c.B;

    /// <summary>The upper part of the view between the counters and the climber, round the middle.</summary>
    static double AboveClimber(Screenshot shot) => shot.Share(0.2, 0.15, 0.8, 0.4, Shell);

    [Fact]
    public void A_cracking_egg_grows_in_view_above_the_climber()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be played");
        var data = Path.Combine(folder, "data");
        // One step before the first crack of the first egg.
        Saves.WriteTo(data, (PlayeData.GuideId, 1), (PlayeData.BirDegg, 100));
        using var game = GameProcess.StartWithPictures(x.Display, Path.Combine(folder, "pictures"),
            "play", "--data-dir", data, "--seed", "3", "--lang", "en", "--window", "540x960");
        var window = game.Window();
        game.StartClimb(window);
        var before = AboveClimber(game.Screenshot(window));
        game.Key(window, "space");

        // The egg grows for 0.7 s after the step and stays a second: look until it shows, as long as a slow machine takes.
        game.ScreenshotShowing(window, shot => AboveClimber(shot) >= before + 0.02, $"the shell above the climber, which covered {before:P1} before the step,");
        Assert.DoesNotContain(GameSession.GameErrorPrefix, game.Errors);
    }
}
