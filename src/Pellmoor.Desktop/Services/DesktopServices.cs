using System.Net.NetworkInformation;
using Pellmoor.Platform;

namespace Pellmoor.Desktop;

/// <summary>The log goes to stderr, one line per entry, so a player's terminal and the tests can read it.</summary>
public sealed class StderrLog : ILog
{
    public void Write(string line) => Console.Error.WriteLine(line);
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>Reachable when any interface other than loopback is up; checked at most once a second.</summary>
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
                last = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                last = true;
            }
            return last;
        }
    }
}
