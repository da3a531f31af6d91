using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;

namespace Pellmoor.Sim;

/// <summary>What a script runs against: the save store, the launched game, and the device state that outlives a restart.</summary>
public sealed class SimSession : IScriptTarget, IDisposable
{
    readonly TextWriter output;
    readonly MemoryLog outside = new();
    readonly List<string> carriedHostCalls = new();
    readonly string storePath;
    readonly SavedGame saved;
    readonly string? tempFolder;
    readonly GameSettings settings;
    // Only a named information server is asked; otherwise the game sees the offline answer, the same every run.
    readonly AnsweredHttp? http;
    DateTime clock = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);
    SystemLanguage language = SystemLanguage.English;
    bool network = true;
    double finishedGameSeconds;

    /// <param name="dataDir">The save folder; null starts from a fresh install in a folder that is removed afterwards.</param>
    public SimSession(string? dataDir, int seed, TextWriter output, GameSettings? settings = null)
    {
        this.output = output;
        Seed = seed;
        this.settings = settings ?? GameSettings.Default;
        if (this.settings.Language != null) language = ProcessLanguage.FromName(this.settings.Language);
        if (this.settings.AsksInfoServer) http = new AnsweredHttp();
        if (dataDir == null)
        {
            tempFolder = Path.Combine(Path.GetTempPath(), "pellmoor-sim-" + Guid.NewGuid().ToString("N"));
            dataDir = tempFolder;
        }
        storePath = Path.Combine(DataFolder.Resolve(dataDir), DataFolder.FileName);
        saved = new SavedGame(storePath, new ForwardingLog(this));
    }

    // Read by the store's log while the save first opens, before the field is set.
    HeadlessHost? Running => saved?.Host;

    /// <summary>The seed of the next launch (start or restart).</summary>
    public int Seed { get; set; }

    public SqlitePrefs Store => saved.Store;

    public HeadlessHost Host => Running ?? throw new InvalidOperationException("the game has not been started");

    FrameHost IScriptTarget.Host => Host;

    public IEnumerable<string> StoredKeys => Store.Keys;

    public bool Started => Running != null;

    /// <summary>Unscaled seconds run by every world of this session.</summary>
    public double GameSeconds => finishedGameSeconds + (Running?.World.Time.UnscaledNow ?? 0);

    /// <summary>Launches the game scene on the store, as the program does at start-up.</summary>
    public void Launch()
    {
        // Shared screenshots are kept beside the save, so a script's share completes and nothing lands elsewhere.
        var launched = saved.Launch(new HeadlessOptions { Seed = Seed, Language = language, Clock = clock, Http = http, ShareFolder = Path.Combine(Path.GetDirectoryName(storePath)!, "pictures") }, settings);
        launched.Network.IsReachable = network;
    }

    /// <summary>Quits the game: the world is disposed (which commits the store) and the file is closed and opened again.</summary>
    public void Quit() => Quit(reopen: true);

    void Quit(bool reopen)
    {
        if (Running == null) return;
        foreach (var line in Running.Log.TakeNew()) outside.Write(line);
        carriedHostCalls.AddRange(Running.Host.TakeNew().Select(RecordingHost.Describe));
        clock = Running.Clock.Now;
        finishedGameSeconds += Running.World.Time.UnscaledNow;
        saved.Quit(reopen);
    }

    public void SetLanguage(SystemLanguage value)
    {
        language = value;
        if (Running != null) Running.Language.Language = value;
    }

    public void SetClock(DateTime value)
    {
        clock = value;
        if (Running != null) Running.Clock.Now = value;
    }

    public void SetNetwork(bool on)
    {
        network = on;
        if (Running != null) Running.Network.IsReachable = on;
    }

    /// <summary>Writes a value; before the game runs it is committed at once, as if an earlier run had saved it.</summary>
    public void Save(string key, bool isFloat, float floatValue, int intValue)
    {
        if (isFloat) Store.SetFloat(key, floatValue);
        else Store.SetInt(key, intValue);
        if (Running == null) Store.Commit();
    }

    /// <summary>The stored value with its kind, or null when the key is absent.</summary>
    public object? StoredValue(string key) => StoredValues.Of(Store, key);

    public List<string> TakeLog()
    {
        var lines = outside.TakeNew();
        if (Running != null) lines.AddRange(Running.Log.TakeNew());
        return lines;
    }

    public List<string> TakeHostCalls()
    {
        var calls = carriedHostCalls.ToList();
        carriedHostCalls.Clear();
        if (Running != null) calls.AddRange(Running.Host.TakeNew().Select(RecordingHost.Describe));
        return calls;
    }

    public void Print(int line, string expr, object? value) => output.WriteLine(SimJson.Line(line, expr, value));

    public void Dispose()
    {
        Quit(reopen: false);
        saved.Dispose();
        http?.Dispose();
        if (tempFolder == null) return;
        try { Directory.Delete(tempFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Store messages go to the game's log while it runs, else to the log kept across launches.</summary>
    sealed class ForwardingLog(SimSession session) : ILog
    {
        public void Write(string line) => (session.Running?.Log ?? session.outside).Write(line);
    }
}
