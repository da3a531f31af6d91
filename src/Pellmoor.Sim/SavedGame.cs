using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;

namespace Pellmoor.Sim;

/// <summary>
/// The game in a headless host on a save file: launched, quit as the program quits (the world commits the store,
/// the file is closed), and launched again on the same file. Scripts and the game's tests both run it so.
/// </summary>
public sealed class SavedGame(string savePath, ILog storeLog) : IDisposable
{
    public SqlitePrefs Store { get; private set; } = SqlitePrefs.Open(savePath, storeLog);

    /// <summary>The running host; null before the launch and after a quit.</summary>
    public HeadlessHost? Host { get; private set; }

    /// <summary>A host with these options, the save in place of their store, with the game launched unless settings are null.</summary>
    public HeadlessHost Launch(HeadlessOptions options, GameSettings? settings)
    {
        Host = new HeadlessHost(options with { Store = Store });
        if (settings != null) Game.Launch(Host.World, settings);
        return Host;
    }

    /// <summary>Quits the game, and opens the file again for the next launch unless told not to.</summary>
    public void Quit(bool reopen = true)
    {
        Host?.Dispose();
        Host = null;
        Store.Dispose();
        if (reopen) Store = SqlitePrefs.Open(savePath, storeLog);
    }

    public void Dispose() => Quit(reopen: false);
}
