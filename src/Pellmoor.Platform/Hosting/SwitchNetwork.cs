/*
 * Reports the network as reachable until a caller sets the flag false.
 */
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

public sealed class SwitchNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
}
