using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pellmoor.Platform;

/// <summary>The SQLite side of the save store: opening, checking, moving a bad file aside, and writing changes.</summary>
sealed class SaveFile : IDisposable
{
    const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value NOT NULL) WITHOUT ROWID";

    readonly SqliteConnection connection;
    // The frame's writes go straight through prepared statements: one commit a frame is the hot path of a climb,
    // and the ADO layer would prepare its BEGIN and COMMIT afresh and make a reader for every statement.
    readonly Statement begin, commit, rollback, upsertInt, upsertFloat, delete, deleteAll;
    readonly Dictionary<string, byte[]> keyBytes = new(StringComparer.Ordinal);

    SaveFile(string path, SqliteConnection connection, SaveRows.Damage damage)
    {
        Path = path;
        Damage = damage;
        this.connection = connection;
        var db = connection.Handle!;
        begin = new Statement(db, "BEGIN");
        commit = new Statement(db, "COMMIT");
        rollback = new Statement(db, "ROLLBACK");
        upsertInt = new Statement(db, Upsert("int"));
        upsertFloat = new Statement(db, Upsert("float"));
        delete = new Statement(db, "DELETE FROM prefs WHERE key = ?1");
        deleteAll = new Statement(db, "DELETE FROM prefs");
    }

    static string Upsert(string kind) =>
        $"INSERT INTO prefs (key, kind, value) VALUES (?1, '{kind}', ?2) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    public string Path { get; }

    /// <summary>The rows that could not be read as they were when the file was opened.</summary>
    public SaveRows.Damage Damage { get; }

    /// <summary>Opens the file into the copy; a file that fails is moved aside and a fresh one made; null when neither works.</summary>
    public static SaveFile? OpenOrReplace(string path, MemoryStore copy, ILog log)
    {
        // Whatever the file holds, it must not keep the game from starting: any failure moves it aside.
        try { return Open(path, copy); }
        catch (Exception e)
        {
            copy.DeleteAll();
            if (!TryMoveAside(path, e, log)) return null;
        }
        try { return Open(path, copy); }
        catch (Exception e)
        {
            copy.DeleteAll();
            log.Write($"store: cannot create {path} ({e.Message}); progress of this run will not be kept");
            return null;
        }
    }

    static SaveFile Open(string path, MemoryStore copy)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var fresh = IsFresh(path);
        // No pooling: a closed store must really let go of the file, so it can be reopened or moved aside.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // A new file holds nothing yet that a power cut could cost, so making it waits for no disk flush.
            // Afterwards WAL with NORMAL sync survives a killed process; only a power cut may lose the last commits.
            Execute(connection, fresh ? "PRAGMA synchronous = OFF" : "PRAGMA synchronous = NORMAL");
            if (fresh) Execute(connection, "PRAGMA page_size = 1024");
            Execute(connection, "PRAGMA journal_mode = WAL");
            var check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok") throw new InvalidDataException("integrity check: " + check);
            Execute(connection, Schema);
            if (fresh) Execute(connection, "PRAGMA synchronous = NORMAL");
            var damage = SaveRows.Load(connection, copy);
            // Closing leaves the log beside the file instead of copying it back and waiting for the disk: it holds
            // every commit already, the next open reads it, and the log is folded in as it grows meanwhile.
            var rc = raw.sqlite3_db_config(connection.Handle!, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, connection.Handle);
            return new SaveFile(path, connection, damage);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>No file yet (or an empty one) and no log beside it: nothing saved that making the file could lose.</summary>
    static bool IsFresh(string path) =>
        !File.Exists(path + "-wal") && (!File.Exists(path) || new FileInfo(path).Length == 0);

    static bool TryMoveAside(string path, Exception reason, ILog log)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".broken-" + stamp;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = path + ".broken-" + stamp + "-" + n;
        // Nothing to move: the folder itself is the trouble, and the second attempt reports it.
        if (!File.Exists(path) && !Directory.Exists(path)) return true;
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            foreach (var side in new[] { "-wal", "-shm" })
                if (File.Exists(path + side)) File.Move(path + side, aside + side);
            log.Write($"store: {path} could not be opened ({reason.Message}); moved it to {aside} and started a fresh store");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"store: {path} could not be opened ({reason.Message}) nor moved aside ({e.Message}); progress of this run will not be kept");
            return false;
        }
    }

    /// <summary>One transaction: a delete-all first when asked, then every changed key as it now is in the copy.</summary>
    public void Write(bool clearFirst, HashSet<string> changed, MemoryStore copy)
    {
        // A single statement is a transaction of its own: most frames change one key, and skipping BEGIN and
        // COMMIT spares two steps through the engine.
        if (!clearFirst && changed.Count == 1)
        {
            foreach (var key in changed) WriteKey(key, copy);
            return;
        }
        begin.Run();
        try
        {
            if (clearFirst) deleteAll.Run();
            foreach (var key in changed) WriteKey(key, copy);
            commit.Run();
        }
        catch
        {
            // A failed statement may leave the transaction open; the next frame starts a fresh one.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0) rollback.Run();
            throw;
        }
    }

    /// <summary>The key as it now is in the copy: its value, or gone.</summary>
    void WriteKey(string key, MemoryStore copy)
    {
        switch (copy.KindOf(key))
        {
            case StoreKind.Int: upsertInt.Run(KeyBytes(key), copy.GetInt(key)); break;
            case StoreKind.Float: upsertFloat.Run(KeyBytes(key), copy.GetFloat(key)); break;
            default: delete.Run(KeyBytes(key)); break;
        }
    }

    /// <summary>The key as UTF-8, made once per key rather than at every write.</summary>
    byte[] KeyBytes(string key)
    {
        if (!keyBytes.TryGetValue(key, out var bytes)) keyBytes[key] = bytes = System.Text.Encoding.UTF8.GetBytes(key);
        return bytes;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    public void Dispose()
    {
        foreach (var statement in new[] { begin, commit, rollback, upsertInt, upsertFloat, delete, deleteAll }) statement.Dispose();
        connection.Dispose();
    }
}
