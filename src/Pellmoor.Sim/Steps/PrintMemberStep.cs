namespace Pellmoor.Sim.Steps;

/// <summary>A member chain of a type, such as <c>GameData.Height</c>, <c>GameManger.LevelObj.Name</c> or <c>GameData.MovePos[0]</c>.</summary>
public sealed record PrintMemberStep(int Line, MemberChain Chain) : SimStep(Line)
{
    public override void Run(IScriptTarget session) => session.Print(Line, Chain.Text, Chain.Read(session.Host.World, Line));
}
