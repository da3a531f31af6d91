using System.CommandLine;
using System.Text.RegularExpressions;

namespace Pellmoor.Desktop.Commands;

/// <summary>A command line that cannot be run: one line in words for the first thing wrong with it, and exit code 2.</summary>
public static partial class ArgumentErrors
{
    public const int ExitCode = 2;

    /// <summary>The parser's wording of a value of the wrong kind, which names the runtime's type.</summary>
    [GeneratedRegex(@"^Cannot parse argument '(?<value>.*)' for (?:option|argument|command) '(?<name>[^']*)' as expected type '(?<type>[^']*)'")]
    private static partial Regex WrongKind();

    public static string Line(ParseResult parsed)
    {
        var message = Regex.Replace(parsed.Errors[0].Message, @"\s+", " ").Trim().TrimEnd('.');
        var match = WrongKind().Match(message);
        var words = match.Success
            ? $"{match.Groups["name"].Value} wants {Kind(match.Groups["type"].Value)}, not \"{match.Groups["value"].Value}\""
            : message;
        return $"{Name(parsed.CommandResult.Command)}: {words}";
    }

    /// <summary>The refusal of a value the parser took but the command will not: its line, and the exit code.</summary>
    public static int Refuse(Terminal terminal, string line)
    {
        terminal.Error.WriteLine(line);
        return ExitCode;
    }

    /// <summary>Refuses an empty or blank value for the option, which wants <paramref name="what"/> ("a folder", "a file").</summary>
    public static Option<string?> NotEmpty(Option<string?> option, string what)
    {
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } text && string.IsNullOrWhiteSpace(text))
                result.AddError($"{option.Name} wants {what}, not an empty text");
        });
        return option;
    }

    static string Name(Command command) => command is RootCommand ? "pellmoor" : command.Name;

    static string Kind(string type) =>
        type.Contains("Int32") || type.Contains("Int64") ? "a whole number"
        : type.Contains("Single") || type.Contains("Double") ? "a number"
        : type.Contains("Boolean") ? "true or false"
        : type.Contains("FileInfo") ? "a file"
        : "another kind of value";
}
