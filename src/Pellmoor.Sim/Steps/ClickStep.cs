/*
 * Taps the point the host gives for a scene object, which is looked up when the step runs.
 */
using System.Numerics;

namespace Pellmoor.Sim.Steps;

public sealed record ClickStep(int Line, SimTarget Target) : SimStep(Line)
{
    public override void Run(IScriptTarget session)
    {
        var host = session.Host;
        var target = Target.Object(host.World, Line);
        Vector2 at;
        // Rethrown as SimError, since Play would report any other exception as a game fault.
        try { at = host.ClickPoint(target); }
        catch (InvalidOperationException e) { throw new SimError(Line, $"cannot click {Target.Text}: {e.Message}"); }
        host.Tap(at);
    }
}
