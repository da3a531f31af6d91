/*
 * Prints and drains the host calls, including those carried over a restart.
 */
namespace Pellmoor.Sim.Steps;

public sealed record PrintHostStep(int Line) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.Print(Line, "host", session.TakeHostCalls());
}
