/*
 * Sends Message and Text to the running game, addressed to HostMessages.Bridge.
 */
using Pellmoor.Host;

namespace Pellmoor.Sim.Steps;

public sealed record HostStep(int Line, string Message, string Text) : SimStep(Line)
{
    public override void Run(IScriptTarget session) => session.Host.HostMessage(HostMessages.Bridge, Message, Text);
}
