/*
 * Switches reachability in a running game, and for later launches too.
 */
namespace Pellmoor.Sim.Steps;

public sealed record NetworkStep(int Line, bool On) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.SetNetwork(On);
}
