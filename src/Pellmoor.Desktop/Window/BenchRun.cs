using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Pellmoor.Platform;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// The benchmark: the game at 720 x 1280 without vsync. First the interface alone (the main screen, no 3D pass)
/// as the baseline, then an automated climb with everything drawn; both in one window and one run.
/// </summary>
public static class BenchRun
{
    /// <summary>Frames before measuring: shaders compile and the first meshes upload.</summary>
    const float WarmUpSeconds = 1f;

    /// <summary>The most warm-up intervals a phase waits for the runtime to stop compiling.</summary>
    const int MostWarmUps = 10;

    public static int Run(float seconds, Terminal terminal)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            terminal.Error.WriteLine(problem);
            return DisplayCheck.ExitCode;
        }
        var folder = Path.Combine(Path.GetTempPath(), "pellmoor-bench-" + Environment.ProcessId);
        try
        {
            PrepareSave(folder);
            var options = new DesktopOptions { DataDir = folder, Seed = 1, Language = "en" };
            using var session = new GameSession(options, new WindowSettings(720, 1280, false), vsync: false, resizable: false);
            Raylib.SetTargetFPS(0);
            var pilot = new Autopilot();
            session.Pilot = pilot.Drive;
            Until(session, () => GameData._instance?.IsLoadPanel == true, 30f);
            session.DrawScene = false;
            WarmUp(session);
            var baseline = Measure(session, seconds / 2);
            session.DrawScene = true;
            Until(session, () => pilot.Started, 5f);
            WarmUp(session);
            var game = Measure(session, seconds / 2);
            var boards = GameData._instance?.MovePos.Count ?? 0;
            terminal.Out.WriteLine($"baseline: {baseline.Count} frames; game: {game.Count} frames, {boards} boards climbed");
            var ratio = baseline.Percentile(99) > 0 ? game.Percentile(99) / baseline.Percentile(99) : 0;
            terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"game\":{game.Json()},\"baseline\":{baseline.Json()},\"ratio_p99\":{ratio:0.00}}}"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// A practised climber: fast and tireless, so the measured climb builds most of a level's spiral, the
    /// heaviest scene a player sees, instead of idling through rests near the ground.
    /// </summary>
    static void PrepareSave(string folder)
    {
        using var store = SqlitePrefs.OpenDefault(folder, WriterLog.Stderr());
        store.SetInt(PlayeData.Level, 1);
        store.SetInt(PlayeData.SpeedLevel, BenchSpeedLevel);
        store.SetInt(PlayeData.StaminaLevel, BenchStaminaLevel);
        store.Commit();
    }

    const int BenchSpeedLevel = 18, BenchStaminaLevel = 300;

    static void Until(GameSession session, Func<bool> done, float limit)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < limit && !session.Closing) Step(session);
    }

    /// <summary>
    /// Plays warm-up intervals until one compiles no new code (with a cap): the runtime keeps re-optimising
    /// framework code in the background for seconds, and new paths compile when first run, so a phase measured
    /// meanwhile shows the compiler rather than the frames.
    /// </summary>
    static void WarmUp(GameSession session)
    {
        for (var i = 0; i < MostWarmUps && !session.Closing; i++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            Until(session, () => false, WarmUpSeconds);
            if (JitInfo.GetCompiledMethodCount() == compiled) break;
        }
    }

    static FrameTimes Measure(GameSession session, float seconds)
    {
        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !session.Closing)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            Step(session);
            times.Add(clock.Elapsed.TotalMilliseconds - start);
        }
        return times;
    }

    static void Step(GameSession session)
    {
        var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, PlayLoop.LongestFrame);
        session.Frame(dt);
    }
}
