using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record HostStep(int Line, string Message, string Text) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.HostMessage(HostMessages.Bridge, Message, Text);
}
