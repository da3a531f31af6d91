using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record ReleaseStep(int Line) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.Release();
}
