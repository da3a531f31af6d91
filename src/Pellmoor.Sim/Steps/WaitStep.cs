using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record WaitStep(int Line, float Seconds) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.Wait(Seconds);
}
