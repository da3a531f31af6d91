/*
 * Runs the game headless on a SQLite save that is blocked in various ways, and checks both the
 * notice bar and the saved values. A test prepares a disk or folder, opens a SqlitePrefs store on
 * it, hands the store to a HeadlessHost and launches the game; after that the static PlayeData
 * calls reach that store. Frames must run between a change and its check, since saving and the
 * bar's update happen as frames pass. Bar and Shown look the notice up by its path in the scene.
 */
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

/// <summary>While progress cannot be saved the screen says so in one small line, and stops saying so once it can.</summary>
public class SaveNoticeTests
{
    /// <summary>
    /// The lookup has to return the bar even while it is switched off, because tests read
    /// ActiveSelf as false from the result.
    /// </summary>
    static SceneObject Bar(World world) => world.Find("Canvas/SaveNotice/Bar")!;

    static string Shown(World world) => world.Find("Canvas/SaveNotice/Bar/Text")!.GetComponent<Text>()!.Content;

    [Fact]
    public void A_full_disk_shows_the_notice_until_saving_works_again()
    {
        using var disk = new SmallDisk();
        // A machine that cannot provide the small disk gives a reason here, and the test is
        // skipped rather than failed.
        if (disk.SkipReason is { } reason) Assert.Skip(reason);
        using var store = SqlitePrefs.Open(Path.Combine(disk.Path, DataFolder.FileName), new MemoryLog());
        using var host = new HeadlessHost(new HeadlessOptions { Store = store });
        Game.Launch(host.World);
        host.Frames(3);
        Assert.False(Bar(host.World).ActiveSelf);

        disk.Fill();
        // The last value written is 99, which is the amount the file must hold once the disk has
        // room again.
        for (var i = 0; i < 100; i++) PlayeData.SetGold(i);
        // Enough rows besides that the write needs more room than the log's last block has spare.
        for (var i = 0; i < 200; i++) store.SetInt("filler" + i, i);
        host.Frames(2);
        Assert.True(Bar(host.World).ActiveInHierarchy);
        Assert.Equal("Progress can't be saved: the disk is full", Shown(host.World));
        // The notice catches no taps: the game under it plays on.
        Assert.All(Bar(host.World).GetComponentsInChildren<Graphic>(), g => Assert.False(g.RaycastTarget));

        disk.Free();
        // Retries are spaced by RetryEvery, so the wait covers a whole interval plus two frames
        // for the bar to follow.
        host.Frames(SqlitePrefs.RetryEvery + 2);
        Assert.False(Bar(host.World).ActiveSelf);
        // A second store on the same file shows what was really written, not what the running
        // store holds in memory.
        using var reader = SqlitePrefs.Open(Path.Combine(disk.Path, DataFolder.FileName), new MemoryLog());
        Assert.Equal(99f, reader.GetFloat(PlayeData.Gold));
    }

    [Theory]
    [InlineData(false, "Progress can't be saved: the disk is full")]
    [InlineData(true, "Progress can't be saved: the save folder is read-only")]
    public void A_save_that_cannot_be_written_at_start_is_played_from_with_the_notice(bool readOnly, string line)
    {
        using var disk = new SmallDisk();
        if (disk.SkipReason is { } reason) Assert.Skip(reason);
        var path = Path.Combine(disk.Path, DataFolder.FileName);
        // The earlier store is closed before the disk is filled or locked, so its three values are
        // already in the file.
        using (var earlier = SqlitePrefs.Open(path, new MemoryLog()))
        {
            earlier.SetInt(PlayeData.Level, 6);
            earlier.SetFloat(PlayeData.Gold, 2475f);
            earlier.SetInt(PlayeData.GuideId, 1);
        }
        if (readOnly) disk.MakeReadOnly();
        else disk.Fill();
        using var store = SqlitePrefs.Open(path, new MemoryLog());
        using var host = new HeadlessHost(new HeadlessOptions { Store = store });
        Game.Launch(host.World);
        host.Frames(3);
        Assert.Equal(6, PlayeData.GetLevel());
        Assert.Equal(2475f, PlayeData.GetGold());
        Assert.True(Bar(host.World).ActiveInHierarchy);
        Assert.Equal(line, Shown(host.World));
        // A save that cannot be written is not a corrupt one: it must stay in place and not be
        // moved aside under a broken name.
        Assert.Empty(Directory.GetFileSystemEntries(disk.Path, "*.broken-*"));
    }

    [Fact]
    public void A_save_folder_deleted_while_the_game_runs_is_made_again_with_the_whole_save()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var path = Path.Combine(data, DataFolder.FileName);
        using (var earlier = SqlitePrefs.Open(path, new MemoryLog()))
        {
            earlier.SetInt(PlayeData.Level, 6);
            earlier.SetFloat(PlayeData.Gold, 2475f);
        }
        var log = new MemoryLog();
        // Both are disposed at the end of this block, host first and then store, before the file
        // is opened again for reading.
        using (var store = SqlitePrefs.Open(path, log))
        using (var host = new HeadlessHost(new HeadlessOptions { Store = store }))
        {
            Game.Launch(host.World);
            host.Frames(3);
            Directory.Delete(data, recursive: true);
            // Gold alone is set after the deletion. Level 6 can therefore be in the new file only
            // if the store writes back everything it holds, not just the changed value.
            PlayeData.SetGold(2500f);
            host.Frames(2);
            Assert.True(File.Exists(path), "the save was not made again");
            Assert.False(Bar(host.World).ActiveSelf);
            Assert.Contains(log.Lines, l => l.Contains("was removed while the game ran"));
        }
        using var reader = SqlitePrefs.Open(path, new MemoryLog());
        Assert.Equal(6, reader.GetInt(PlayeData.Level));
        Assert.Equal(2500f, reader.GetFloat(PlayeData.Gold));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Progress can't be saved: the save folder can't be used")]
    [InlineData(SystemLanguage.Chinese, "无法保存进度：存档文件夹无法使用")]
    public void A_save_folder_that_cannot_be_used_is_shown_from_the_start(SystemLanguage language, string line)
    {
        using var folder = new TempFolder();
        // An ordinary file stands where the save folder should be, so no folder can be made at
        // that path and the store is blocked from the moment it opens.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        using var store = SqlitePrefs.Open(Path.Combine(blocker, DataFolder.FileName), new MemoryLog());
        using var host = new HeadlessHost(new HeadlessOptions { Store = store, Language = language });
        Game.Launch(host.World);
        host.Frame();
        Assert.True(Bar(host.World).ActiveInHierarchy);
        Assert.Equal(line, Shown(host.World));
    }
}
