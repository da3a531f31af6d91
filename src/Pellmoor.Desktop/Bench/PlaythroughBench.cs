using System.Diagnostics;
using System.Globalization;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Window;
using Raylib_cs;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// <c>bench --playthrough</c>: the whole scripted play in a 720 x 1280 window at 60 frames a second, every frame
/// whose work missed its slot printed with what happened in it, then the memory the play took beside a bare raylib
/// window's measured in the same run. <c>--memory</c> plays ten more level loads and popup openings after it and
/// prints what is held after each, so growth shows.
/// </summary>
public static class PlaythroughBench
{
    const int Width = 720, Height = 1280;
    const double Megabyte = 1024 * 1024;

    public static int Run(bool rounds, Terminal terminal)
    {
        if (BareWindow.Refusal(terminal) is { } code) return code;
        if (BareWindow.Peak(Width, Height) is not { } bare)
        {
            terminal.Error.WriteLine("bench: the bare window did not start");
            return 1;
        }
        // As a player's game starts: what the last start compiled is compiled ahead on other cores.
        StartupProfile.Start();
        var folder = Directory.CreateTempSubdirectory("pellmoor-play-").FullName;
        var growth = new List<string>();
        try
        {
            var options = new DesktopOptions { DataDir = folder, Seed = 1, Language = "en", Commands = true };
            using var session = new GameSession(options, new WindowSettings(Width, Height, false), vsync: false, resizable: false);
            Raylib.SetTargetFPS(0);
            var play = new PlayDriver(session);
            try
            {
                Playthrough.Play(play);
                Frames(play, terminal);
                Memory(session, bare, terminal);
                // The figures of the play itself; the rounds after it only add what is held after each.
                var json = $"{Json(play)},{MemoryJson(session, bare)}";
                if (rounds) Playthrough.Again(play, round => growth.Add(Round(session, round, terminal)));
                terminal.Out.WriteLine($"{{{json}{(rounds ? $",\"rounds\":[{string.Join(",", growth)}]" : "")}}}");
                return 0;
            }
            catch (InvalidOperationException e)
            {
                terminal.Error.WriteLine($"bench: the play-through went wrong in {e.Message}");
                return 1;
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    static void Frames(PlayDriver play, Terminal terminal)
    {
        foreach (var f in play.Late)
            terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"late frame {f.Number,6}  {f.Ms,6:0.0} ms  {f.Act}{(f.Happened.Length > 0 ? "; " + f.Happened : "")}"));
        var (longest, p99) = (play.Times.Percentile(100), play.Times.Percentile(99));
        terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"play-through: {play.Times.Count} frames, {play.Late.Count} over {PlayDriver.LateMs:0.0} ms, longest {longest:0.0} ms, p99 {p99:0.0} ms (longest x{longest / p99:0.00} of it)"));
    }

    static string Json(PlayDriver play)
    {
        var (longest, p99) = (play.Times.Percentile(100), play.Times.Percentile(99));
        return string.Create(CultureInfo.InvariantCulture,
            $"\"playthrough\":{{\"frames\":{play.Times.Count},\"late\":{play.Late.Count},\"longest_ms\":{longest:0.0},\"p99_ms\":{p99:0.0},\"longest_over_p99\":{longest / p99:0.00}}}");
    }

    static void Memory(GameSession session, long bare, Terminal terminal)
    {
        var (peak, heap) = (Process.GetCurrentProcess().PeakWorkingSet64, GC.GetTotalMemory(forceFullCollection: true));
        terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"memory: peak resident {peak / Megabyte:0} MB, bare raylib window {bare / Megabyte:0} MB (+{(peak - bare) / Megabyte:0} MB); managed heap after a full collection {heap / Megabyte:0.0} MB"));
        terminal.Out.WriteLine("held: " + string.Join(", ", session.Held().Select(h => string.Create(CultureInfo.InvariantCulture, $"{h.Owner} {h.Bytes / Megabyte:0.00} MB"))));
    }

    static string MemoryJson(GameSession session, long bare)
    {
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var held = string.Join(",", session.Held().Select(h => string.Create(CultureInfo.InvariantCulture, $"\"{h.Owner}\":{h.Bytes / Megabyte:0.00}")));
        return string.Create(CultureInfo.InvariantCulture,
            $"\"memory\":{{\"peak_mb\":{peak / Megabyte:0.0},\"bare_peak_mb\":{bare / Megabyte:0.0},\"over_bare_mb\":{(peak - bare) / Megabyte:0.0},\"heap_mb\":{GC.GetTotalMemory(true) / Megabyte:0.0},\"held_mb\":{{{held}}}}}");
    }

    /// <summary>One round's figures: resident now, the heap after a full collection, and all textures and meshes held.</summary>
    static string Round(GameSession session, int round, Terminal terminal)
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        var (resident, held) = (self.WorkingSet64, session.Held().Sum(h => h.Bytes));
        terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"round {round,2}: resident {resident / Megabyte:0.0} MB, managed heap {heap / Megabyte:0.00} MB, textures and meshes {held / Megabyte:0.00} MB"));
        return string.Create(CultureInfo.InvariantCulture, $"{{\"resident_mb\":{resident / Megabyte:0.0},\"heap_mb\":{heap / Megabyte:0.00},\"held_mb\":{held / Megabyte:0.00}}}");
    }
}
