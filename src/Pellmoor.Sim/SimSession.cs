using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;

namespace Pellmoor.Sim;

/// <summary>What a script runs against: the save store, the launched game, and the device state that outlives a restart.</summary>
public sealed class SimSession : IDisposable
{
    readonly TextWriter output;
    readonly MemoryLog outside = new();
    readonly List<string> carriedHostCalls = new();
    readonly string storePath;
    readonly string? tempFolder;
    readonly GameSettings settings;
    // Only a named information server is asked; otherwise the game sees the offline answer, the same every run.
    readonly AnsweredHttp? http;
    HeadlessHost? host;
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
        Store = SqlitePrefs.Open(storePath, new ForwardingLog(this));
    }

    /// <summary>The seed of the next launch (start or restart).</summary>
    public int Seed { get; set; }

    public SqlitePrefs Store { get; private set; }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("the game has not been started");

    public bool Started => host != null;

    /// <summary>Unscaled seconds run by every world of this session.</summary>
    public double GameSeconds => finishedGameSeconds + (host?.World.Time.UnscaledNow ?? 0);

    /// <summary>Launches the game scene on the store, as the program does at start-up.</summary>
    public void Launch()
    {
        // Shared screenshots are kept beside the save, so a script's share completes and nothing lands elsewhere.
        host = new HeadlessHost(new HeadlessOptions { Store = Store, Seed = Seed, Language = language, Clock = clock, Http = http, ShareFolder = Path.Combine(Path.GetDirectoryName(storePath)!, "pictures") });
        host.Network.IsReachable = network;
        Game.Launch(host.World, settings);
    }

    /// <summary>Quits the game: the world is disposed (which commits the store) and the file is closed and opened again.</summary>
    public void Quit() => Quit(reopen: true);

    void Quit(bool reopen)
    {
        if (host == null) return;
        foreach (var line in host.Log.TakeNew()) outside.Write(line);
        carriedHostCalls.AddRange(host.Host.TakeNew().Select(RecordingHost.Describe));
        clock = host.Clock.Now;
        finishedGameSeconds += host.World.Time.UnscaledNow;
        host.Dispose();
        host = null;
        Store.Dispose();
        if (reopen) Store = SqlitePrefs.Open(storePath, new ForwardingLog(this));
    }

    public void SetLanguage(SystemLanguage value)
    {
        language = value;
        if (host != null) host.Language.Language = value;
    }

    public void SetClock(DateTime value)
    {
        clock = value;
        if (host != null) host.Clock.Now = value;
    }

    public void SetNetwork(bool on)
    {
        network = on;
        if (host != null) host.Network.IsReachable = on;
    }

    /// <summary>Writes a value; before the game runs it is committed at once, as if an earlier run had saved it.</summary>
    public void Save(string key, bool isFloat, float floatValue, int intValue)
    {
        if (isFloat) Store.SetFloat(key, floatValue);
        else Store.SetInt(key, intValue);
        if (host == null) Store.Commit();
    }

    /// <summary>The stored value with its kind, or null when the key is absent.</summary>
    public object? StoredValue(string key) => Store.KindOf(key) switch
    {
        StoreKind.Int => Store.GetInt(key),
        StoreKind.Float => Store.GetFloat(key),
        _ => null,
    };

    public List<string> TakeLog()
    {
        var lines = outside.TakeNew();
        if (host != null) lines.AddRange(host.Log.TakeNew());
        return lines;
    }

    public List<string> TakeHostCalls()
    {
        var calls = carriedHostCalls.ToList();
        carriedHostCalls.Clear();
        if (host != null) calls.AddRange(host.Host.TakeNew().Select(RecordingHost.Describe));
        return calls;
    }

    public void Print(int line, string expr, object? value) => output.WriteLine(SimJson.Line(line, expr, value));

    public void Dispose()
    {
        Quit(reopen: false);
        Store.Dispose();
        http?.Dispose();
        if (tempFolder == null) return;
        try { Directory.Delete(tempFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Store messages go to the game's log while it runs, else to the log kept across launches.</summary>
    sealed class ForwardingLog(SimSession session) : ILog
    {
        public void Write(string line) => (session.host?.Log ?? session.outside).Write(line);
    }
}
