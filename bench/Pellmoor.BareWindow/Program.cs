using Raylib_cs;

namespace Pellmoor.BareWindow;

/// <summary>
/// <c>bare-window WIDTH HEIGHT [--peak]</c>: a raylib window that opens, clears one frame and closes, nothing else:
/// what the benchmark measures the game against. With <c>--peak</c> it clears a second of frames first, so its
/// buffers are all in use, and prints its peak resident bytes.
/// </summary>
public static class Program
{
    const int PeakFrames = 60;

    public static int Main(string[] args)
    {
        if (args is not [var w, var h, ..] || !int.TryParse(w, out var width) || !int.TryParse(h, out var height) || args.Length > 3
            || (args.Length == 3 && args[2] != "--peak"))
        {
            Console.Error.WriteLine("usage: bare-window WIDTH HEIGHT [--peak]");
            return 2;
        }
        var peak = args.Length == 3;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "bare");
        if (!Raylib.IsWindowReady()) return 1;
        for (var i = 0; i < (peak ? PeakFrames : 1); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
        if (peak) Console.Out.WriteLine(System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64);
        Raylib.CloseWindow();
        return 0;
    }
}
