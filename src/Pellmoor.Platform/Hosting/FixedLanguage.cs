using System.Globalization;

namespace Pellmoor.Platform;

public sealed class FixedLanguage(SystemLanguage language) : ISystemLanguage
{
    public SystemLanguage Language { get; set; } = language;
}
