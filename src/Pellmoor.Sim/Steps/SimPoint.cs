using System.Numerics;
using Pellmoor.Platform.Hosting;

namespace Pellmoor.Sim.Steps;

/// <summary>A point on the canvas: given by the script (y down), or any point no interface element covers.</summary>
public sealed record SimPoint(float X, float Y, bool Scene)
{
    public Vector2 Resolve(FrameHost host, int line) =>
        !Scene ? FrameHost.FromScript(X, Y)
        : host.ScenePoint() ?? throw new SimError(line, "no point of the scene is free of interface elements");
}
