using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.Rewards;
using Pellmoor.Sim;

namespace Pellmoor.Testing;

/// <summary>
/// The game in a headless host on a real SQLite save file in a folder of its own: the one harness of the game's
/// tests. Time, input and saves:
/// <code>
/// using var game = new HeadlessGame(HeadlessGame.Saved(level: 3)).Started();  // a save, past loading, run begun
/// game.Host.Frame(); game.Host.Wait(2f); game.Until(() => game.Data.Isfail);   // step time
/// game.Tap(); game.HoldUntil(() => game.Ready); game.ClimbTo(10);              // touch the scene
/// game.Click("Canvas/MainPanel/SetBut");                                       // press an interface object
/// game.Store.GetInt(PlayeData.Level); game.Restart(); game.ReadFile();         // read saves, start again
/// game.AnswerVideo(watched: true); game.NewHostCalls();                        // the phone host's side
/// </code>
/// The constructor only launches the game; <see cref="Frame"/>, <see cref="Loaded"/> and <see cref="Started"/>
/// move it on (a start declines the prop offered to a returning player). Other host settings go in through
/// <c>options</c>, the game's through <c>settings</c>. A world of the test's own is made with <c>launch: false</c>
/// and <see cref="Hidden"/>.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    readonly TempFolder folder = new();
    readonly HeadlessOptions options;
    readonly GameSettings settings;
    readonly bool launch;
    readonly SavedGame saved;

    /// <param name="save">Values an earlier session left in the save file, committed before the game starts.</param>
    /// <param name="options">The host's settings; its store is replaced by the save file.</param>
    /// <param name="fileContent">Raw bytes to put in place of the save file before it is first opened.</param>
    /// <param name="launch">False for a bare world that the test builds itself.</param>
    public HeadlessGame(Action<IKeyValueStore>? save = null, HeadlessOptions? options = null, GameSettings? settings = null,
        byte[]? fileContent = null, bool launch = true)
    {
        this.options = options ?? new HeadlessOptions();
        this.settings = settings ?? GameSettings.Default;
        this.launch = launch;
        if (fileContent != null) File.WriteAllBytes(SavePath, fileContent);
        saved = new SavedGame(SavePath, StoreLog);
        save?.Invoke(Store);
        Store.Commit();
        Start();
    }

    public string SavePath => folder.File(DataFolder.FileName);
    public string FolderPath => folder.Path;

    /// <summary>Messages of the save store itself, across every launch (the game's own log is the host's).</summary>
    public MemoryLog StoreLog { get; } = new();
    public SqlitePrefs Store => saved.Store;
    public HeadlessHost Host { get; private set; } = null!;
    public World World => Host.World;

    void Start() => Host = saved.Launch(options, launch ? settings : null);

    /// <summary>
    /// Takes the daily reward popups from the hub, so the ways back from a run open none of them: for tests of
    /// what lies under them.
    /// </summary>
    public HeadlessGame WithoutRewardPopups()
    {
        foreach (var slot in PopupSlots.All.Where(s => s.Daily)) slot.Fill(PlanManager.Instance!, null);
        return this;
    }

    /// <summary>A plain inactive object, standing in for a screen the test world does not build.</summary>
    public SceneObject Hidden(string name)
    {
        var o = World.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>Quits as the program does (the world commits the store, the file is closed) and launches again on the same file.</summary>
    public void Restart()
    {
        saved.Quit();
        Start();
    }

    /// <summary>Opens the file on its own, as another program would read it.</summary>
    public SqlitePrefs ReadFile() => SqlitePrefs.Open(SavePath, new MemoryLog());

    /// <summary>Ends the session as quitting the app does, and reads the save file back from disk.</summary>
    public SqlitePrefs Reopened()
    {
        saved.Quit(reopen: false);
        return ReadFile();
    }

    public void Dispose()
    {
        saved.Dispose();
        folder.Dispose();
    }
}
