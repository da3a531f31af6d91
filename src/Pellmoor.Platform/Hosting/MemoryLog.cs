using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>Collects log lines; the headless host prints them when asked.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<string> lines = new();
    int taken;

    public IReadOnlyList<string> Lines => lines;
    public void Write(string line) => lines.Add(line);

    /// <summary>The lines written since the last call.</summary>
    public List<string> TakeNew()
    {
        var fresh = lines.Skip(taken).ToList();
        taken = lines.Count;
        return fresh;
    }
}
