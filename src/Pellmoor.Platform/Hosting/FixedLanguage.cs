/*
 * Reports the language given at construction until a caller sets another.
 */
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

public sealed class FixedLanguage(SystemLanguage language) : ISystemLanguage
{
    public SystemLanguage Language { get; set; } = language;
}
