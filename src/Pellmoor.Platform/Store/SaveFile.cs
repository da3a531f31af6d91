using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellmoor.Platform;

/// <summary>The SQLite side of the save store: opening, checking, moving a bad file aside, and writing changes.</summary>
sealed class SaveFile : IDisposable
{
    const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value NOT NULL) WITHOUT ROWID";

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete, deleteAll;

    SaveFile(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;
        upsert = Command("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                         "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value", "$key", "$kind", "$value");
        delete = Command("DELETE FROM prefs WHERE key = $key", "$key");
        deleteAll = Command("DELETE FROM prefs");
    }

    public string Path { get; }

    /// <summary>Opens the file into the copy; a file that fails is moved aside and a fresh one made; null when neither works.</summary>
    public static SaveFile? OpenOrReplace(string path, MemoryStore copy, ILog log)
    {
        try { return Open(path, copy); }
        catch (Exception e) when (IsStoreFault(e))
        {
            copy.DeleteAll();
            if (!TryMoveAside(path, e, log)) return null;
        }
        try { return Open(path, copy); }
        catch (Exception e) when (IsStoreFault(e))
        {
            copy.DeleteAll();
            log.Write($"store: cannot create {path} ({e.Message}); progress of this run will not be kept");
            return null;
        }
    }

    static bool IsStoreFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    static SaveFile Open(string path, MemoryStore copy)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        // No pooling: a closed store must really let go of the file, so it can be reopened or moved aside.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // WAL with NORMAL sync survives a killed process; only a power cut may lose the last commits.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            var check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok") throw new InvalidDataException("integrity check: " + check);
            Execute(connection, Schema);
            Load(connection, copy);
            return new SaveFile(path, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void Load(SqliteConnection connection, MemoryStore copy)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            switch (reader.GetString(1))
            {
                case "int": copy.SetInt(key, Whole(key, reader.GetInt64(2))); break;
                case "float": copy.SetFloat(key, (float)reader.GetDouble(2)); break;
                default: throw new InvalidDataException($"key {key} has an unknown kind");
            }
        }
    }

    static int Whole(string key, long value) =>
        value is >= int.MinValue and <= int.MaxValue ? (int)value : throw new InvalidDataException($"key {key} holds {value}, beyond a 32-bit integer");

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
    public void Write(bool clearFirst, IEnumerable<string> changed, MemoryStore copy)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = delete.Transaction = deleteAll.Transaction = transaction;
        if (clearFirst) deleteAll.ExecuteNonQuery();
        foreach (var key in changed)
        {
            var kind = copy.KindOf(key);
            if (kind == StoreKind.None)
            {
                delete.Parameters[0].Value = key;
                delete.ExecuteNonQuery();
                continue;
            }
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = kind == StoreKind.Int ? "int" : "float";
            // Boxed apart: a conditional of int and double would widen the int and store it as a real.
            upsert.Parameters[2].Value = kind == StoreKind.Int ? (object)copy.GetInt(key) : (double)copy.GetFloat(key);
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var p in parameters) command.Parameters.Add(new SqliteParameter(p, null));
        return command;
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
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }
}
