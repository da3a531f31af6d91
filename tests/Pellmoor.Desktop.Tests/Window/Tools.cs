/*
 * Looks through the PATH folders in order and returns the first existing file's path, or null if
 * none.
 */
namespace Pellmoor.Desktop.Tests.Window;

/// <summary>Programs from the PATH.</summary>
public static class Tools
{
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
