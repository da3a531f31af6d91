/*
 * Covers the everyday contract of SqlitePrefs and what it does with a file it cannot use. Writes
 * are visible at once in the store that made them, and reach the file at Commit or when the store
 * closes; most tests therefore write in one store and read in another on the same path. A corrupt
 * file is moved aside and replaced, a database that is not this game's save is left untouched, and
 * where no file can be made the store lives in memory. Trouble and the shared log tell these cases
 * apart.
 */
using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.Platform.Tests;

namespace Pellmoor.Platform.Tests.Store;

public sealed class SqlitePrefsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly MemoryLog log = new();

    string DbPath => folder.File("prefs.db");

    /// <summary>
    /// Each call gives a separate store on the same file, and all of them write to the one log, so
    /// a test that counts lines counts those of its every opening.
    /// </summary>
    SqlitePrefs Open() => SqlitePrefs.Open(DbPath, log);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Holds both ends of the int range, a zero that must not read as absent, and a key with a
    /// space and letters outside ASCII.
    /// </summary>
    public static TheoryData<string, int> Ints => new()
    {
        { "Pellmoor_Level", 7 },
        { "Pellmoor_CurRank", 36315 },
        { "zero", 0 },
        { "negative", -42 },
        { "max", int.MaxValue },
        { "min", int.MinValue },
        { "rouLuck3", 1 },
        { "键 with spaces", 5 },
    };

    [Theory, MemberData(nameof(Ints))]
    public void An_int_survives_closing_and_reopening(string key, int value)
    {
        // There is no Commit here: closing the store has to write the pending value by itself.
        using (var store = Open()) store.SetInt(key, value);
        using var again = Open();
        Assert.Equal(value, again.GetInt(key));
        Assert.Equal(StoreKind.Int, again.KindOf(key));
    }

    [Theory]
    [InlineData(12.9f)]
    [InlineData(-500f)]
    [InlineData(0.1f)]
    [InlineData(1e-7f)]
    [InlineData(3.4028235e38f)]
    [InlineData(-0.5f)]
    public void A_float_survives_reopening_bit_for_bit(float value)
    {
        using (var store = Open()) store.SetFloat("Pellmoor_Gold", value);
        using var again = Open();
        // Compares the 32 bits, so an error in the last place fails. SQLite's REAL is a double:
        // 0.1f goes in as 0.10000000149011612 and must come back as the same float.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(again.GetFloat("Pellmoor_Gold")));
        Assert.Equal(StoreKind.Float, again.KindOf("Pellmoor_Gold"));
    }

    [Fact]
    public void An_absent_key_reads_zero_and_has_no_kind()
    {
        using var store = Open();
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        // GetInt and GetFloat give zero for an absent key as for a saved zero; HasKey and KindOf
        // tell the two apart.
        Assert.False(store.HasKey("missing"));
        Assert.Equal(StoreKind.None, store.KindOf("missing"));
    }

    [Fact]
    public void A_write_is_read_back_at_once_but_reaches_the_file_only_at_commit()
    {
        using var store = Open();
        store.SetInt("a", 1);
        Assert.Equal(1, store.GetInt("a"));
        // A second store sees what is in the file, not what the first one still holds in memory.
        using (var reader = Open()) Assert.False(reader.HasKey("a"));
        store.Commit();
        using (var reader = Open()) Assert.Equal(1, reader.GetInt("a"));
    }

    [Fact]
    public void Deleting_a_key_and_deleting_everything_persist()
    {
        using (var store = Open())
        {
            store.SetInt("keep", 1);
            store.SetInt("drop", 2);
            store.Commit();
            // Left uncommitted, so that closing must carry a deletion as well as a write.
            store.DeleteKey("drop");
        }
        using (var store = Open())
        {
            Assert.Equal(["keep"], store.Keys);
            // The write after DeleteAll belongs to the same batch and must survive it, so the
            // order of the two has to be kept.
            store.DeleteAll();
            store.SetFloat("after", 2.5f);
        }
        using var last = Open();
        Assert.Equal(["after"], last.Keys);
        Assert.Equal(2.5f, last.GetFloat("after"));
    }

    [Fact]
    public void The_file_is_in_wal_mode_with_one_table_of_key_kind_and_value()
    {
        using (var store = Open())
        {
            store.SetInt("i", 3);
            store.SetFloat("f", 1.5f);
        }
        // A plain connection shows the file as another program would find it, without the store's
        // own reading in between.
        using var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        raw.Open();
        using var mode = raw.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        // WAL mode is recorded in the database file, so a new connection still reports it after
        // the store has closed.
        Assert.Equal("wal", mode.ExecuteScalar());
        using var rows = raw.CreateCommand();
        rows.CommandText = "SELECT key || ':' || kind || ':' || value FROM prefs ORDER BY key";
        using var reader = rows.ExecuteReader();
        var all = new List<string>();
        while (reader.Read()) all.Add(reader.GetString(0));
        // The value is joined in as text: an int stored as REAL would show as 3.0 and not as 3.
        Assert.Equal(["f:float:1.5", "i:int:3"], all);
    }

    [Fact]
    public void The_world_commits_the_writes_of_a_frame_at_its_end()
    {
        using var store = Open();
        using var host = new HeadlessHost(new HeadlessOptions { Store = store });
        store.SetInt("frame", 1);
        // The test calls no Commit, and the store is still open when the reader looks, so the
        // frame itself must have committed.
        host.Frame();
        using var reader = Open();
        Assert.Equal(1, reader.GetInt("frame"));
    }

    /// <summary>
    /// The last case is 16 bytes of signature and 84 zeros, together the 100 bytes of an SQLite
    /// header with no valid fields behind the signature.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "garbage", "this is not a database at all, just some words"u8.ToArray() },
        { "zeros", new byte[8192] },
        { "sqlite header, then nothing", "SQLite format 3\0"u8.ToArray().Concat(new byte[84]).ToArray() },
    };

    [Theory, MemberData(nameof(BrokenFiles))]
    public void A_corrupt_file_is_moved_aside_and_a_fresh_store_starts(string what, byte[] content)
    {
        File.WriteAllBytes(DbPath, content);
        using (var store = Open())
        {
            Assert.Empty(store.Keys);
            // The fresh store takes over the old path; it is the corrupt file that gets the new
            // name.
            Assert.Equal(DbPath, store.FilePath);
            store.SetInt("fresh", 1);
        }
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.broken-*"));
        // Moved byte for byte, so whatever can be rescued from it is still there.
        Assert.Equal(content, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Lines);
        Assert.Contains(DbPath, line);
        Assert.Contains("moved it to " + aside, line);
        using var again = Open();
        Assert.Equal(1, again.GetInt("fresh"));
        Assert.True(what.Length > 0);
    }

    [Fact]
    public void An_empty_file_becomes_a_new_store_that_keeps_its_writes_and_is_readable_meanwhile()
    {
        // To SQLite a file of zero bytes is a new database, so it is neither corrupt nor worth a
        // log line.
        File.WriteAllBytes(DbPath, []);
        using (var store = Open())
        {
            store.SetInt("kept", 7);
            store.Commit();
            using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
            other.Open();
            using var read = other.CreateCommand();
            read.CommandText = "SELECT value FROM prefs WHERE key = 'kept'";
            // SQLite hands integers back as long, hence 7L. The store is still open, so the value
            // was readable during play.
            Assert.Equal(7L, read.ExecuteScalar());
        }
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.broken-*"));
        using var again = Open();
        Assert.Equal(7, again.GetInt("kept"));
    }

    /// <summary>
    /// SQL for the file and a piece of the reason to be logged. The second case has the right
    /// columns but no primary key, and the last has the right table but user_version 7, so a
    /// matching table name is not enough.
    /// </summary>
    public static TheoryData<string, string> Foreign => new()
    {
        { "CREATE TABLE prefs (name TEXT, number INTEGER)", "is not one of key" },
        { "CREATE TABLE prefs (key TEXT, kind TEXT, value); INSERT INTO prefs VALUES ('a', 'int', 1)", "is not one of key" },
        { "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value, note TEXT)", "is not one of key" },
        { "CREATE TABLE t (a); CREATE VIEW prefs AS SELECT a AS key, 'int' AS kind, 1 AS value FROM t", "is a view" },
        { "CREATE TABLE scores (who TEXT, points INTEGER)", "other tables" },
        { "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); PRAGMA user_version = 7", "newer version" },
    };

    [Theory, MemberData(nameof(Foreign))]
    public void A_file_that_is_not_a_save_of_this_game_is_left_exactly_as_it_is(string sql, string reason)
    {
        RawSql(sql);
        // The whole file is compared, so even a switch to WAL mode, which changes the header,
        // would be noticed.
        var before = File.ReadAllBytes(DbPath);
        using (var store = Open())
        {
            Assert.Empty(store.Keys);
            Assert.Equal(SaveTrouble.NoSaveFile, store.Trouble);
            store.SetInt("Pellmoor_Level", 2);
            // The store still accepts writes and commits, but none of them may reach the foreign
            // file.
            store.Commit();
        }
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "prefs.db.broken-*"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("left it as it is", line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// Makes the file without SqlitePrefs, and without pooling, so that nothing holds it open when
    /// its bytes are read.
    /// </summary>
    void RawSql(string sql)
    {
        using var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside()
    {
        Directory.CreateDirectory(DbPath);
        // Once the folder is out of the way, the same path must serve for a normal file.
        using (var store = Open()) store.SetInt("fresh", 2);
        Assert.Single(Directory.GetDirectories(folder.Path, "prefs.db.broken-*"));
        Assert.Contains("moved it to", Assert.Single(log.Lines));
        using var again = Open();
        Assert.Equal(2, again.GetInt("fresh"));
    }

    [Fact]
    public void A_store_that_cannot_be_created_anywhere_runs_in_memory()
    {
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        // The parent of this path is a regular file, so neither folder nor database can be made
        // there.
        using var store = SqlitePrefs.Open(Path.Combine(blocker, "prefs.db"), log);
        // A null FilePath marks a store that has no file behind it.
        Assert.Null(store.FilePath);
        store.SetInt("a", 4);
        store.Commit();
        Assert.Equal(4, store.GetInt("a"));
        Assert.Contains("cannot create", Assert.Single(log.Lines));
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void Open_default_uses_the_given_folder_and_creates_it()
    {
        var dir = folder.File("nested/data");
        using (var store = SqlitePrefs.OpenDefault(dir, log)) store.SetInt("a", 1);
        Assert.True(File.Exists(Path.Combine(dir, DataFolder.FileName)));
        // Starting a first save in a new folder is normal and is not logged.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_full_disk_is_reported_while_it_lasts_and_the_values_are_saved_once_there_is_room()
    {
        using var disk = new SmallDisk();
        if (disk.SkipReason is { } reason) Assert.Skip(reason);
        using var store = SqlitePrefs.Open(Path.Combine(disk.Path, "prefs.db"), log);
        store.SetInt("before", 1);
        // Committed before the disk is filled, so the later failure is one of writing and not of
        // creating the file.
        store.Commit();
        disk.Fill();
        // Many rows, so the write needs more room than the last block of the log has spare.
        for (var i = 0; i < 200; i++) store.SetInt("during" + i, i);
        store.Commit();
        Assert.Equal(SaveTrouble.DiskFull, store.Trouble);
        Assert.Contains("could not save", Assert.Single(log.Lines));
        // The failed write gave the log's room back to the disk; the disk is filled again, so it stays full.
        disk.Fill();
        // Tried again every so many commits, not at every frame, and logged only once meanwhile.
        for (var i = 0; i <= SqlitePrefs.RetryEvery; i++) store.Commit();
        // RetryEvery + 1 commits include at least one retry, which failed again without a second
        // log line.
        Assert.Equal(SaveTrouble.DiskFull, store.Trouble);
        Assert.Single(log.Lines);

        disk.Free();
        for (var i = 0; i <= SqlitePrefs.RetryEvery; i++) store.Commit();
        Assert.Equal(SaveTrouble.None, store.Trouble);
        Assert.Equal("store: saving works again", log.Lines[^1]);
        // Opened while the first store is still open, so the value was written by the retry and
        // not by closing.
        using var reader = SqlitePrefs.Open(Path.Combine(disk.Path, "prefs.db"), new MemoryLog());
        Assert.Equal(199, reader.GetInt("during199"));
    }

    [Fact]
    public void A_store_kept_in_memory_only_says_so()
    {
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        using var store = SqlitePrefs.Open(Path.Combine(blocker, "prefs.db"), log);
        // The same trouble as for a foreign file: in both cases the values will not outlast the
        // game.
        Assert.Equal(SaveTrouble.NoSaveFile, store.Trouble);
        // An ordinary store for contrast: with a file behind it there is no trouble to report.
        using var fine = Open();
        Assert.Equal(SaveTrouble.None, fine.Trouble);
    }
}
