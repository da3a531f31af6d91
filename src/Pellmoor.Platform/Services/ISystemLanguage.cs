namespace Pellmoor.Platform;

public interface ISystemLanguage
{
    SystemLanguage Language { get; }
}
