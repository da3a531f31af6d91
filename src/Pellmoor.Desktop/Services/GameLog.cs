using Pellmoor.Platform.Services;
using Pellmoor.Platform;
using Pellmoor.Desktop.Window;
using Pellmoor.Screens;
namespace Pellmoor.Desktop.Services;

/// <summary>
/// Where the game's log lines go. Every line is kept in a small log file in the data folder; the terminal gets
/// only the lines a player needs (errors, where a picture went, the network going and coming back), or every
/// line with <c>--verbose</c>, as it comes. A line repeated unchanged is written once, then counted.
/// </summary>
public sealed class GameLog : ILog, IDisposable
{
    public const string FileName = "pellmoor.log";
    /// <summary>Past this size the file is moved aside (one older file is kept) and a new one begun.</summary>
    public const long MostFileBytes = 256 * 1024;

    /// <summary>The beginnings of the lines a player needs to see.</summary>
    static readonly string[] ForThePlayer = [GameSession.GameErrorPrefix, "store: ", GameSession.ScreenshotLine, GameSession.ScreenshotFailed,
        ClipRecorder.KeptLine, ClipRecorder.NotKeptLine, NetworkLines.Prefix];

    readonly string? path;
    Repeats? file;
    readonly Repeats terminal;
    readonly bool verbose;
    readonly object gate = new();

    /// <param name="folder">The data folder, or null for no file (a folder the game may not write to).</param>
    public GameLog(string? folder, TextWriter terminal, bool verbose)
    {
        this.verbose = verbose;
        this.terminal = new Repeats(terminal);
        if (folder == null) return;
        path = Path.Combine(folder, FileName);
        file = Open(path);
    }

    public static bool IsForThePlayer(string line) => ForThePlayer.Any(line.StartsWith);

    public void Write(string line)
    {
        lock (gate)
        {
            if (verbose) terminal.Writer.WriteLine(line);
            else if (IsForThePlayer(line)) terminal.Write(line);
            if (file == null) return;
            file.Write(line);
            if (file.Writer is StreamWriter { BaseStream.Length: > MostFileBytes })
            {
                file.Writer.Dispose();
                file = Open(path!);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            terminal.Flush();
            file?.Flush();
            file?.Writer.Dispose();
        }
    }

    /// <summary>The file to append to, the full one moved aside first; null where it cannot be written.</summary>
    static Repeats? Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > MostFileBytes) File.Move(path, path + ".1", overwrite: true);
            return new Repeats(new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes a line once however often it comes in a row; the next other line says how many more came.</summary>
    sealed class Repeats(TextWriter writer)
    {
        string? last;
        int more;

        public TextWriter Writer => writer;

        public void Write(string line)
        {
            if (line == last)
            {
                more++;
                return;
            }
            Flush();
            last = line;
            writer.WriteLine(line);
        }

        public void Flush()
        {
            if (more > 0) writer.WriteLine($"(the line above came {more} more times)");
            more = 0;
        }
    }
}
