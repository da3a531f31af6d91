/*
 * Plays examples/keys-only-first-play.txt from start to end and checks its printed values against
 * a list of story steps. The script text is checked first, so a pointer command can't slip in and
 * do work the keys should do.
 */
using Pellmoor.Testing;

namespace Pellmoor.Sim.Tests;

/// <summary>A whole first play with the keys alone, from the loading screen to the wheel.</summary>
public class KeysOnlyScriptTests
{
    [Fact]
    public void A_first_play_goes_from_the_climb_through_the_hint_a_win_a_collapse_a_retry_and_the_rewards_to_the_wheel_with_keys_alone()
    {
        var script = File.ReadAllText(SimRun.RepoFile("examples/keys-only-first-play.txt"));
        // With (?m) the ^ matches at each line start, so a line may not begin with one of these
        // commands, indented or not; the same word later in a line is allowed.
        Assert.DoesNotMatch(@"(?m)^\s*(click|tap|hold|press|release|move|invoke)\b", script);
        var run = SimRun.Of(script);
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Null(run.MissingFromStory(
            "GameData.StartGame=true", "GuidePanel.Mesh.ActiveSelf=true", "focus=\"Canvas/GuidePanel/Mesh/Card/UpStamina\"",
            "save Pellmoor_StaminaLevel=2", "focus=\"Canvas/Day7/Card/ButtonGet\"", "focus=\"Canvas/Day7/Card/ButtonTomorrow\"",
            "PlanManager._Day7.Object.ActiveSelf=false", "focus=\"Canvas/Flop/Card/ButtonObject/Card0\"",
            "PlanManager._Flop.Object.ActiveSelf=false", "GameData.IsWin=true", "focus=\"Canvas/WinPanel/Card/NextButton\"",
            "save Pellmoor_Level=2", "focus=\"Canvas/UIEnterExtend/Card/Video\"", "UIManger.FailPanel.ActiveSelf=true",
            "focus=\"Canvas/FailPanel/Card/Resurrection\"", "focus=\"Canvas/FailPanel/Card/Tryagain\"",
            "focus=\"Canvas/GiftBagTipsPanel/Card/AdsBut\"", "PlanManager._RewardBox.Object.ActiveSelf=false",
            "focus=\"Canvas/MainPanel/TurntableBut\"", "focus=\"Canvas/Roulette/Card/ButtonLuck\"",
            "PlanManager._Roulette.Object.ActiveSelf=false", "UIManger.SetPanel.ActiveSelf=false",
            "UIManger.SetPanel.ActiveSelf=true", "UIManger.SetPanel.ActiveSelf=false"));
        // The free spin paid (gold counts halves, from the steps).
        Assert.True(Gold(run.ValueAt(95)) > Gold(run.ValueAt(92)));
    }

    /// <summary>
    /// Compared as numbers because text order would put 9.5 after 10; the invariant culture reads
    /// the point as decimal whatever the machine's locale.
    /// </summary>
    static float Gold(string value) => float.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
}
