using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record NetworkStep(int Line, bool On) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.SetNetwork(On);
}
