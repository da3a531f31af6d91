/*
 * Runs one compiled SQL statement: each Run binds the UTF-8 key as parameter 1 and any number as
 * parameter 2, then steps once. A failing SQLite code becomes a SqliteException carrying the
 * connection's message, so that connection must stay open while the statement is in use.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pellmoor.Platform.Store;

/// <summary>One prepared statement of the save file, run again and again with fresh values and no allocation.</summary>
sealed class Statement : IDisposable
{
    readonly sqlite3 db;
    readonly sqlite3_stmt statement;

    public Statement(sqlite3 db, string sql)
    {
        this.db = db;
        Check(raw.sqlite3_prepare_v2(db, sql, out statement));
    }

    public void Run() => Step();

    public void Run(ReadOnlySpan<byte> key)
    {
        Check(raw.sqlite3_bind_text(statement, 1, key));
        Step();
    }

    public void Run(ReadOnlySpan<byte> key, int value)
    {
        Check(raw.sqlite3_bind_text(statement, 1, key));
        Check(raw.sqlite3_bind_int(statement, 2, value));
        Step();
    }

    public void Run(ReadOnlySpan<byte> key, float value)
    {
        Check(raw.sqlite3_bind_text(statement, 1, key));
        Check(raw.sqlite3_bind_double(statement, 2, value));
        Step();
    }

    void Step()
    {
        var rc = raw.sqlite3_step(statement);
        // Reset before the result is checked, so a failed step also leaves the statement ready;
        // SQLite refuses new bindings on one still mid-run.
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, db);
    }

    void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }

    public void Dispose() => statement.Dispose();
}
