using System.Globalization;

namespace Pellmoor.Platform;

public sealed class SwitchNetwork : INetwork
{
    public bool IsReachable { get; set; } = true;
}
