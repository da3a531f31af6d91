using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Hosting;

namespace Pellmoor.Platform.Store;

/// <summary>Reads a save that cannot be opened for writing (a full disk, a read-only file or folder) without changing anything.</summary>
static class SaveReading
{
    /// <summary>
    /// Reads the save into the copy: read-only first, and when even that needs a write (SQLite's index beside a
    /// logged save), the file alone as it was last folded in. <paramref name="complete"/> is false when a log beside
    /// it was left unread.
    /// </summary>
    public static bool TryRead(string path, MemoryStore copy, out SaveRows.Damage? damage, out bool complete)
    {
        complete = true;
        if (TryRead(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString(), copy, out damage))
            return true;
        var log = new FileInfo(path + SaveLog.Suffix);
        complete = !log.Exists || log.Length == 0;
        return TryRead($"Data Source={new Uri(path).AbsoluteUri}?immutable=1;Mode=ReadOnly;Pooling=False", copy, out damage);
    }

    static bool TryRead(string connectionString, MemoryStore copy, out SaveRows.Damage? damage)
    {
        damage = null;
        copy.DeleteAll();
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            if (SaveSql.Scalar(connection, "PRAGMA quick_check") != "ok") return false;
            if (SaveFormat.Check(connection)) damage = SaveRows.Load(connection, copy);
            return true;
        }
        catch (Exception e) when (e is SqliteException or ForeignSaveException or IOException or UnauthorizedAccessException)
        {
            copy.DeleteAll();
            return false;
        }
    }
}
