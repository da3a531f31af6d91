/*
 * Prints and drains the log, with lines kept from before a restart first.
 */
namespace Pellmoor.Sim.Steps;

public sealed record PrintLogStep(int Line) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.Print(Line, "log", session.TakeLog());
}
