using System.Globalization;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// <c>bench --startup</c>: how long the game takes from its start to its first frame and exit, beside the bare
/// window (<see cref="BareWindow"/>) opening, drawing one frame and closing, in alternating runs on this machine.
/// The game is this same program, or with <c>--program</c> another build of it, such as an unpacked download.
/// </summary>
public static class StartupBench
{
    public static int Run(int runs, string? program, Terminal terminal)
    {
        if (BareWindow.Refusal(terminal) is { } code) return code;
        var folder = Directory.CreateTempSubdirectory("pellmoor-startup-").FullName;
        try
        {
            var player = program == null ? ChildRun.Self : new ChildRun(program);
            string[] play = ["play", "--data-dir", folder, "--frames", "1"];
            Func<double?> game = () => player.Time(play);
            Func<double?> bare = () => BareWindow.Time(WindowSettings.Default.Width, WindowSettings.Default.Height);
            // The first start makes the save and the disk cache warm; the timed ones start as a returning player's.
            if (game() == null || bare() == null)
            {
                terminal.Error.WriteLine("bench: the game or the bare window did not start");
                return 1;
            }
            var times = (Game: new FrameTimes(), Bare: new FrameTimes());
            for (var i = 0; i < runs; i++)
            {
                // Alternating which goes first, so a slow spell of the machine falls on both alike.
                if (i % 2 == 0) Add(times.Bare, bare());
                Add(times.Game, game());
                if (i % 2 == 1) Add(times.Bare, bare());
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
}
