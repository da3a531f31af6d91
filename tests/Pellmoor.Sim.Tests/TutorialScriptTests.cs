/*
 * Runs two example scripts and checks that no step of either story is missing from the prints.
 * Example loads and runs a script and fails at once with the run's error text, so the story checks
 * only see runs that ended with exit code 0.
 */
namespace Pellmoor.Sim.Tests;

/// <summary>The examples of a new player's first climb and of the side watchers keep telling their stories.</summary>
public class TutorialScriptTests
{
    static SimRun Example(string name)
    {
        var run = SimRun.Of(File.ReadAllText(SimRun.RepoFile("examples/" + name)));
        Assert.True(run.ExitCode == 0, run.Error);
        return run;
    }

    [Fact]
    public void A_new_players_first_climb_meets_the_water_barrel_hint_and_its_one_tap_upgrade()
    {
        // The numbers given to ValueAt below are script lines, so adding or removing a line above
        // them in tutorial.txt means changing them too.
        var run = Example("tutorial.txt");
        Assert.Null(run.MissingFromStory(
            "UIManger.GuidePanel.ActiveSelf=true", "GuidePanel.Mesh.ActiveSelf=true", "GuidePanel.Tips.ActiveSelf=true",
            "GuidePanel.disappearTips.ActiveSelf=false", "GameData.Isfail=false",
            "UIManger.GuidePanel.ActiveSelf=false", "save Pellmoor_Gold=0", "save Pellmoor_StaminaLevel=2",
            "save Pellmoor_StaminaGold=92", "save Pellmoor_GuideId=null", "PlanManager._Day7.Object.ActiveSelf=true",
            "UIManger.GuidePanel.ActiveSelf=true"));
        // A finger held on the covered scene takes no step.
        Assert.Equal(run.ValueAt(19), run.ValueAt(21));
    }

    [Fact]
    public void Nine_quick_taps_open_the_about_popup_and_going_offline_stops_the_game_until_the_network_is_back()
    {
        // The network prefab is expected hidden, shown at two prints, then hidden again, so the
        // story covers both going offline and coming back.
        var run = Example("offline-and-about.txt");
        Assert.Null(run.MissingFromStory(
            "TouchCo.mNum=7", "AboutCo._verText.Content=\"v1.2.3\"", "AboutCo.Object.ActiveSelf=true",
            "AppNetwork._Prefab.ActiveSelf=false", "AppNetwork._Prefab.ActiveSelf=true", "AppNetwork._Prefab.ActiveSelf=true",
            "AppNetwork._Prefab.ActiveSelf=false"));
    }
}
