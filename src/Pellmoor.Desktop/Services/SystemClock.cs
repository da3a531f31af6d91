using System.Net.NetworkInformation;
using Pellmoor.Platform;

namespace Pellmoor.Desktop;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
