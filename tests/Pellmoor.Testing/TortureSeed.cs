namespace Pellmoor.Testing;

/// <summary>
/// The seed of a torture test: PELLMOOR_SEED when it is set (to run a failure again), else a new one each run, so
/// the suite keeps trying fresh cases. Every failure message carries the seed that reproduces it.
/// </summary>
public static class TortureSeed
{
    public const string Variable = "PELLMOOR_SEED";

    public static int Pick() =>
        int.TryParse(Environment.GetEnvironmentVariable(Variable), out var seed) ? seed : Environment.TickCount & int.MaxValue;

    /// <summary>The words a failure ends with: how to run exactly this case again.</summary>
    public static string Again(int seed) => $"(seed {seed}; run again with {Variable}={seed})";
}
