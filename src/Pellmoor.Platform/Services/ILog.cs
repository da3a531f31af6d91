/*
 * Accepts log text one line per call, through a single method.
 */
namespace Pellmoor.Platform.Services;

public interface ILog
{
    void Write(string line);
}
