using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record ClockStep(int Line, DateTime Time) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.SetClock(Time);
}
