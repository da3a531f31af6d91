namespace Pellmoor.Platform.Store;

/// <summary>
/// One game per data folder: an exclusive lock on a small file in the folder, held while the process runs. Two
/// copies on one save would each keep their own values and the last to write would erase the other's progress.
/// The system lets go of the lock when the process ends, however it ends, so a crash never leaves a stale one.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "pellmoor.lock";

    FileStream? file;
    readonly string path;

    FolderLock(FileStream? file, string path, bool unusable = false)
    {
        this.file = file;
        this.path = path;
        Unusable = unusable;
    }

    /// <summary>Whether the lock is held; false when the folder cannot hold a lock file at all (the store then says why).</summary>
    public bool Held => file != null;

    /// <summary>The lock file is there but can be neither written nor read (or is a folder): nothing can lock the folder.</summary>
    public bool Unusable { get; }

    /// <summary>Takes the folder's lock; null when another process holds it.</summary>
    public static FolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FolderLock(Lock(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lock file this user may not write to (left by a run as another user) still takes a lock through a
            // handle that only reads; only another holder's lock refuses that one.
            if (Directory.Exists(path)) return new FolderLock(null, path, unusable: true);
            if (!File.Exists(path)) return new FolderLock(null, path);
            try { return new FolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), path); }
            catch (UnauthorizedAccessException) { return new FolderLock(null, path, unusable: true); }
            catch (IOException) { return null; }
        }
    }

    static FileStream Lock(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Takes the lock again on a new file when the held one was removed (the folder deleted while the game runs):
    /// a lock on a removed file keeps no second game out. Cheap enough to call every second or so.
    /// </summary>
    public void KeepHeld()
    {
        if (file == null || File.Exists(path)) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            var again = Lock(path);
            file.Dispose();
            file = again;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another copy took the new file first, or the folder cannot be made now; tried again next time.
        }
    }

    /// <summary>The one line a command prints when it may not run on the folder (in use, or its lock unusable); null when it may.</summary>
    public static string? Refusal(string command, string folder, FolderLock? taken) => taken switch
    {
        null => InUseLine(command, folder),
        { Unusable: true } => $"{command}: the lock file {taken.path} can be neither read nor written; remove it (a run as another user may have left it), or give another --data-dir",
        _ => null,
    };

    /// <summary>The one line a command prints when it finds the folder in use.</summary>
    public static string InUseLine(string command, string folder) =>
        $"{command}: another copy of Pellmoor is using the data folder {folder}; close it first, or give another --data-dir";

    /// <summary>Exit code of a command refused because its folder is in use.</summary>
    public const int InUseExitCode = 2;

    public void Dispose() => file?.Dispose();
}
