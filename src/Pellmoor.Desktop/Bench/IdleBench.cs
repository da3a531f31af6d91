using System.Diagnostics;
using System.Globalization;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// <c>bench --idle</c>: the processor time the game takes while its main screen rests at 720 x 1280, as a player
/// who leaves it open sees it: the game runs as a child process from a fresh save, is left untouched until the
/// loading screen and the first seconds are over, and its CPU time is read over the measured span.
/// </summary>
public static class IdleBench
{
    /// <summary>Loading, and the quiet moment before the main screen counts as resting, with room for a slow machine.</summary>
    public const float SettleSeconds = 12f;

    public static int Run(float seconds, Terminal terminal)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            terminal.Error.WriteLine(problem);
            return DisplayCheck.ExitCode;
        }
        var folder = Directory.CreateTempSubdirectory("pellmoor-idle-").FullName;
        using var game = ChildRun.Self.Start(["play", "--data-dir", folder, "--window", "720x1280"]);
        try
        {
            if (game.WaitForExit(TimeSpan.FromSeconds(SettleSeconds)))
            {
                terminal.Error.WriteLine("bench: the game ended before its main screen could rest");
                return 1;
            }
            var cpu = game.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            game.Refresh();
            var cores = (game.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds;
            terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"main screen at rest, 720 x 1280, {seconds:0} s: {cores:0.00} cores busy"));
            terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"idle\":{{\"seconds\":{seconds:0},\"cores\":{cores:0.00}}}}}"));
            return 0;
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }
}
