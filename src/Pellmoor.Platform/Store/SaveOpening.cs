using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using SQLitePCL;

namespace Pellmoor.Platform.Store;

/// <summary>
/// Opening the save. Only a file that is really damaged (not a database, or failing its integrity check) is moved
/// aside for a fresh one. A disk, folder or file that cannot be written keeps the save untouched: the game plays
/// from what can be read and the store keeps trying. A file this game does not understand is left as it is.
/// </summary>
static class SaveOpening
{
    public static OpenedSave Open(string path, MemoryStore copy, ILog log)
    {
        SaveLog.Check(path, log);
        try
        {
            var (file, damage) = Writable(path, copy, log);
            return new OpenedSave(file, damage, SaveTrouble.None, MayRetry: true);
        }
        catch (ForeignSaveException e)
        {
            copy.DeleteAll();
            log.Write($"store: {path} is not a save this game can use ({e.Message}); left it as it is, and progress of this run will not be kept");
            return new OpenedSave(null, null, SaveTrouble.NoSaveFile, MayRetry: false);
        }
        catch (Exception e) when (IsDamage(e))
        {
            copy.DeleteAll();
            if (!SaveAside.TryMove(path, e, log)) return new OpenedSave(null, null, SaveTrouble.NoSaveFile, MayRetry: false);
        }
        catch (Exception e)
        {
            copy.DeleteAll();
            return Unwritable(path, e, copy, log);
        }
        try
        {
            var (file, _) = Writable(path, copy, log);
            return new OpenedSave(file, null, SaveTrouble.None, MayRetry: true);
        }
        catch (Exception e)
        {
            copy.DeleteAll();
            return Unwritable(path, e, copy, log);
        }
    }

    /// <summary>Opens the file for writing again after a failure, checking it as at the start; its rows are not read.</summary>
    public static SaveFile Reopen(string path, ILog log) => Writable(path, new MemoryStore(), log).File;

    static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    /// <summary>The save cannot be written now: play from what it holds and try again, or, when it cannot be read either, leave it be.</summary>
    static OpenedSave Unwritable(string path, Exception e, MemoryStore copy, ILog log)
    {
        var trouble = SaveTroubles.Of(e, path);
        if (IsFresh(path))
        {
            log.Write($"store: cannot create {path} ({e.Message}); will keep trying, and progress is kept in memory meanwhile");
            return new OpenedSave(null, null, trouble == SaveTrouble.WriteFailed ? SaveTrouble.NoSaveFile : trouble, MayRetry: true);
        }
        if (SaveReading.TryRead(path, copy, out var damage, out var complete))
        {
            // Read without its log beside it, the save may be older than the log holds; writing it back would lose that.
            log.Write($"store: cannot write to {path} ({e.Message}); playing from the save as it is" +
                (complete ? " and will keep trying" : ", read without its log, so progress of this run will not be kept"));
            return new OpenedSave(null, damage, trouble, MayRetry: complete);
        }
        copy.DeleteAll();
        log.Write($"store: cannot read {path} ({e.Message}); left it as it is, and progress of this run will not be kept");
        return new OpenedSave(null, null, trouble, MayRetry: false);
    }

    static (SaveFile File, SaveRows.Damage Damage) Writable(string path, MemoryStore copy, ILog log)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        // A folder under the save's own name holds nothing of it and would keep the game from ever saving.
        if (Directory.Exists(path)) throw new InvalidDataException("a folder is where the save file belongs");
        if (Directory.Exists(path + SaveLog.Suffix)) throw new IOException($"a folder named {System.IO.Path.GetFileName(path)}{SaveLog.Suffix} is in the way of the save's log");
        var fresh = IsFresh(path);
        // No pooling: a closed store must really let go of the file, so it can be reopened or moved aside.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // A file SQLite could open only for reading would fail at the first write instead.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1) SqliteException.ThrowExceptionForRC(raw.SQLITE_READONLY, connection.Handle);
            // A new file holds nothing yet that a power cut could cost, so making it waits for no disk flush.
            // Afterwards WAL with NORMAL sync survives a killed process; only a power cut may lose the last commits.
            SaveSql.Execute(connection, fresh ? "PRAGMA synchronous = OFF" : "PRAGMA synchronous = NORMAL");
            // Until the file is known to be ours, closing must not fold another program's log into it.
            FoldAtClose(connection, false);
            var check = SaveSql.Scalar(connection, "PRAGMA quick_check");
            if (check != "ok") throw new InvalidDataException("integrity check: " + check);
            // Checked before anything is written, so a file that is not ours is left exactly as it was.
            if (!SaveFormat.Check(connection) && !fresh)
                log.Write($"store: {path} holds no saved values; starting a fresh save in it");
            FoldAtClose(connection, true);
            if (fresh) SaveSql.Execute(connection, "PRAGMA page_size = 1024");
            SaveSql.Execute(connection, "PRAGMA journal_mode = WAL");
            SaveFormat.Create(connection, fresh);
            if (fresh) SaveSql.Execute(connection, "PRAGMA synchronous = NORMAL");
            var damage = SaveRows.Load(connection, copy);
            return (new SaveFile(path, connection), damage);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void FoldAtClose(SqliteConnection connection, bool fold)
    {
        var rc = raw.sqlite3_db_config(connection.Handle!, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, fold ? 0 : 1, out _);
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    /// <summary>No file yet (or an empty one) and no log beside it: nothing saved that making the file could lose.</summary>
    public static bool IsFresh(string path) =>
        !File.Exists(path + SaveLog.Suffix) && (!File.Exists(path) || new FileInfo(path).Length == 0);
}
