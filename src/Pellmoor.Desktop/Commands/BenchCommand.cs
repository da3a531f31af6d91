using System.CommandLine;

namespace Pellmoor.Desktop.Commands;

/// <summary><c>pellmoor bench [--seconds S]</c>: frame times of an automated climb against the interface alone.</summary>
public static class BenchCommand
{
    public static Command Create(Terminal terminal)
    {
        var seconds = new Option<float>("--seconds") { Description = "measuring time, split between baseline and game", DefaultValueFactory = _ => 20f };
        var command = new Command("bench", "Measure frame times in the window; the last line is JSON in milliseconds") { seconds };
        command.SetAction(result =>
        {
            var s = result.GetValue(seconds);
            if (s is <= 0 or > 3600)
            {
                terminal.Error.WriteLine("bench: --seconds wants a number of seconds between 0 and 3600");
                return 1;
            }
            return BenchRun.Run(s, terminal);
        });
        return command;
    }
}
