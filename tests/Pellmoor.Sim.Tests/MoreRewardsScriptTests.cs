/*
 * Runs examples/more-rewards.txt with the command panel on and no data folder, then looks for the
 * expected rewards in the captured output.
 */
using Pellmoor.Scene;
using Pellmoor.Rewards;

namespace Pellmoor.Sim.Tests;

/// <summary>The example of the smaller rewards keeps telling its story.</summary>
public class MoreRewardsScriptTests
{
    [Fact]
    public void The_example_banks_taps_shares_and_starts_a_run_with_the_offered_prop()
    {
        var script = File.ReadAllText(Path.Combine(RunLoopScriptTests.RepoRoot(), "examples", "more-rewards.txt"));
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, SimRunner.Run(script, null, 1, false, output, error, GameSettings.Default with { CommandPanel = true }));
        Assert.Equal("", error.ToString());
        var text = output.ToString();
        // Each fragment is looked for in the whole output, so neither the order of the rewards nor
        // how often they appear is checked.
        foreach (var expected in new[]
        {
            "\"GameOnline.Gold\",\"value\":20", "\"GameOnline.Gold\",\"value\":40", "\"save onlygold\",\"value\":0",
            RewardLines.QuickTapGold(PlanTuning.QuickClickGold), RewardLines.ShareRewarded, RewardLines.PropTaken,
        })
            Assert.Contains(expected, text);
    }
}
