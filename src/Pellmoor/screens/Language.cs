using Pellmoor.Platform.Services;
using Pellmoor.State;

namespace Pellmoor.Screens;

/// <summary>
/// The game's one language rule: Chinese in any of its forms gets the Chinese texts, every other language English.
/// The language given on the command line wins; else the one the player chose in the settings; else the system's.
/// </summary>
public static class Language
{
    /// <summary>Set at launch when the command line names the language: the player's saved choice then waits.</summary>
    public static bool Forced;

    /// <summary>Asked afresh each time; nothing is cached, so a changed language shows on the next label.</summary>
    public static bool IsChinese() => !Forced && DesktopPrefs.GetLanguage() is var chosen and not DesktopPrefs.SystemLanguage
        ? chosen == DesktopPrefs.Chinese
        : IsChinese(Game.Current?.Services.Language.Language ?? SystemLanguage.English);

    /// <summary>The player's choice, saved and shown at once: every label switches where it stands.</summary>
    public static void Choose(int choice)
    {
        DesktopPrefs.SetLanguage(choice);
        Forced = false;
        foreach (var label in Game.Current?.FindAll<TextSwitch>(includeHidden: true) ?? []) label.Refresh();
        foreach (var words in Game.Current?.FindAll<IRelabel>(includeHidden: true) ?? []) words.Relabel();
    }

    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>The version for the system language.</summary>
    public static string Pick(string chinese, string english) => IsChinese() ? chinese : english;
}
