/*
 * Gives the system language as an enum value; ProcessLanguage derives it on each read.
 */
namespace Pellmoor.Platform.Services;

public interface ISystemLanguage
{
    SystemLanguage Language { get; }
}
