using System.CommandLine;

namespace Pellmoor.Desktop.Commands;

/// <summary>The <c>--data-dir</c> option every command that opens the save store takes.</summary>
public static class DataDirOption
{
    // An empty or blank folder would otherwise fall back to the player's own save folder.
    public static Option<string?> Create(string description) =>
        ArgumentErrors.NotEmpty(new Option<string?>("--data-dir") { Description = description, HelpName = "DIR" }, "a folder");
}
