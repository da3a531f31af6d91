using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record FramesStep(int Line, int Count) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.Frames(Count);
}
