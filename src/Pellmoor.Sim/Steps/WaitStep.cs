/*
 * Runs the launched game on through the host's Wait, given Seconds.
 */
namespace Pellmoor.Sim.Steps;

public sealed record WaitStep(int Line, float Seconds) : SimStep(Line)
{
    public override void Run(IScriptTarget session) => session.Host.Wait(Seconds);
}
