/*
 * Advances the launched game by Count frames through its host.
 */
namespace Pellmoor.Sim.Steps;

public sealed record FramesStep(int Line, int Count) : SimStep(Line)
{
    public override void Run(IScriptTarget session) => session.Host.Frames(Count);
}
