using System.CommandLine;

namespace Pellmoor.Desktop.Commands;

/// <summary>The <c>--data-dir</c> option every command that opens the save store takes.</summary>
public static class DataDirOption
{
    public static Option<string?> Create(string description)
    {
        var option = new Option<string?>("--data-dir") { Description = description, HelpName = "DIR" };
        // An empty or blank folder would otherwise fall back to the player's own save folder.
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } dir && string.IsNullOrWhiteSpace(dir))
                result.AddError("--data-dir wants a folder, not an empty text");
        });
        return option;
    }
}
