/*
 * Resolves a point when the step runs, then makes the pointer call that Action selects.
 */
namespace Pellmoor.Sim.Steps;

public sealed record PointerStep(int Line, PointerAction Action, SimPoint Point, float Seconds) : SimStep(Line)
{
    public override void Run(IScriptTarget session)
    {
        var host = session.Host;
        // Resolved before the switch, so a scene point with no free spot fails every action,
        // Release included.
        var at = Point.Resolve(host, Line);
        switch (Action)
        {
            case PointerAction.Press: host.Press(at); break;
            case PointerAction.Tap: host.Tap(at); break;
            case PointerAction.Move: host.Move(at); break;
            case PointerAction.Release: host.Release(at); break;
            // Hold lands here, as would a new PointerAction without its own case.
            default: host.Hold(at, Seconds); break;
        }
    }
}
