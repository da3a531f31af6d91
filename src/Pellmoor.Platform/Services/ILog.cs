namespace Pellmoor.Platform;

public interface ILog
{
    void Write(string line);
}
