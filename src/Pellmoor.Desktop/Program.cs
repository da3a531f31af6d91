using System.CommandLine;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Services;

namespace Pellmoor.Desktop;

public static class Program
{
    /// <summary>The subcommands of the executable, one file each in Commands/; play is also the default action.</summary>
    static IEnumerable<Command> Commands(Terminal terminal) =>
    [
        PlayCommand.Create(terminal),
        BenchCommand.Create(terminal),
        SimCommand.Create(terminal),
    ];

    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        return Run(args, new Terminal(Console.Out, Console.Error));
    }

    /// <summary>Parses and runs a command line with its output going to the given writers.</summary>
    public static int Run(string[] args, Terminal terminal)
    {
        var root = new RootCommand("Pellmoor: tap to climb the spiral of boards around the column.");
        PlayCommand.Attach(root, terminal);
        GameVersion.Attach(root, terminal);
        foreach (var command in Commands(terminal)) root.Subcommands.Add(command);
        var parsed = root.Parse(args);
        // The parser's own report is several lines of help and may name the runtime's types; the player gets one line.
        if (parsed.Errors.Count > 0) return ArgumentErrors.Refuse(terminal, ArgumentErrors.Line(parsed));
        return parsed.Invoke(new InvocationConfiguration { Output = terminal.Out, Error = terminal.Error });
    }
}
