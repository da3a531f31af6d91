using System.CommandLine;

namespace Pellmoor.Desktop.Commands;

/// <summary>The <c>--data-dir</c> option every command that opens the save store takes.</summary>
public static class DataDirOption
{
    public static Option<string?> Create(string description) => new("--data-dir") { Description = description, HelpName = "DIR" };
}
