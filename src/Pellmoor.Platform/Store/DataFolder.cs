namespace Pellmoor.Platform.Store;

/// <summary>
/// Where the game keeps its save file on each desktop system, unless the command line names a folder, and where
/// it keeps what it can always make again (the start-up's list of compiled methods): never beside the program,
/// whose folder an installed game may not write to.
/// </summary>
public static class DataFolder
{
    public const string FileName = "prefs.db";

    /// <summary>The override when given, else the per-user data folder of this system.</summary>
    public static string Resolve(string? overrideDir) =>
        !string.IsNullOrWhiteSpace(overrideDir) ? Path.GetFullPath(overrideDir) : ForThisSystem(Environment.GetEnvironmentVariable);

    /// <summary>The per-user folder, from the environment as the system sets it up.</summary>
    public static string ForThisSystem(Func<string, string?> env)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(env("APPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Pellmoor");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(env), "Library", "Application Support", "Pellmoor");
        return Xdg(env, "XDG_DATA_HOME", Path.Combine(".local", "share"));
    }

    /// <summary>The per-user cache folder: what is kept there may be deleted by the system or the player at any time.</summary>
    public static string CacheForThisSystem(Func<string, string?> env)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(env("LOCALAPPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Pellmoor", "Cache");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(env), "Library", "Caches", "Pellmoor");
        return Xdg(env, "XDG_CACHE_HOME", ".cache");
    }

    static string Home(Func<string, string?> env) => env("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>The game's folder under an XDG base folder, or under its default in the home folder.</summary>
    static string Xdg(Func<string, string?> env, string variable, string underHome)
    {
        var value = env(variable);
        // The XDG rules say a relative value is invalid and must be ignored.
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value)
            ? Path.Combine(value, "pellmoor")
            : Path.Combine(Home(env), underHome, "pellmoor");
    }
}
