using Pellmoor.Desktop.Window;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>
/// A restart keeps the column climbed so far, and the sign on its top marks the height reached. Once the new
/// climb has passed that height only the live sign beside the climber may show: the old one would stand in the
/// new column below it as a second, wrong height.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StaleSignWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-sign-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The live sign stands above the climber, whom the camera keeps at the same place in the view.</summary>
    static double LiveSign(Screenshot shot) => shot.Share(0.47, 0.24, 0.68, 0.265, Looks.SignBoard);

    /// <summary>The column under the climber, where the kept column's top, and its sign, lie once passed.</summary>
    static double SignsBelow(Screenshot shot) => shot.Share(0.44, 0.5, 0.7, 1, Looks.SignBoard);

    [Fact]
    public void After_a_restart_and_a_climb_past_the_old_top_only_the_live_sign_shows()
    {
        x.Need();
        Assert.SkipWhen(Tools.Find("xdotool") == null, "xdotool is not installed, so the window cannot be played");
        var data = Path.Combine(folder, "data");
        // The water-barrel hint is learnt, so the climb goes on without it.
        Saves.WriteTo(data, (PlayeData.GuideId, 1));
        using var game = GameProcess.StartWithPictures(x.Display, Path.Combine(folder, "pictures"),
            "play", "--data-dir", data, "--seed", "3", "--lang", "en", "--window", "540x960");
        var window = game.Window();
        WindowTests.StartClimb(game, window);
        game.Press(window, 270, 420, seconds: 3);
        var first = game.Screenshot(window);

        // The settings' restart; back on the main screen the day's sign-in opens, claimed and closed here.
        game.TapKey(window, "Escape");
        Thread.Sleep(500);
        game.Press(window, 270, 671);
        game.WaitForLog("今日未领");
        Thread.Sleep(1000);
        game.Press(window, 157, 652);
        game.WaitForLog("领取金币");
        Thread.Sleep(500);
        game.Press(window, 270, 795);
        Thread.Sleep(1000);
        // A new run offers a prop first; declined, the climb goes on past the old top.
        game.Press(window, 270, 420);
        Thread.Sleep(1000);
        game.Press(window, 375, 637);
        Thread.Sleep(500);
        game.Press(window, 270, 420, seconds: 5.5);
        var passed = game.Screenshot(window);
        Assert.DoesNotContain(GameSession.GameErrorPrefix, game.Errors);

        Assert.True(LiveSign(first) > 0.5, $"the first climb's sign shows above the climber ({LiveSign(first):P0})");
        Assert.True(LiveSign(passed) > 0.5, $"the new climb's sign shows above the climber ({LiveSign(passed):P0})");
        Assert.True(SignsBelow(passed) < 0.01, $"no second sign stands in the column below ({SignsBelow(passed):P1} of it sign-dark)");
    }
}
