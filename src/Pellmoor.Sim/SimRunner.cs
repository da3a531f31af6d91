using System.Diagnostics;
using System.Runtime;
using Pellmoor.Sim.Steps;

namespace Pellmoor.Sim;

/// <summary>
/// Runs a script against the real game world on a fixed 1/60 s frame and prints one JSON line per query.
/// The same seed and script print the same bytes.
/// </summary>
public static class SimRunner
{
    /// <summary>Runs a script; 0 on success, 2 for a bad line (nothing of it has run), 1 when game code fails.</summary>
    /// <param name="settings">The command line's overrides (language, information server); null for none.</param>
    public static int Run(string script, string? dataDir, int seed, bool bench, TextWriter output, TextWriter error, GameSettings? settings = null)
    {
        List<SimStep> steps;
        try { steps = SimScript.Parse(script); }
        catch (SimError e)
        {
            error.WriteLine(e.ToString());
            return e.ExitCode;
        }

        // A failing script is not timed: it runs once and reports its fault as it would without --bench.
        if (!bench || !WarmUp(steps, seed, settings)) return Play(steps, dataDir, seed, settings, output, error, out _);
        var wall = MedianWall(steps, seed, settings, out var gameSeconds);
        var code = Play(steps, dataDir, seed, settings, output, error, out _);
        if (code == 0) output.WriteLine(BenchLine(gameSeconds, wall));
        return code;
    }

    /// <summary>
    /// The middle wall time of a few silent runs on fresh saves: one run of a short script lasts tens of
    /// milliseconds, so a single one would report whatever else the machine did in that moment.
    /// </summary>
    static double MedianWall(List<SimStep> steps, int seed, GameSettings? settings, out double gameSeconds)
    {
        const int runs = 5;
        var walls = new double[runs];
        gameSeconds = 0;
        for (var i = 0; i < runs; i++)
        {
            // The last run's garbage goes first, so this one reuses memory already mapped, as a game that has
            // run for a while does, instead of faulting in fresh pages for everything it makes.
            GC.Collect();
            var clock = Stopwatch.StartNew();
            Play(steps, null, seed, settings, TextWriter.Null, TextWriter.Null, out gameSeconds);
            walls[i] = clock.Elapsed.TotalSeconds;
        }
        Array.Sort(walls);
        return walls[runs / 2];
    }

    /// <summary>
    /// Plays the script on fresh saves, saying nothing, until a whole run compiles no new code, so the measured
    /// run shows the game's own speed rather than the runtime still compiling and re-optimising it beside the
    /// frame loop (which takes several runs of a short script). False when the script fails.
    /// </summary>
    static bool WarmUp(List<SimStep> steps, int seed, GameSettings? settings)
    {
        const int mostRuns = 20;
        for (var run = 0; run < mostRuns; run++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            if (Play(steps, null, seed, settings, TextWriter.Null, TextWriter.Null, out _) != 0) return false;
            if (run > 0 && JitInfo.GetCompiledMethodCount() == compiled) break;
        }
        return true;
    }

    static int Play(List<SimStep> steps, string? dataDir, int seed, GameSettings? settings, TextWriter output, TextWriter error, out double gameSeconds)
    {
        using var session = new SimSession(dataDir, seed, output, settings);
        gameSeconds = 0;
        var code = RunSteps(steps, session, error);
        if (code == 0) gameSeconds = session.GameSeconds;
        return code;
    }

    /// <summary>Runs parsed steps in order against a game, headless or in the window; the exit code as for a whole run.</summary>
    public static int RunSteps(List<SimStep> steps, IScriptTarget target, TextWriter error)
    {
        foreach (var step in steps)
        {
            try { step.Run(target); }
            catch (Exception e)
            {
                var failure = e as SimError ?? new SimError(step.Line, $"{e.GetType().Name}: {e.Message}", gameFault: true);
                error.WriteLine(failure.ToString());
                return failure.ExitCode;
            }
        }
        return 0;
    }

    static string BenchLine(double game, double wall) =>
        SimJson.Write(w =>
        {
            w.WriteStartObject();
            w.WritePropertyName("game_seconds");
            SimJson.Value(w, game, 0);
            w.WritePropertyName("wall_seconds");
            SimJson.Value(w, wall, 0);
            w.WritePropertyName("ratio");
            SimJson.Value(w, wall > 0 ? game / wall : double.PositiveInfinity, 0);
            w.WriteEndObject();
        });
}
