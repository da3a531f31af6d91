using System.Net.NetworkInformation;
using Pellmoor.Platform;

namespace Pellmoor.Desktop;

/// <summary>One line per entry to a writer; the game logs to stderr, so a player's terminal and the tests can read it.</summary>
public sealed class WriterLog(TextWriter writer) : ILog
{
    public static WriterLog Stderr() => new(Console.Error);

    public void Write(string line) => writer.WriteLine(line);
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
