using System.Diagnostics;
using System.Runtime;

namespace Pellmoor.Hosting;

/// <summary>
/// Runs a script against the real game world on a fixed 1/60 s frame and prints one JSON line per query.
/// The same seed and script print the same bytes.
/// </summary>
public static class Sim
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

        if (bench) bench = WarmUp(steps, seed, settings);
        // The measured run's lines wait in memory until the clock stops: writing out is not the game's time.
        var lines = bench ? new StringWriter() : output;
        // The warm-up's garbage goes first, so the measured run reuses memory already mapped, as a game that has
        // run for a while does, instead of faulting in fresh pages for everything it makes.
        if (bench) GC.Collect();
        var clock = Stopwatch.StartNew();
        var code = Play(steps, dataDir, seed, settings, lines, error, out var gameSeconds);
        var wall = clock.Elapsed.TotalSeconds;
        if (!bench) return code;
        output.Write(lines.ToString());
        if (code == 0) output.WriteLine(BenchLine(gameSeconds, wall));
        return code;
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
        foreach (var step in steps)
        {
            try { step.Run(session); }
            catch (Exception e)
            {
                var failure = e as SimError ?? new SimError(step.Line, $"{e.GetType().Name}: {e.Message}", gameFault: true);
                error.WriteLine(failure.ToString());
                return failure.ExitCode;
            }
        }
        gameSeconds = session.GameSeconds;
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
