namespace Pellmoor.Hosting;

/// <summary>
/// A script line that cannot run. A bad script (unknown command, bad argument) is found before anything runs
/// and exits 2; a line that fails while running (a hidden button, no live instance) exits 1.
/// </summary>
public sealed class SimError(int line, string reason, bool inScript) : Exception(reason)
{
    public int Line { get; } = line;
    public string Reason { get; } = reason;
    public bool InScript { get; } = inScript;

    public int ExitCode => InScript ? 2 : 1;

    public override string ToString() => $"sim: line {Line}: {Reason}";
}
