using Pellmoor.Platform.Input;

namespace Pellmoor.Sim.Steps;

/// <summary>A key or pad button, by the name the bindings give it.</summary>
public sealed record KeyStep(int Line, Binding Binding, KeyAction Action, float Seconds) : SimStep(Line)
{
    public override void Run(IScriptTarget session)
    {
        var host = session.Host;
        switch (Action)
        {
            case KeyAction.Tap: host.KeyTap(Binding); break;
            case KeyAction.Hold: host.KeyHold(Binding, Seconds); break;
            default: host.Key(Binding, Action == KeyAction.Press); break;
        }
    }
}
