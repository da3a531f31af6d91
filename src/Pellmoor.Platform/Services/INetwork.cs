namespace Pellmoor.Platform;

public interface INetwork
{
    bool IsReachable { get; }
}
