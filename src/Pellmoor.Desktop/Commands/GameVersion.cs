using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Pellmoor.Desktop.Commands;

/// <summary><c>pellmoor --version</c>: one line with the game's version, which the whole build takes from one place.</summary>
public static class GameVersion
{
    /// <summary>The version every assembly of the game carries, as the release archives and bundles are named.</summary>
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static string Line => $"Pellmoor {Number}";

    /// <summary>Gives the root's <c>--version</c> our line; anything given beside it is refused, as any bad argument is.</summary>
    public static void Attach(RootCommand root, Terminal terminal)
    {
        foreach (var option in root.Options.OfType<VersionOption>()) option.Action = new Print(terminal);
    }

    sealed class Print(Terminal terminal) : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            if (parseResult.Tokens.Count > 1)
            {
                terminal.Error.WriteLine("pellmoor: --version takes nothing else");
                return 2;
            }
            terminal.Out.WriteLine(Line);
            return 0;
        }
    }
}
