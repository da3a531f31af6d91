using System.Runtime;
using Pellmoor.Platform.Store;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// The runtime notes which methods a run compiles, and the next start compiles them ahead on other cores while the
/// window opens: the first frame then waits for far less compiling. The list is a cache, kept in the per-user cache
/// folder, never beside the program (an installed game's folder may be read-only) nor among the saves.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Held to the end of the process, when the runtime writes the list: one game at a time writes it.</summary>
    static FolderLock? writer;

    /// <summary>Starts noting this run's methods, unless another game is noting its own or the folder cannot be written.</summary>
    public static void Start()
    {
        var folder = DataFolder.CacheForThisSystem(Environment.GetEnvironmentVariable);
        var taken = FolderLock.Take(folder);
        if (taken is not { Held: true })
        {
            taken?.Dispose();
            return;
        }
        writer = taken;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
