using Pellmoor.Platform.Services;

namespace Pellmoor.Screens;

/// <summary>The game's one language rule: Chinese in any of its forms gets the Chinese texts, every other language English.</summary>
public static class Language
{
    /// <summary>Asked afresh each time; nothing is cached, so a changed system language shows on the next label.</summary>
    public static bool IsChinese() => IsChinese(Game.Current?.Services.Language.Language ?? SystemLanguage.English);

    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>The version for the system language.</summary>
    public static string Pick(string chinese, string english) => IsChinese() ? chinese : english;
}
