/*
 * Pins down where the save and the cache go: below the XDG variable if that is an absolute path,
 * otherwise below a default in HOME. The variables come in through a lookup function, so the Linux
 * cases run without changing the real environment. Resolve puts a given folder first and falls
 * back to ForThisSystem when it is null or blank.
 */
using Pellmoor.Platform.Store;

namespace Pellmoor.Platform.Tests.Store;

public class DataFolderTests
{
    [Theory]
    [InlineData("/home/ann", "/data/xdg", "/data/xdg/pellmoor")]
    [InlineData("/home/ann", null, "/home/ann/.local/share/pellmoor")]
    [InlineData("/home/ann", "", "/home/ann/.local/share/pellmoor")]
    [InlineData("/home/ann", "relative/xdg", "/home/ann/.local/share/pellmoor")]
    public void On_linux_the_folder_follows_the_xdg_rules(string home, string? xdg, string expected)
    {
        // On another system the test returns early and counts as passed, not as skipped.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataFolder.ForThisSystem(name => env.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("/home/ann", "/cache/xdg", "/cache/xdg/pellmoor")]
    [InlineData("/home/ann", null, "/home/ann/.cache/pellmoor")]
    [InlineData("/home/ann", "", "/home/ann/.cache/pellmoor")]
    [InlineData("/home/ann", "relative/xdg", "/home/ann/.cache/pellmoor")]
    public void On_linux_the_cache_follows_the_xdg_rules_apart_from_the_data(string home, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // XDG_DATA_HOME is set too, so a cache that followed the data's variable would land in
        // /data/xdg and fail.
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CACHE_HOME"] = xdg, ["XDG_DATA_HOME"] = "/data/xdg" };
        Assert.Equal(expected, DataFolder.CacheForThisSystem(name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void An_override_wins_and_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
        Assert.Equal(DataFolder.ForThisSystem(Environment.GetEnvironmentVariable), DataFolder.Resolve(null));
        Assert.Equal(DataFolder.ForThisSystem(Environment.GetEnvironmentVariable), DataFolder.Resolve(" "));
    }
}
