/*
 * Opens good saves that have something odd beside or inside them: a folder where the write-ahead
 * log belongs, a damaged, emptied or missing log, or a database without the save table. WriteSave
 * first leaves a closed save, the test then plants the oddity, and the store under test opens with
 * the shared log so that its lines can be counted. Values are read back through a further opening,
 * which shows what really reached the file.
 */
using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;

namespace Pellmoor.Platform.Tests.Store;

/// <summary>Odd things beside or inside a good save: each is said once in the log, and the save is never moved aside.</summary>
public sealed class SaveBesideTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly MemoryLog log = new();

    string DbPath => folder.File(DataFolder.FileName);

    public void Dispose() => folder.Dispose();

    void WriteSave(int level)
    {
        // Closing the store writes the value. It gets a log of its own, so the field holds just
        // the lines of the opening under test.
        using var store = SqlitePrefs.Open(DbPath, new MemoryLog());
        store.SetInt("Pellmoor_Level", level);
    }

    void AssertNothingMovedAside() => Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.broken-*"));

    [Fact]
    public void A_folder_in_place_of_the_log_keeps_the_save_and_saving_resumes_once_it_is_gone()
    {
        WriteSave(6);
        // SQLite keeps its log in a file of this name, and a folder there stops it from making
        // one.
        Directory.CreateDirectory(DbPath + "-wal");
        var store = SqlitePrefs.Open(DbPath, log);
        Assert.Equal(6, store.GetInt("Pellmoor_Level"));
        Assert.NotEqual(SaveTrouble.None, store.Trouble);
        AssertNothingMovedAside();
        Assert.Contains("prefs.db-wal is in the way", Assert.Single(log.Lines));

        Directory.Delete(DbPath + "-wal");
        // Set while the store is still in trouble, so the value must be held until a retry
        // succeeds.
        store.SetInt("Pellmoor_Level", 7);
        // RetryEvery + 2 commits, so a retry falls among them wherever the store's count stands.
        for (var i = 0; i <= SqlitePrefs.RetryEvery + 1; i++) store.Commit();
        Assert.Equal(SaveTrouble.None, store.Trouble);
        store.Dispose();
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        Assert.Equal(7, again.GetInt("Pellmoor_Level"));
    }

    /// <summary>
    /// A log's header takes 32 bytes: the first content is longer but no header, the second ends
    /// after six bytes.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedLogs => new()
    {
        { "is not a log SQLite wrote", "not a log, just some words that fill more than a header would"u8.ToArray() },
        { "is cut short", [0x37, 0x7f, 0x06, 0x82, 0, 0] },
    };

    [Theory, MemberData(nameof(DamagedLogs))]
    public void A_damaged_log_beside_the_save_is_said_once_and_the_save_is_read_as_last_folded_in(string said, byte[] content)
    {
        WriteSave(4);
        File.WriteAllBytes(DbPath + "-wal", content);
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            Assert.Equal(4, store.GetInt("Pellmoor_Level"));
            Assert.Equal(SaveTrouble.None, store.Trouble);
            store.SetInt("Pellmoor_Level", 5);
        }
        Assert.Contains(said, Assert.Single(log.Lines));
        AssertNothingMovedAside();
        var again = new MemoryLog();
        // The second opening must be silent, so the damaged log may not outlast the first one.
        using var next = SqlitePrefs.Open(DbPath, again);
        Assert.Equal(5, next.GetInt("Pellmoor_Level"));
        Assert.Empty(again.Lines);
    }

    [Theory]
    [InlineData(true, "is empty although its index counts commits in it")]
    [InlineData(false, "is missing although its index counts commits in it")]
    public void A_log_emptied_or_left_behind_after_a_killed_game_is_said_once(bool emptied, string said)
    {
        WriteSave(4);
        // The files a killed game leaves: its log and the index counting the commits in it.
        var snapshot = folder.File("snapshot");
        Directory.CreateDirectory(snapshot);
        using (var store = SqlitePrefs.Open(DbPath, new MemoryLog()))
        {
            store.SetInt("Pellmoor_Level", 6);
            store.Commit();
            // Copied after the commit but before the store closes, because closing folds the log
            // into the file, and level 6 must be in the log alone.
            foreach (var side in new[] { "", "-wal", "-shm" }) File.Copy(DbPath + side, Path.Combine(snapshot, "prefs.db" + side));
        }
        // Closing has put level 6 into the main file, so that is overwritten as well, which takes
        // it back to level 4.
        foreach (var side in new[] { "", "-wal", "-shm" }) File.Copy(Path.Combine(snapshot, "prefs.db" + side), DbPath + side, overwrite: true);
        if (emptied) File.WriteAllBytes(DbPath + "-wal", []);
        else File.Delete(DbPath + "-wal");
        using var again = SqlitePrefs.Open(DbPath, log);
        // Level 6 was in the lost log, so the save falls back to what the main file holds.
        Assert.Equal(4, again.GetInt("Pellmoor_Level"));
        Assert.Contains(said, Assert.Single(log.Lines));
        AssertNothingMovedAside();
    }

    [Fact]
    public void A_database_without_the_save_table_starts_a_fresh_save_in_it_and_says_so()
    {
        using (var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            raw.Open();
            using var command = raw.CreateCommand();
            // Creating and dropping a table leaves a valid database with no tables in it, which is
            // not the same as a file of zero bytes.
            command.CommandText = "CREATE TABLE gone (a); DROP TABLE gone";
            command.ExecuteNonQuery();
        }
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            Assert.Empty(store.Keys);
            store.SetInt("Pellmoor_Level", 2);
        }
        Assert.Contains("holds no saved values", Assert.Single(log.Lines));
        AssertNothingMovedAside();
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        Assert.Equal(2, again.GetInt("Pellmoor_Level"));
    }
}
