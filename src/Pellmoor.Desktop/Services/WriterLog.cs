using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Services;

/// <summary>One line per entry to a writer; the game logs to stderr, so a player's terminal and the tests can read it.</summary>
public sealed class WriterLog(TextWriter writer) : ILog
{
    public static WriterLog Stderr() => new(Console.Error);

    public void Write(string line) => writer.WriteLine(line);
}
