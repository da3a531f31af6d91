using System.CommandLine;

namespace Pellmoor.Desktop.Commands;

/// <summary>The options that set up the game itself, taken alike by every command that launches it.</summary>
public static class LaunchOptions
{
    public static Option<string?> Language(string description)
    {
        var lang = new Option<string?>("--lang") { Description = description, HelpName = "en|zh" };
        lang.AcceptOnlyFromAmong("en", "zh");
        return lang;
    }

    public static Option<string?> InfoUrl() =>
        new("--info-url") { Description = "base address of the information server", HelpName = "URL" };
}
