using Microsoft.Data.Sqlite;

namespace Pellmoor.Platform.Store;

/// <summary>
/// What a save of this game looks like: one table, prefs, of key (its primary key), kind and value, and a format
/// number no higher than this build's. Anything else is another program's file or a newer game's, and is never
/// changed, moved or written over.
/// </summary>
static class SaveFormat
{
    /// <summary>The format this build writes; files made before it had a number read 0 and are the same format.</summary>
    public const int Version = 1;

    const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value NOT NULL) WITHOUT ROWID";

    /// <summary>Throws <see cref="ForeignSaveException"/> for a file this game does not understand; answers whether it holds the save table.</summary>
    public static bool Check(SqliteConnection connection)
    {
        var version = Convert.ToInt64(SaveSql.Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
        if (version > Version) throw new ForeignSaveException($"it was made by a newer version of the game (format {version})");
        var prefs = SaveSql.Column(connection, "SELECT type FROM sqlite_schema WHERE name = 'prefs'");
        if (prefs.Count == 0)
        {
            if (SaveSql.Column(connection, "SELECT name FROM sqlite_schema").Count > 0)
                throw new ForeignSaveException("it holds other tables and no saved values");
            return false;
        }
        if (prefs[0] != "table") throw new ForeignSaveException($"its prefs is a {prefs[0]}, not a table");
        var columns = SaveSql.Column(connection, "SELECT name || ':' || pk FROM pragma_table_info('prefs') ORDER BY cid");
        if (!columns.SequenceEqual(["key:1", "kind:0", "value:0"]))
            throw new ForeignSaveException("its prefs table is not one of key (the primary key), kind and value");
        return true;
    }

    /// <summary>Makes the save table in a file that has none, and numbers a new file with this build's format.</summary>
    public static void Create(SqliteConnection connection, bool fresh)
    {
        if (fresh) SaveSql.Execute(connection, $"PRAGMA user_version = {Version}");
        SaveSql.Execute(connection, Schema);
    }
}
