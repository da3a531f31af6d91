/*
 * Checks how window settings travel to and from window.json in a temporary folder. Saving and
 * loading are tested directly first, with unusable content and an unwritable place, and then
 * through SettingsKeeper, which is fed sizes and elapsed seconds by hand, so no window or real
 * waiting is needed.
 */
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The window's size and fullscreen state as kept between runs.</summary>
public sealed class WindowSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-settings-").FullName;

    [Fact]
    public void What_was_saved_comes_back()
    {
        new WindowSettings(720, 1280, true).Save(folder, _ => { });
        Assert.Equal(new WindowSettings(720, 1280, true), WindowSettings.Load(folder));
    }

    [Theory]
    [InlineData(null)]                                              // first start
    [InlineData("not json")]                                        // damaged
    [InlineData("{\"Width\":20,\"Height\":30,\"Fullscreen\":false}")] // too small to use
    [InlineData("{\"Width\":99999,\"Height\":960,\"Fullscreen\":false}")]
    [InlineData("{\"Width\":720,\"Fullscreen\":false}")]                  // a value missing
    [InlineData("{\"Width\":\"wide\",\"Height\":960,\"Fullscreen\":false}")] // a value of the wrong kind
    [InlineData("{\"Width\":720.5,\"Height\":960,\"Fullscreen\":false}")]
    [InlineData("[720, 1280]")]
    public void A_missing_or_unusable_file_gives_the_default_window(string? content)
    {
        // The null case writes nothing, so loading meets an empty folder.
        if (content != null) File.WriteAllText(Path.Combine(folder, "window.json"), content);
        Assert.Equal(WindowSettings.Default, WindowSettings.Load(folder));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_not_thrown()
    {
        // A plain file stands where the folder should be, so nothing can be written beneath it;
        // the callback must then receive exactly one message.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");
        var said = new List<string>();
        new WindowSettings(540, 960, false).Save(blocked, said.Add);
        Assert.Single(said);
    }

    [Fact]
    public void A_new_size_is_saved_once_it_has_settled_without_waiting_for_the_close()
    {
        var keeper = new SettingsKeeper(folder, WindowSettings.Default, _ => { });
        var dragged = new[] { new WindowSettings(600, 900, false), new WindowSettings(640, 900, false), new WindowSettings(700, 1000, false) };
        // Three different sizes, 0.1 seconds each: none has stayed long enough to be written, so
        // loading still gives the default.
        foreach (var size in dragged) keeper.Update(size, 0.1f);
        Assert.Equal(WindowSettings.Default, WindowSettings.Load(folder));
        // The last size now repeats until the settling time has passed, with a spare step so that
        // float rounding cannot leave it just short.
        for (var t = 0f; t <= SettingsKeeper.SettleSeconds + 0.1f; t += 0.1f) keeper.Update(dragged[^1], 0.1f);
        Assert.Equal(dragged[^1], WindowSettings.Load(folder));
        // A direct save is written at once, with no settling time.
        keeper.Save(new WindowSettings(720, 1280, true));
        Assert.Equal(new WindowSettings(720, 1280, true), WindowSettings.Load(folder));
    }

    public void Dispose() => Directory.Delete(folder, true);
}
