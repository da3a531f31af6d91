namespace Pellmoor.Platform;

/// <summary>
/// The save store: one SQLite file (WAL) with one table of key, kind and value. Reads come from a copy in
/// memory; writes change the copy at once and reach the file in one transaction at the next <see cref="Commit"/>
/// (the world commits after every frame and when it is disposed), so a killed process loses at most one frame.
/// A file that cannot be used is moved aside and a fresh one started; when even that fails, the store carries on
/// in memory only. The game never sees an error from it; <see cref="Trouble"/> says while saving fails, and why.
/// </summary>
public sealed class SqlitePrefs : IKeyValueStore, IDisposable
{
    readonly MemoryStore copy;
    readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    readonly ILog log;
    SaveFile? file;
    bool cleared;
    int commitsUntilRetry;

    SqlitePrefs(SaveFile? file, MemoryStore copy, ILog log)
    {
        this.file = file;
        this.copy = copy;
        this.log = log;
        if (file == null) Trouble = SaveTrouble.NoSaveFile;
        if (file is not { Damage.Any: true }) return;
        log.Write(file.Damage.Describe(file.Path));
        // The next commit writes the table afresh from the copy, so the damage is repaired once and reported once.
        cleared = true;
        dirty.UnionWith(copy.Keys);
    }

    /// <summary>The save file in use; null when the store runs in memory only.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Opens (or creates) the store at this file path.</summary>
    public static SqlitePrefs Open(string path, ILog log)
    {
        var copy = new MemoryStore();
        var file = SaveFile.OpenOrReplace(Path.GetFullPath(path), copy, log);
        return new SqlitePrefs(file, copy, log);
    }

    /// <summary>Opens the store in the given folder, or in this system's per-user data folder when none is given.</summary>
    public static SqlitePrefs OpenDefault(string? dataDir, ILog log) =>
        Open(Path.Combine(DataFolder.Resolve(dataDir), DataFolder.FileName), log);

    public int GetInt(string key) => copy.GetInt(key);
    public float GetFloat(string key) => copy.GetFloat(key);
    public bool HasKey(string key) => copy.HasKey(key);
    public StoreKind KindOf(string key) => copy.KindOf(key);
    public IReadOnlyList<string> Keys => copy.Keys;

    public void SetInt(string key, int value)
    {
        if (Unchanged(key, StoreKind.Int, value == copy.GetInt(key))) return;
        copy.SetInt(key, value);
        dirty.Add(key);
    }

    public void SetFloat(string key, float value)
    {
        if (Unchanged(key, StoreKind.Float, BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(copy.GetFloat(key)))) return;
        copy.SetFloat(key, value);
        dirty.Add(key);
    }

    /// <summary>A write of what the file already holds needs no commit: same kind, same bits, and nothing pending for the key.</summary>
    bool Unchanged(string key, StoreKind kind, bool sameValue) => sameValue && copy.KindOf(key) == kind && !dirty.Contains(key) && !cleared;

    public void DeleteKey(string key)
    {
        copy.DeleteKey(key);
        dirty.Add(key);
    }

    public void DeleteAll()
    {
        copy.DeleteAll();
        dirty.Clear();
        cleared = true;
    }

    public SaveTrouble Trouble { get; private set; }

    /// <summary>Commits skipped after a failed one before the next try: a full disk is not asked again every frame.</summary>
    public const int RetryEvery = 30;

    /// <summary>Writes what changed since the last commit in one transaction; a failed write is kept and tried again later.</summary>
    public void Commit() => Commit(retryNow: false);

    void Commit(bool retryNow)
    {
        if (file == null || (dirty.Count == 0 && !cleared)) return;
        if (!retryNow && commitsUntilRetry > 0)
        {
            commitsUntilRetry--;
            return;
        }
        try
        {
            file.Write(cleared, dirty, copy);
            dirty.Clear();
            cleared = false;
            if (Trouble != SaveTrouble.None) log.Write("store: saving works again");
            Trouble = SaveTrouble.None;
            commitsUntilRetry = 0;
        }
        catch (Exception e)
        {
            // Logged once per run of failures, so a full disk does not flood the log.
            if (Trouble == SaveTrouble.None) log.Write($"store: could not save to {file.Path} ({e.Message}); will keep trying");
            Trouble = SaveTroubles.Of(e);
            commitsUntilRetry = RetryEvery;
        }
    }

    /// <summary>Commits and closes the file; the store keeps answering from memory afterwards.</summary>
    public void Dispose()
    {
        Commit(retryNow: true);
        file?.Dispose();
        file = null;
    }
}
