/*
 * Works out a path from the override or else the operating system's convention, without creating
 * the folder.
 */
namespace Pellmoor.Desktop;

/// <summary>The user's data folder for Pellmoor, unless the command line names one.</summary>
public static class DataFolder
{
    public static string Resolve(string? overrideDir)
    {
        // A relative override is resolved against the current directory; a blank one counts as
        // none.
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Pellmoor");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Pellmoor");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Unset or empty XDG_DATA_HOME falls back: home /home/u gives
        // /home/u/.local/share/pellmoor, lower case here.
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "pellmoor");
    }
}
