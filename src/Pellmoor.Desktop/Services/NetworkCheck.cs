using System.Net.NetworkInformation;
using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Services;

/// <summary>
/// Reachable while the system reports an interface other than loopback that is up and has an address; nothing is
/// sent anywhere to find out. Asked at most once a second; a system that cannot tell counts as online, so a failing
/// query never stops the game.
/// </summary>
public sealed class NetworkCheck : INetwork
{
    DateTime next;
    bool last = true;

    public bool IsReachable
    {
        get
        {
            if (DateTime.UtcNow < next) return last;
            next = DateTime.UtcNow.AddSeconds(1);
            try
            {
                last = NetworkInterface.GetAllNetworkInterfaces().Any(IsConnected);
            }
            catch (NetworkInformationException)
            {
                last = true;
            }
            return last;
        }
    }

    static bool IsConnected(NetworkInterface n) =>
        n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback
        && n.GetIPProperties().UnicastAddresses.Count > 0;
}
