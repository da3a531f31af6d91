/*
 * Releases through the host without giving a point, unlike PointerStep.
 */
namespace Pellmoor.Sim.Steps;

public sealed record ReleaseStep(int Line) : SimStep(Line)
{
    public override void Run(IScriptTarget session) => session.Host.Release();
}
