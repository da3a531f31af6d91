namespace Pellmoor.Sim.Tests;

/// <summary>
/// The climbing examples still end the way their first lines say: a collapse at level 1, a win at level 1, and a
/// patient win at level 10 with the boards nearly gone. A change to the rules or to the first-run screens that
/// breaks one of these stories shows here.
/// </summary>
public class ClimbExampleScriptTests
{
    [Theory]
    [InlineData("climb-until-collapse.txt", "GameData.Isfail=true", "PlayerManger.FailType=0", "save Pellmoor_ColumnObjNum=108", "save Pellmoor_Gold=53.5", "UIManger.FailPanel={\"name\":\"FailPanel\",\"active\":true}")]
    [InlineData("win-level-1.txt", "GameData.IsWin=true", "PlayerManger.IsSetCapture=true", "save Pellmoor_Level=2", "save Pellmoor_Progress=250", "save Pellmoor_Height=-400")]
    [InlineData("tune-level-10.txt", "GameData.IsWin=true", "GameData.Isfail=false", "LevelManger.MoveIndex=250", "LevelManger.DisappearSpeed=0.95")]
    public void The_example_ends_as_its_comment_says(string example, params string[] story)
    {
        var run = SimRun.Of(File.ReadAllText(SimRun.RepoFile("examples/" + example)));
        Assert.Equal("", run.Error);
        Assert.Equal(0, run.ExitCode);
        Assert.Null(run.MissingFromStory(story));
    }
}
