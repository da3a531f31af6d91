using System.Globalization;

namespace Pellmoor.Platform.Services;

/// <summary>
/// The system language from the process locale (its interface culture), unless an override such as "en" or "zh"
/// was given on the command line. Read afresh on each question, as the game expects.
/// </summary>
public sealed class ProcessLanguage(string? overrideName = null) : ISystemLanguage
{
    public SystemLanguage Language =>
        overrideName != null ? FromName(overrideName) : FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>Maps a culture to the languages the game tells apart; scripts decide between the two Chinese forms.</summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        // The invariant culture is what a bare "C" or "POSIX" locale gives.
        if (culture.Name.Length == 0) return SystemLanguage.English;
        return FromName(culture.Name);
    }

    /// <summary>A language tag ("zh-TW", "zh_CN.UTF-8", "ja", "en") to a language; an unknown tag is Unknown.</summary>
    public static SystemLanguage FromName(string name)
    {
        var tag = name.Split('.', '@')[0].Replace('_', '-').Trim().ToLowerInvariant();
        var parts = tag.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        return parts[0] switch
        {
            "zh" => ChineseForm(parts.Skip(1)),
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "ru" => SystemLanguage.Russian,
            _ => SystemLanguage.Unknown,
        };
    }

    static SystemLanguage ChineseForm(IEnumerable<string> subtags)
    {
        foreach (var s in subtags)
        {
            if (s is "hant" or "tw" or "hk" or "mo") return SystemLanguage.ChineseTraditional;
            if (s is "hans" or "cn" or "sg" or "my") return SystemLanguage.ChineseSimplified;
        }
        return SystemLanguage.Chinese;
    }
}
