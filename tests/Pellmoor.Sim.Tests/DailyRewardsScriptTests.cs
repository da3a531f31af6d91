/*
 * Runs the daily rewards example through the simulator and checks that the expected states were
 * printed in the right order. The output becomes a queue of "expression=value" strings, which is
 * then searched for each step of the story in turn.
 */
using System.Text.Json;

namespace Pellmoor.Sim.Tests;

/// <summary>The example of three days of daily rewards keeps telling its story.</summary>
public class DailyRewardsScriptTests
{
    [Fact]
    public void Three_days_of_wins_open_the_sign_in_the_card_flip_and_the_boxes_as_their_rules_say()
    {
        var run = SimRun.Of(File.ReadAllText(SimRun.RepoFile("examples/daily-rewards.txt")));
        Assert.True(run.ExitCode == 0, run.Error);
        var printed = new Queue<string>(run.Lines.Select(l =>
        {
            using var doc = JsonDocument.Parse(l);
            // GetRawText keeps the value as JSON spells it, so booleans and numbers compare as
            // plain text.
            return doc.RootElement.GetProperty("expr").GetString() + "=" + doc.RootElement.GetProperty("value").GetRawText();
        }));
        string[] story =
        [
            "MainPanel.SignInBut.ActiveSelf=false", "GameData.IsWin=true",
            "PlanManager._Day7.Object.ActiveSelf=true", "Day7.loginDays=1", "save Pellmoor_Gold=225",
            "Day7.loginDays=2", "save TomGet=1",
            "Roulette._rewardIndex=0", "Roulette.getNum=2",
            "AdsManger.ReturnMainNum=3", "PlanManager._Flop.Object.ActiveSelf=true", "Flop.ButtonNext.Object.ActiveSelf=true",
            "Day7.loginDays=3",
            "AdsManger.ReturnMainNum=3", "AdsManger.ReturnMainNum=4", "PlanManager._Flop.Object.ActiveSelf=false",
            "PlanManager._RewardBox.Object.ActiveSelf=false",
            "AdsManger.ReturnMainNum=5", "PlanManager._RewardBox.Object.ActiveSelf=true",
            "NewRewardBox.OpenSum=2", "NewRewardBox.OpenSum=5", "save Pellmoor_Level=6", "save loginDays=3",
        ];
        // Other output may lie between two steps and is skipped. A matched line is used up, so a
        // step listed twice must be printed twice.
        foreach (var step in story)
        {
            while (printed.Count > 0 && printed.Peek() != step) printed.Dequeue();
            Assert.True(printed.Count > 0, $"'{step}' was not printed in order:\n{run.Output}");
            printed.Dequeue();
        }
    }
}
