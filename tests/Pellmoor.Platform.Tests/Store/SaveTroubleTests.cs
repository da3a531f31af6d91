/*
 * Runs SqlitePrefs against a real small disk that is filled, made read-only or robbed of its data
 * folder. The usual path is to write a save with WriteSave, cause the trouble, open the store and
 * check that it plays from the save, then lift the trouble and commit until a retry writes
 * everything. Other tests bring the trouble on while a store is already open. Commit drives the
 * recovery, since retries and the search for a missing file are counted in commits, not in time.
 * The result is read through a fresh opening, so it comes from the file and not from memory.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;

namespace Pellmoor.Platform.Tests.Store;

/// <summary>
/// A save on a disk that fails it, for real (a small tmpfs of its own): full, read-only, or its folder removed while
/// the game runs. The save is never moved aside nor replaced; the game plays from it and it is written whole once it can be.
/// </summary>
public sealed class SaveTroubleTests : IDisposable
{
    readonly SmallDisk disk = new();
    readonly MemoryLog log = new();

    /// <summary>
    /// The save sits one folder below the disk's root, so a test can delete or block that folder
    /// while the disk itself stays.
    /// </summary>
    string DbPath => Path.Combine(disk.Path, "data", DataFolder.FileName);

    public void Dispose() => disk.Dispose();

    /// <summary>
    /// Called first in each test, before anything touches the disk; where no small disk can be had
    /// the test is skipped, not failed.
    /// </summary>
    void NeedDisk()
    {
        if (disk.SkipReason is { } reason) Assert.Skip(reason);
    }

    /// <summary>A level-6 save with 2,475 gold, as a closed game leaves it, or with its log beside it, as a killed one does.</summary>
    void WriteSave(bool killed)
    {
        using var store = SqlitePrefs.Open(DbPath, new MemoryLog());
        store.SetInt("Pellmoor_Level", 6);
        store.SetFloat("Pellmoor_Gold", 2475f);
        store.Commit();
        // For a closed game the using disposes the store here, which folds the log into the file.
        if (!killed) return;
        // The files as a killed process leaves them: the log and its index beside the file, nothing folded in.
        var snapshot = Path.Combine(disk.Path, "snapshot");
        // Kept outside the data folder, so the copies do not stand beside the save.
        Directory.CreateDirectory(snapshot);
        foreach (var side in new[] { "", "-wal", "-shm" })
            if (File.Exists(DbPath + side)) File.Copy(DbPath + side, Path.Combine(snapshot, DataFolder.FileName + side));
        // Closed before its files are swapped beneath it. The using disposes it again on return,
        // so Dispose has to bear a second call.
        store.Dispose();
        foreach (var side in new[] { "", "-wal", "-shm" })
        {
            File.Delete(DbPath + side);
            var kept = Path.Combine(snapshot, DataFolder.FileName + side);
            if (File.Exists(kept)) File.Move(kept, DbPath + side);
        }
        // Guards the setup: with an empty log the killed case would test the same thing as the
        // closed one.
        Assert.True(new FileInfo(DbPath + "-wal").Length > 0);
    }

    /// <summary>
    /// Expects exactly the level and gold of WriteSave, so it has to run before the test changes
    /// either.
    /// </summary>
    void AssertPlaysFromTheSave(SqlitePrefs store)
    {
        Assert.Equal(6, store.GetInt("Pellmoor_Level"));
        Assert.Equal(2475f, store.GetFloat("Pellmoor_Gold"));
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(DbPath)!, "*.broken-*"));
        Assert.True(new FileInfo(DbPath).Length > 0);
    }

    /// <summary>After the trouble is gone: the next retries write the whole save, the changes of the meantime included.</summary>
    void AssertSavedOnceItCan(SqlitePrefs store)
    {
        // A new amount, so that the old file, still holding 2475, cannot pass for a saved one.
        store.SetFloat("Pellmoor_Gold", 3000f);
        for (var i = 0; i <= SqlitePrefs.RetryEvery + 1; i++) store.Commit();
        Assert.Equal(SaveTrouble.None, store.Trouble);
        // The log may be empty here: after a killed game on a full disk the store need not have
        // met any trouble.
        if (log.Lines.Count > 0) Assert.Equal("store: saving works again", log.Lines[^1]);
        // Closes the caller's store, which must not be used after this.
        store.Dispose();
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        Assert.Equal(6, again.GetInt("Pellmoor_Level"));
        Assert.Equal(3000f, again.GetFloat("Pellmoor_Gold"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_disk_at_start_plays_from_the_save_and_writes_it_once_there_is_room(bool killed)
    {
        NeedDisk();
        WriteSave(killed);
        disk.Fill();
        var store = SqlitePrefs.Open(DbPath, log);
        AssertPlaysFromTheSave(store);
        // A killed game's log and index are already there, so the file may open and fail only at a write.
        if (!killed)
        {
            // A closed save has no log beside it, so the store needs room at once and the trouble
            // shows at opening.
            Assert.Equal(SaveTrouble.DiskFull, store.Trouble);
            Assert.Contains("playing from the save as it is", Assert.Single(log.Lines));
        }
        store.SetInt("Pellmoor_Level", 6);
        store.Commit();
        // With the killed game's files in place either outcome is accepted; for a closed save the
        // disk must still be reported full.
        Assert.True(killed || store.Trouble == SaveTrouble.DiskFull);
        disk.Free();
        AssertSavedOnceItCan(store);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_read_only_folder_plays_from_the_save_and_writes_it_once_it_is_writable(bool killed)
    {
        NeedDisk();
        WriteSave(killed);
        disk.MakeReadOnly();
        var store = SqlitePrefs.Open(DbPath, log);
        AssertPlaysFromTheSave(store);
        Assert.Equal(SaveTrouble.ReadOnly, store.Trouble);
        // These commits include a retry that fails again, and the log must not grow by it.
        for (var i = 0; i <= SqlitePrefs.RetryEvery + 1; i++) store.Commit();
        Assert.Single(log.Lines);
        disk.MakeWritable();
        AssertSavedOnceItCan(store);
    }

    [Fact]
    public void A_read_only_file_plays_and_is_written_once_it_is_writable_again()
    {
        NeedDisk();
        WriteSave(killed: false);
        // The folder stays writable here; just the database file is read-only.
        disk.MakeReadOnly(DbPath);
        var store = SqlitePrefs.Open(DbPath, log);
        AssertPlaysFromTheSave(store);
        Assert.Equal(SaveTrouble.ReadOnly, store.Trouble);
        disk.MakeWritable(DbPath);
        AssertSavedOnceItCan(store);
    }

    [Fact]
    public void The_log_stays_small_and_is_folded_in_at_close()
    {
        NeedDisk();
        var largest = 0L;
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            for (var frame = 0; frame < 3000; frame++)
            {
                // The same 41 keys are written over and over, so the data stays small and it is
                // the log that would grow.
                store.SetFloat("Pellmoor_Gold", frame);
                store.SetInt("key" + frame % 40, frame);
                store.Commit();
                largest = Math.Max(largest, new FileInfo(DbPath + "-wal").Length);
            }
        }
        // At 4096 bytes a page, 3000 commits of one page each would come to about 12 MB if the log
        // were never folded in. The lower bound shows that a log was in use at all.
        Assert.InRange(largest, 1, 96 * 1024);
        // A missing log and an empty one both count as folded in.
        Assert.False(File.Exists(DbPath + "-wal") && new FileInfo(DbPath + "-wal").Length > 0, "the log was left beside the closed save");
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void On_a_nearly_full_disk_play_goes_on_saving_and_nothing_is_lost_at_close()
    {
        NeedDisk();
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            store.SetInt("Pellmoor_Level", 6);
            // Committed before the disk is filled, so the save's files already exist.
            store.Commit();
            // Room for the log at its limit, not for a log left to grow with every frame.
            disk.Fill(leaveBytes: 160 * 1024);
            for (var frame = 0; frame < 3000; frame++)
            {
                store.SetFloat("Pellmoor_Gold", frame);
                store.Commit();
            }
            Assert.Equal(SaveTrouble.None, store.Trouble);
        }
        // Freed after the store has closed, so closing too had to make do with the room that was
        // left.
        disk.Free();
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        Assert.Equal(2999f, again.GetFloat("Pellmoor_Gold"));
        Assert.Equal(6, again.GetInt("Pellmoor_Level"));
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_with_the_whole_save()
    {
        NeedDisk();
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            store.SetInt("Pellmoor_Level", 6);
            store.SetFloat("Pellmoor_Gold", 2475f);
            store.Commit();
            Directory.Delete(Path.GetDirectoryName(DbPath)!, recursive: true);
            store.SetFloat("Pellmoor_Gold", 2500f);
            // The very next commit with a change has to notice the loss; no run of commits is
            // needed as for a retry.
            store.Commit();
            Assert.Equal(SaveTrouble.None, store.Trouble);
            Assert.True(File.Exists(DbPath));
            Assert.Contains("was removed while the game ran", Assert.Single(log.Lines));
        }
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        // The level was not set again after the removal, so reading 6 shows that the whole save
        // was written and not just the change.
        Assert.Equal(6, again.GetInt("Pellmoor_Level"));
        Assert.Equal(2500f, again.GetFloat("Pellmoor_Gold"));
    }

    [Fact]
    public void A_data_folder_removed_while_nothing_changes_is_made_again_soon_and_at_close()
    {
        NeedDisk();
        var data = Path.GetDirectoryName(DbPath)!;
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            store.SetInt("Pellmoor_Level", 6);
            store.Commit();
            Directory.Delete(data, recursive: true);
            // Nothing has changed, so these commits have nothing to write; the file returns
            // because the store looks for it within LookForFileEvery commits.
            for (var i = 0; i < SqlitePrefs.LookForFileEvery; i++) store.Commit();
            Assert.True(File.Exists(DbPath), "the save was not made again while the game waited");
            // No commit follows this second removal, so closing the store must bring the file
            // back.
            Directory.Delete(data, recursive: true);
        }
        Assert.True(File.Exists(DbPath), "the save was not made again at close");
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        Assert.Equal(6, again.GetInt("Pellmoor_Level"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_again_shows_the_trouble_until_it_can()
    {
        NeedDisk();
        var store = SqlitePrefs.Open(DbPath, log);
        store.SetInt("Pellmoor_Level", 6);
        store.Commit();
        var data = Path.GetDirectoryName(DbPath)!;
        Directory.Delete(data, recursive: true);
        // A file where the folder was keeps it from being made again.
        File.WriteAllText(data, "in the way");
        store.SetInt("Pellmoor_Level", 7);
        store.Commit();
        // Which trouble is reported is left open; it must just not be None.
        Assert.NotEqual(SaveTrouble.None, store.Trouble);
        File.Delete(data);
        for (var i = 0; i <= SqlitePrefs.RetryEvery + 1; i++) store.Commit();
        Assert.Equal(SaveTrouble.None, store.Trouble);
        store.Dispose();
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        Assert.Equal(7, again.GetInt("Pellmoor_Level"));
    }

    /// <summary>
    /// Frames of play with the disk filling and freeing and the folder removed at random moments: nothing throws,
    /// nothing is moved aside, and once the troubles pass the file holds every value as last set.
    /// </summary>
    [Fact]
    public void Random_troubles_during_play_lose_nothing_once_they_pass()
    {
        NeedDisk();
        // The seed is printed with a failure, so that the same run can be repeated.
        var seed = TortureSeed.Pick();
        var random = new Random(seed);
        var last = new Dictionary<string, int>();
        var store = SqlitePrefs.Open(DbPath, log);
        try
        {
            for (var frame = 0; frame < 1500; frame++)
            {
                // Out of 60 draws one fills the disk, two free it, one removes the folder and 56
                // do nothing, so over 1500 frames about 25 fills and 25 removals are to be
                // expected.
                switch (random.Next(60))
                {
                    // Leaves 0, 16 or 32 KiB free.
                    case 0: disk.Fill(leaveBytes: random.Next(3) * 16 * 1024); break;
                    case 1: case 2: disk.Free(); break;
                    case 3:
                        if (Directory.Exists(Path.GetDirectoryName(DbPath))) Directory.Delete(Path.GetDirectoryName(DbPath)!, recursive: true);
                        break;
                }
                for (var n = random.Next(4); n > 0; n--)
                {
                    var key = "key" + random.Next(50);
                    // One expression sets both the store and the expected value, so the two cannot
                    // drift apart.
                    store.SetInt(key, last[key] = random.Next());
                }
                store.Commit();
            }
            disk.Free();
            // Enough commits for a retry and for a look at a missing file, since the last trouble
            // may have been either.
            for (var i = 0; i <= SqlitePrefs.RetryEvery + SqlitePrefs.LookForFileEvery; i++) store.Commit();
            Assert.True(store.Trouble == SaveTrouble.None, $"still {store.Trouble} once the disk is free {TortureSeed.Again(seed)}");
        }
        finally
        {
            // Also runs when a check above fails, so the store is closed before the disk is
            // disposed.
            store.Dispose();
        }
        // Throws if the folder is missing, so it also shows that the folder was made again.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(DbPath)!, "*.broken-*"));
        using var again = SqlitePrefs.Open(DbPath, new MemoryLog());
        foreach (var (key, value) in last)
            Assert.True(again.GetInt(key) == value, $"{key} reads {again.GetInt(key)}, last set to {value} {TortureSeed.Again(seed)}");
    }
}
