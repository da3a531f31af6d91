using System.Diagnostics;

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

        var clock = Stopwatch.StartNew();
        using var session = new SimSession(dataDir, seed, output, settings);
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
        if (bench) output.WriteLine(BenchLine(session.GameSeconds, clock.Elapsed.TotalSeconds));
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
