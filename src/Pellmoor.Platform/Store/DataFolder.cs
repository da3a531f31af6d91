namespace Pellmoor.Platform;

/// <summary>Where the game keeps its save file on each desktop system, unless the command line names a folder.</summary>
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
        var home = env("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Pellmoor");
        var xdg = env("XDG_DATA_HOME");
        // The XDG rules say a relative value is invalid and must be ignored.
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, "pellmoor")
            : Path.Combine(home, ".local", "share", "pellmoor");
    }
}
