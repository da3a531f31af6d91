namespace Pellmoor.Sim;

/// <summary>
/// A script line that cannot run, found before anything of that line runs: an unknown command or a bad argument
/// (found before the script starts), or an argument that only the running game shows to be bad (a hidden
/// button, no live instance); both exit 2. Game code that fails while a line runs is a fault of the game: exit 1.
/// </summary>
public sealed class SimError(int line, string reason, bool gameFault = false) : Exception(reason)
{
    public int Line { get; } = line;
    public string Reason { get; } = reason;
    public bool GameFault { get; } = gameFault;

    public int ExitCode => GameFault ? 1 : 2;

    public override string ToString() => $"sim: line {Line}: {Reason}";
}
