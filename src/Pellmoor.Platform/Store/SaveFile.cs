using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using SQLitePCL;

namespace Pellmoor.Platform.Store;

/// <summary>The save file open for writing: its checked connection and the prepared statements that write a frame's changes.</summary>
sealed class SaveFile : IDisposable
{
    /// <summary>The largest the write-ahead log grows before it is folded back: a save is a few kilobytes.</summary>
    public const int LogLimitBytes = 64 * 1024;

    readonly SqliteConnection connection;
    // The frame's writes go straight through prepared statements: one commit a frame is the hot path of a climb,
    // and the ADO layer would prepare its BEGIN and COMMIT afresh and make a reader for every statement.
    readonly Statement begin, commit, rollback, upsertInt, upsertFloat, delete, deleteAll;
    readonly Dictionary<string, byte[]> keyBytes = new(StringComparer.Ordinal);

    public SaveFile(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        var pageSize = Convert.ToInt32(SaveSql.Scalar(connection, "PRAGMA page_size"), System.Globalization.CultureInfo.InvariantCulture);
        SaveSql.Execute(connection, $"PRAGMA wal_autocheckpoint = {Math.Max(1, LogLimitBytes / pageSize)}");
        SaveSql.Execute(connection, $"PRAGMA journal_size_limit = {LogLimitBytes}");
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

    /// <summary>Whether the file is no longer where it was opened (deleted, or its folder removed): writes would reach no one.</summary>
    public bool Gone => !File.Exists(Path);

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

    /// <summary>Folds the log back into the file and truncates it, giving its room back; quietly does nothing when it cannot.</summary>
    public void FoldLog()
    {
        try { SaveSql.Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)"); }
        catch (SqliteException) { }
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

    /// <summary>Closes the file with its log folded in, so nothing beside it is needed to read it again.</summary>
    public void Dispose()
    {
        foreach (var statement in new[] { begin, commit, rollback, upsertInt, upsertFloat, delete, deleteAll }) statement.Dispose();
        FoldLog();
        connection.Dispose();
    }
}
