using Pellmoor.Platform;
using Pellmoor.Platform.Tests;

namespace Pellmoor.Tests.State;

/// <summary>
/// The real game on a real save file in a folder of its own. Quitting disposes the world (which commits the
/// store) and closes the file; launching again opens the same file, as a second start of the program would.
/// </summary>
public sealed class SavedGame : IDisposable
{
    readonly TempFolder folder = new();
    readonly int seed;

    /// <param name="earlierRun">Values an earlier run of the game left in the file.</param>
    /// <param name="fileContent">Raw bytes to put in place of the save file before the first launch.</param>
    public SavedGame(Action<SqlitePrefs>? earlierRun = null, int seed = 1, byte[]? fileContent = null)
    {
        this.seed = seed;
        if (fileContent != null) File.WriteAllBytes(FilePath, fileContent);
        if (earlierRun != null)
        {
            using var earlier = SqlitePrefs.Open(FilePath, StoreLog);
            earlierRun(earlier);
        }
        Launch();
    }

    public string FilePath => folder.File(DataFolder.FileName);
    public string FolderPath => folder.Path;

    /// <summary>What the store reported, across every launch.</summary>
    public MemoryLog StoreLog { get; } = new();
    public SqlitePrefs Store { get; private set; } = null!;
    public HeadlessHost Host { get; private set; } = null!;
    public World World => Host.World;
    public GameData Data => GameData._instance!;
    public GameManger Manager => GameManger._instance!;

    public void Restart()
    {
        Quit();
        Launch();
    }

    void Launch()
    {
        Store = SqlitePrefs.Open(FilePath, StoreLog);
        Host = new HeadlessHost(new HeadlessOptions { Store = Store, Seed = seed });
        Game.Launch(Host.World);
    }

    void Quit()
    {
        Host.Dispose();
        Store.Dispose();
    }

    /// <summary>Opens the file on its own, as another program would read it.</summary>
    public SqlitePrefs ReadFile() => SqlitePrefs.Open(FilePath, new MemoryLog());

    public void Dispose()
    {
        Quit();
        folder.Dispose();
    }
}
