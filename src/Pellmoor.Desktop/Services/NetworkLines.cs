using Pellmoor.Platform.Services;
using Pellmoor.Platform;
namespace Pellmoor.Desktop.Services;

/// <summary>Tells the player at the terminal once when the network goes and once when it is back.</summary>
public sealed class NetworkLines(ILog log)
{
    public const string Prefix = "network: ";
    public const string Gone = Prefix + "offline; the game stops behind a notice at its next check and goes on once the network is back";
    public const string Back = Prefix + "back online";

    bool online = true;

    public void Watch(bool reachable)
    {
        if (reachable == online) return;
        online = reachable;
        log.Write(reachable ? Back : Gone);
    }
}
