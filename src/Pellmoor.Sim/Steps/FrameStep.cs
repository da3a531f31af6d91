namespace Pellmoor.Sim.Steps;

/// <summary>One frame of a given length (the window's frames vary), after which the clock has moved on by it.</summary>
public sealed record FrameStep(int Line, float Seconds) : SimStep(Line)
{
    public override void Run(IScriptTarget session) => session.Host.Frame(Seconds);
}
