/*
 * Checks how FolderLock.Take guards a data folder against a second taker. Take answers in three
 * ways: null when the folder is already held, a lock with Held true when it has been taken, and
 * one with Held false when no lock could be made there. Disposing a held lock frees the folder for
 * the next taker. Refusal turns an unusable lock into the line shown to the user, and gives null
 * for a held one.
 */
using Pellmoor.Platform.Store;

namespace Pellmoor.Platform.Tests.Store;

public sealed class FolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folder_is_held_by_one_taker_at_a_time_until_it_lets_go()
    {
        var first = FolderLock.Take(folder.Path);
        Assert.True(first is { Held: true });
        // Both takers are in one process here, so the lock must also keep out a second taker from
        // the same process.
        Assert.Null(FolderLock.Take(folder.Path));
        first!.Dispose();
        using var second = FolderLock.Take(folder.Path);
        Assert.True(second is { Held: true });
    }

    [Fact]
    public void A_missing_folder_is_made_and_held()
    {
        var nested = folder.File("a/b");
        using var held = FolderLock.Take(nested);
        Assert.True(held is { Held: true });
        Assert.True(File.Exists(Path.Combine(nested, FolderLock.FileName)));
    }

    [Fact]
    public void A_place_that_cannot_be_a_folder_is_not_taken_for_one_in_use()
    {
        // The store reports such a folder itself and runs in memory; the game must not refuse to start for it.
        var blocker = folder.File("not-a-folder");
        // A regular file cannot have children, so making the folder fails whatever rights the user
        // has.
        File.WriteAllText(blocker, "x");
        using var none = FolderLock.Take(Path.Combine(blocker, "data"));
        Assert.True(none is { Held: false });
    }

    [Fact]
    public void A_lock_file_that_cannot_be_written_still_holds_the_folder()
    {
        using var disk = new SmallDisk();
        if (disk.SkipReason is { } reason) Assert.Skip(reason);
        var lockFile = Path.Combine(disk.Path, FolderLock.FileName);
        // The file has to exist before it is made read-only, so that Take meets a lock file it
        // cannot write.
        File.WriteAllText(lockFile, "");
        disk.MakeReadOnly(lockFile);
        var first = FolderLock.Take(disk.Path);
        Assert.True(first is { Held: true });
        Assert.Null(FolderLock.Take(disk.Path));
        first!.Dispose();
        using var second = FolderLock.Take(disk.Path);
        Assert.True(second is { Held: true });
    }

    [Fact]
    public void A_folder_removed_while_held_is_held_again_once_the_lock_is_kept()
    {
        var data = folder.File("data");
        using var held = FolderLock.Take(data)!;
        // The lock object lives on, but its file is gone from the path, so KeepHeld has to make
        // the folder and the lock file anew. The second Take then proves that the new file is
        // really locked.
        Directory.Delete(data, recursive: true);
        held.KeepHeld();
        Assert.True(File.Exists(Path.Combine(data, FolderLock.FileName)));
        Assert.Null(FolderLock.Take(data));
    }

    [Fact]
    public void A_lock_file_that_can_be_neither_read_nor_written_refuses_the_folder_in_one_line()
    {
        // A folder under the lock file's name stands for any lock file this user can neither read nor write.
        Directory.CreateDirectory(Path.Combine(folder.Path, FolderLock.FileName));
        using var taken = FolderLock.Take(folder.Path);
        Assert.True(taken is { Held: false, Unusable: true });
        var line = FolderLock.Refusal("play", folder.Path, taken);
        Assert.Equal($"play: the lock file {Path.Combine(folder.Path, FolderLock.FileName)} can be neither read nor written; remove it (a run as another user may have left it), or give another --data-dir", line);
        using var fine = FolderLock.Take(folder.File("other"));
        Assert.Null(FolderLock.Refusal("play", folder.File("other"), fine));
    }
}
