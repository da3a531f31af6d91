/*
 * Runs examples/egg-to-bird.txt once and checks chosen printed values by expression, so a change
 * in the script's prints or in the game's outcome breaks the story told by the asserts.
 */
namespace Pellmoor.Sim.Tests;

/// <summary>The example from a prop to a bird keeps telling its story.</summary>
public class EggToBirdScriptTests
{
    [Fact]
    public void The_example_takes_a_prop_picks_up_an_egg_climbs_until_it_hatches_and_takes_the_bird()
    {
        var run = SimRun.Of(File.ReadAllText(SimRun.RepoFile("examples/egg-to-bird.txt")));
        Assert.Equal("", run.Error);
        Assert.Equal(0, run.ExitCode);
        // An expression may be printed more than once, so its line number joins the key; otherwise
        // ToDictionary would throw on the duplicate.
        var printed = run.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .ToDictionary(e => e.GetProperty("expr").GetString()! + "@" + e.GetProperty("line").GetInt32(), e => e.GetProperty("value").ToString());
        // The @ ends the name, so one expression can't match a longer one that begins alike;
        // ElementAt throws when nothing was printed.
        string Value(string expr, int nth = 0) => printed.Where(p => p.Key.StartsWith(expr + "@", StringComparison.Ordinal)).ElementAt(nth).Value;

        Assert.Equal("True", Value("ProPBut.FaillTips.ActiveSelf"));
        Assert.Equal("1", Value("save Pellmoor_PropFreeTrial"));
        Assert.Equal("True", Value("Role.Birdegg[0].ActiveSelf"));
        Assert.Equal("True", Value("GameData.IsWin"));
        Assert.Equal("2", Value("save Pellmoor_FractureLevel"));
        Assert.Equal("COOLING BIRD", Value("BirdHatchingPanel.Tips1.Content"));
        Assert.Contains("ShowVideo", Value("host"));
        Assert.Equal("1", Value("save Pellmoor_BirNum"));
        Assert.Equal("False", Value("UIManger.MaskPanel.ActiveSelf"));
    }
}
