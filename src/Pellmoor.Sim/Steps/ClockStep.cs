/*
 * Sets the session's clock; with no game running, the next launch starts from it.
 */
namespace Pellmoor.Sim.Steps;

public sealed record ClockStep(int Line, DateTime Time) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(IScriptTarget session) => session.SetClock(Time);
}
