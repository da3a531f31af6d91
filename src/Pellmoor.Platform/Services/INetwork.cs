/*
 * Tells through one read-only flag whether the network is reachable.
 */
namespace Pellmoor.Platform.Services;

public interface INetwork
{
    bool IsReachable { get; }
}
