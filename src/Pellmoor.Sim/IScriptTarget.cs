using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;

namespace Pellmoor.Sim;

/// <summary>
/// What a script's steps run against: the sim's headless game, or the real window (<c>play --script</c>). The
/// steps drive the host's pointer and frames and read the live game; the rest is the device around it.
/// </summary>
public interface IScriptTarget
{
    /// <summary>The running game's host; fails when the game has not been started.</summary>
    FrameHost Host { get; }

    /// <summary>The seed of the next launch (start or restart).</summary>
    int Seed { get; set; }

    void Launch();
    void Quit();
    void SetClock(DateTime value);
    void SetLanguage(SystemLanguage value);
    void SetNetwork(bool on);

    /// <summary>Writes a value; before the game runs it is committed at once, as if an earlier run had saved it.</summary>
    void Save(string key, bool isFloat, float floatValue, int intValue);

    /// <summary>The stored value with its kind, or null when the key is absent.</summary>
    object? StoredValue(string key);

    IEnumerable<string> StoredKeys { get; }
    List<string> TakeLog();
    List<string> TakeHostCalls();
    void Print(int line, string expr, object? value);
}
