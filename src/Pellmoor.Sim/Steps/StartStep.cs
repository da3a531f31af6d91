/*
 * Launches the game, or restarts it when Again is set.
 */
namespace Pellmoor.Sim.Steps;

public sealed record StartStep(int Line, bool Again) : SimStep(Line)
{
    public override bool NeedsGame => Again;

    public override void Run(IScriptTarget session)
    {
        // Quitting first commits the store and carries the clock into the next launch.
        if (Again) session.Quit();
        session.Launch();
    }
}
