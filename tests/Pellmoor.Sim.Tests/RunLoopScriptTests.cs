/*
 * Runs examples/run-loop.txt, turns each printed JSON line into a text of the form expr=value, and
 * walks the story list through those texts in order. Prints that the story does not name may lie
 * between two steps. RepoRoot also serves other test classes here that need to find the examples.
 */
using System.Text.Json;

namespace Pellmoor.Sim.Tests;

/// <summary>The example script of the whole loop keeps telling the story it tells.</summary>
public class RunLoopScriptTests
{
    [Fact]
    public void The_example_loop_loads_climbs_collapses_revives_retries_past_the_leaderboard_upgrades_and_starts_again()
    {
        var script = File.ReadAllText(Path.Combine(RepoRoot(), "examples", "run-loop.txt"));
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, SimRunner.Run(script, null, 1, false, output, error));
        Assert.Equal("", error.ToString());
        // JsonElement.ToString gives True for a JSON true and plain text for a string, while
        // arrays keep their JSON form, as in host=["ShowVideo"].
        var printed = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (Expr: e.GetProperty("expr").GetString()!, Value: e.GetProperty("value").ToString()))
            .ToList();

        string[] story =
        [
            "GameData.IsLoadPanel=False", "GameData.IsLoadPanel=True",
            "GameData.StartGame=True",
            "GameData.Isfail=True", "UIManger.FailPanel.ActiveSelf=True",
            "host=[\"ShowVideo\"]",
            "GameData.Isfail=False", "UIManger.FailPanel.ActiveSelf=False",
            "GameData.Isfail=True",
            "UIManger.RankPanel.Object.ActiveSelf=True", "RankContent.SelfRankText.Content=36315", "RankContent.SelfMoneyText.Content=-500.0",
            "UIManger.FailPanel.ActiveSelf=False", "MainPanel.StartPanel.ActiveSelf=True", "save Pellmoor_RreturnMainGuideId=1",
            "host=[\"ShowChaPing\"]",
            "UIManger.GiftBagTipsPanel.ActiveSelf=True", "UIManger.GiftBagTipsPanel.ActiveSelf=False",
            "PlanManager._Day7.Object.ActiveSelf=True", "PlanManager._Day7.Object.ActiveSelf=False",
            "save Pellmoor_StaminaLevel=2", "save Pellmoor_StaminaGold=144",
            "GameData.StartGame=True",
        ];
        var lines = printed.Select(p => p.Expr + "=" + p.Value).ToList();
        var at = 0;
        foreach (var step in story)
        {
            // The search starts after the last match: a step found at index 4 makes the next one
            // start at 5, so a repeated step such as GameData.Isfail=True needs a print of its
            // own.
            var found = lines.FindIndex(at, l => l.Equals(step, StringComparison.OrdinalIgnoreCase));
            Assert.True(found >= 0, $"'{step}' not printed after line {at} of:\n{string.Join("\n", lines)}");
            at = found + 1;
        }
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds Pellmoor.slnx; above the drive's
    /// root Parent is null, which ends the loop and leads to the throw.
    /// </summary>
    internal static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pellmoor.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root was not found");
    }
}
