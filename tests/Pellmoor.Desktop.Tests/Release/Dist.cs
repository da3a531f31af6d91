namespace Pellmoor.Desktop.Tests.Release;

/// <summary>
/// The archives <c>./release.sh</c> wrote into dist/ (or the folder PELLMOOR_DIST names). A test of an archive that
/// is not there skips, saying how to make it, unless PELLMOOR_RELEASE_TARGETS names its target: .ci/run makes the
/// Linux archive and says so, and a missing one then fails.
/// </summary>
public static class Dist
{
    public static string Archive(string target)
    {
        var named = Environment.GetEnvironmentVariable("PELLMOOR_DIST");
        var folder = string.IsNullOrEmpty(named) ? Path.Combine(Checkout.Root, "dist") : named;
        var file = $"pellmoor-{Checkout.Version}-{target}{(target.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip")}";
        var path = Path.Combine(folder, file);
        if (File.Exists(path)) return path;
        var made = (Environment.GetEnvironmentVariable("PELLMOOR_RELEASE_TARGETS") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (made.Contains(target)) Assert.Fail($"the release of {target} was made, but {path} is not there");
        Assert.Skip($"no {file} in {folder}: ./release.sh {target} makes it");
        return path;
    }
}
