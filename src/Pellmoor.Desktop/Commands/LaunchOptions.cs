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
        new("--info-url") { Description = "base address of the information server (http or https)", HelpName = "URL" };

    /// <summary>Exit code of a command refused for an --info-url that is not a web address.</summary>
    public const int BadInfoUrlExitCode = 2;

    /// <summary>
    /// The line a command prints for an --info-url it will not ask, or null: only http and https addresses are
    /// asked, so a file: or ftp: address given by mistake never reaches the disk or another service.
    /// </summary>
    public static string? InfoUrlProblem(string command, string? url) =>
        string.IsNullOrWhiteSpace(url) || Platform.Services.HttpClientHttp.IsWebAddress(url.Trim())
            ? null
            : $"{command}: --info-url wants an http or https address, such as http://127.0.0.1:8080/Byte/class/, not \"{url}\"";
}
