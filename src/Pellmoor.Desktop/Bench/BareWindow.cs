using System.Globalization;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// The benchmark's yardstick, a program of the development build beside the game (bench/Pellmoor.BareWindow): a
/// bare raylib window that opens, clears and closes. The player's build leaves it out.
/// </summary>
public static class BareWindow
{
    static ChildRun Program => ChildRun.Beside("bare-window");

    /// <summary>
    /// Null when a window can open and the bare window is there to start; otherwise says why not and answers the
    /// exit code.
    /// </summary>
    public static int? Refusal(Terminal terminal)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            terminal.Error.WriteLine(problem);
            return DisplayCheck.ExitCode;
        }
        if (Program.Exists) return null;
        terminal.Error.WriteLine("bench: the bare window is not beside this program; it comes with a development build (dotnet build)");
        return 1;
    }

    /// <summary>Milliseconds from its start to its exit after one frame at this size; null when it failed.</summary>
    public static double? Time(int width, int height) => Program.Time(Size(width, height));

    /// <summary>Its peak resident bytes after a second of frames at this size; null when it failed.</summary>
    public static long? Peak(int width, int height) =>
        Program.Output([.. Size(width, height), "--peak"]) is { } text && long.TryParse(text.Trim(), CultureInfo.InvariantCulture, out var bytes) ? bytes : null;

    static string[] Size(int width, int height) => [width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)];
}
