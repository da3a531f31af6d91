using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>
/// A restart keeps the column climbed so far, and the sign on its top marks the height reached. Once the new
/// climb has passed that height only the live sign beside the climber may show: the old one would stand in the
/// new column below it as a second, wrong height.
/// </summary>
[Collection(PlayedWindowCollection.Name)]
public sealed class StaleSignWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-sign-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The live sign stands above the climber, whom the camera keeps at the same place in the view.</summary>
    static double LiveSign(Screenshot shot) => shot.Share(0.47, 0.24, 0.68, 0.265, Looks.SignBoard);

    /// <summary>The column under the climber, where the kept column's top, and its sign, lie once passed.</summary>
    static double SignsBelow(Screenshot shot) => shot.Share(0.44, 0.5, 0.7, 1, Looks.SignBoard);

    /// <summary>A first climb of three seconds from the main screen, the water-barrel hint learnt before.</summary>
    const string FirstClimb = """
        seed 3
        lang en
        save Pellmoor_GuideId int 1
        start
        wait 4
        tap 360 560
        wait 0.5
        hold 360 560 3
        """;

    /// <summary>
    /// The settings' restart; back on the main screen the day's sign-in opens, is claimed and closed; a new run
    /// offers a prop first, declined, and the climb goes on past the old top. The waits are the popups' motion.
    /// </summary>
    const string RestartAndClimbOn = """
        invoke MainPanel.OnSetPanel
        wait 0.5
        tap 360 895
        wait 1
        tap 209 869
        wait 0.5
        tap 360 960
        wait 1
        tap 360 560
        wait 1
        tap 500 849
        wait 0.5
        hold 360 560 5.5
        """;

    [Fact]
    public void After_a_restart_and_a_climb_past_the_old_top_only_the_live_sign_shows()
    {
        x.Need();
        var first = Play("first", FirstClimb);
        var passed = Play("passed", FirstClimb + "\n" + RestartAndClimbOn);

        Assert.True(LiveSign(first) > 0.5, $"the first climb's sign shows above the climber ({LiveSign(first):P0})");
        Assert.True(LiveSign(passed) > 0.5, $"the new climb's sign shows above the climber ({LiveSign(passed):P0})");
        Assert.True(SignsBelow(passed) < 0.01, $"no second sign stands in the column below ({SignsBelow(passed):P1} of it sign-dark)");
    }

    /// <summary>Plays the script in the window on a save folder of its own and keeps what it shows at the end.</summary>
    Screenshot Play(string name, string script)
    {
        var file = Path.Combine(folder, name + ".txt");
        File.WriteAllText(file, script);
        var shot = Path.Combine(folder, name + ".png");
        var (code, _, errors) = GameProcess.Run(x.Display, "play", "--script", file, "--data-dir", Path.Combine(folder, name), "--window", "540x960", "--screenshot", shot);
        Assert.True(code == 0, errors);
        Assert.DoesNotContain(GameSession.GameErrorPrefix, errors);
        return new Screenshot(shot);
    }
}
