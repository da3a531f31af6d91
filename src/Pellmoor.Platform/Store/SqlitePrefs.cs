using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Store;

/// <summary>
/// The save store: one SQLite file (WAL) with one table of key, kind and value. Reads come from a copy in
/// memory; writes change the copy at once and reach the file in one transaction at the next <see cref="Commit"/>
/// (the world commits after every frame and when it is disposed), so a killed process loses at most one frame.
/// A damaged file is moved aside and a fresh one started; a save that cannot be written (a full disk, a read-only
/// file or folder, a folder removed while the game runs) is played from as it is and written whole once it can be.
/// The game never sees an error from it; <see cref="Trouble"/> says while saving fails, and why.
/// </summary>
public sealed class SqlitePrefs : IKeyValueStore, IDisposable
{
    readonly MemoryStore copy;
    readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    readonly ILog log;
    readonly string path;
    SaveFile? file;
    /// <summary>False when the file must not be written this run: it could not be read, or it is not ours.</summary>
    bool mayWrite;
    bool cleared;
    int commitsUntilRetry;
    int idleCommits;

    SqlitePrefs(string path, OpenedSave opened, MemoryStore copy, ILog log)
    {
        this.path = path;
        this.copy = copy;
        this.log = log;
        file = opened.File;
        mayWrite = opened.MayRetry;
        Trouble = opened.Trouble;
        if (opened.Damage is not { Any: true } damage) return;
        log.Write(damage.Describe(path));
        // The next commit writes the table afresh from the copy, so the damage is repaired once and reported once.
        WriteWholeSave();
    }

    /// <summary>The save file in use; null while the store cannot write to one.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Opens (or creates) the store at this file path.</summary>
    public static SqlitePrefs Open(string path, ILog log)
    {
        var copy = new MemoryStore();
        var full = Path.GetFullPath(path);
        return new SqlitePrefs(full, SaveOpening.Open(full, copy, log), copy, log);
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

    /// <summary>Commits with nothing to write between two looks for the file: a second or two of frames.</summary>
    public const int LookForFileEvery = 90;

    /// <summary>Writes what changed since the last commit in one transaction; a failed write is kept and tried again later.</summary>
    public void Commit() => Commit(retryNow: false);

    void Commit(bool retryNow)
    {
        if (!mayWrite) return;
        if (file != null && dirty.Count == 0 && !cleared)
        {
            // Nothing to write: now and then, and at close, the file is looked for, so a save removed while the
            // game waits on a screen is made again too.
            if (!retryNow && ++idleCommits < LookForFileEvery) return;
            idleCommits = 0;
            if (!file.Gone) return;
        }
        if (!retryNow && commitsUntilRetry > 0)
        {
            commitsUntilRetry--;
            return;
        }
        try
        {
            if (file is { Gone: true })
            {
                log.Write($"store: {path} was removed while the game ran; making it again with the whole save");
                Close();
            }
            if (file == null)
            {
                // A fresh connection, so a file or folder made writable again, or made anew, is seen as it now is.
                file = SaveOpening.Reopen(path, log);
                WriteWholeSave();
            }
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
            if (Trouble == SaveTrouble.None) log.Write($"store: could not save to {path} ({e.Message}); will keep trying");
            Trouble = e is ForeignSaveException ? SaveTrouble.NoSaveFile : SaveTroubles.Of(e, path);
            commitsUntilRetry = RetryEvery;
            // Closing folds the log back, giving its room to a full disk; the next try opens the file afresh.
            Close();
        }
    }

    void WriteWholeSave()
    {
        cleared = true;
        dirty.UnionWith(copy.Keys);
    }

    void Close()
    {
        file?.Dispose();
        file = null;
    }

    /// <summary>Commits and closes the file; the store keeps answering from memory afterwards.</summary>
    public void Dispose()
    {
        Commit(retryNow: true);
        Close();
        mayWrite = false;
    }
}
