using System.Globalization;
using Pellmoor.Desktop.Window;
using Raylib_cs;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// <c>bench --startup</c>: how long the game takes from its start to its first frame and exit, beside a bare raylib
/// window that opens, draws one frame and closes, in alternating runs of this same program on this machine.
/// </summary>
public static class StartupBench
{
    /// <summary>The yardstick's argument, read before the command line is parsed: a bare window parses nothing.</summary>
    public const string BareArgument = "--bare-window";

    /// <summary>After the bare window's argument: it draws a second of frames and prints its peak resident bytes.</summary>
    public const string PeakArgument = "--peak";

    /// <summary>The frames a bare window measured for its memory draws: a second's worth, so its buffers are all in use.</summary>
    const int PeakFrames = 60;

    public static int Run(int runs, Terminal terminal)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            terminal.Error.WriteLine(problem);
            return DisplayCheck.ExitCode;
        }
        var folder = Directory.CreateTempSubdirectory("pellmoor-startup-").FullName;
        try
        {
            string[] game = ["play", "--data-dir", folder, "--frames", "1"];
            string[] bare = [BareArgument];
            // The first start makes the save and the disk cache warm; the timed ones start as a returning player's.
            if (ChildRun.Time(game) == null || ChildRun.Time(bare) == null)
            {
                terminal.Error.WriteLine("bench: the game or the bare window did not start");
                return 1;
            }
            var times = (Game: new FrameTimes(), Bare: new FrameTimes());
            for (var i = 0; i < runs; i++)
            {
                // Alternating which goes first, so a slow spell of the machine falls on both alike.
                var first = i % 2 == 0 ? bare : game;
                var second = i % 2 == 0 ? game : bare;
                Add(first == bare ? times.Bare : times.Game, ChildRun.Time(first));
                Add(second == bare ? times.Bare : times.Game, ChildRun.Time(second));
            }
            var ratio = times.Game.Ratio(50, times.Bare);
            terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"start-up to the first frame and exit, {runs} runs each: game p50 {times.Game.Percentile(50):0} ms, bare raylib window p50 {times.Bare.Percentile(50):0} ms, x{ratio:0.00}"));
            terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"startup\":{{\"game\":{times.Game.Json()},\"bare\":{times.Bare.Json()},\"ratio_p50\":{ratio:0.00}}}}}"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    static void Add(FrameTimes times, double? ms)
    {
        if (ms is { } t) times.Add(t);
    }

    /// <summary>
    /// The yardstick: a window that opens, clears one frame and closes, nothing else. Measured for memory it is
    /// the benchmark's window size and clears a second of frames first, then prints its peak resident bytes.
    /// </summary>
    public static int BareWindow(bool peak = false)
    {
        if (DisplayCheck.Problem() != null) return DisplayCheck.ExitCode;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (peak) Raylib.InitWindow(720, 1280, "bare");
        else Raylib.InitWindow(WindowSettings.Default.Width, WindowSettings.Default.Height, "bare");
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
