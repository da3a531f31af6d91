using Pellmoor.Platform;
using Pellmoor.Platform.Tests;

namespace Pellmoor.Tests;

/// <summary>
/// A headless host on a real SQLite save file in a folder of its own. The values an earlier session left are
/// written and committed before the host starts; disposing closes the host and the file and removes the folder.
/// </summary>
public sealed class SavedHost : IDisposable
{
    readonly TempFolder folder = new();

    /// <param name="options">The host's settings; its store is replaced by the save file.</param>
    public SavedHost(Action<IKeyValueStore>? save = null, HeadlessOptions? options = null)
    {
        Store = SqlitePrefs.Open(SavePath, Log);
        save?.Invoke(Store);
        Store.Commit();
        options ??= new HeadlessOptions();
        Host = new HeadlessHost(new HeadlessOptions
        {
            Store = Store,
            Seed = options.Seed,
            Language = options.Language,
            Clock = options.Clock,
            Http = options.Http,
            FrameTime = options.FrameTime,
            ShareFolder = options.ShareFolder,
        });
    }

    public string SavePath => folder.File(DataFolder.FileName);
    /// <summary>Messages of the save store itself (the game's own log is the host's).</summary>
    public MemoryLog Log { get; } = new();
    public SqlitePrefs Store { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;

    /// <summary>A plain inactive object, standing in for a screen the test world does not build.</summary>
    public SceneObject Hidden(string name)
    {
        var o = World.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    public void Dispose()
    {
        Host.Dispose();
        Store.Dispose();
        folder.Dispose();
    }
}
