using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>
/// What start-up leans on: the first frame is the loading screen alone, so nothing under it is drawn; and the list of
/// methods a run compiled is kept in the per-user cache folder so the next start compiles them ahead.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartupWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-startup-").FullName;

    [Fact]
    public void The_first_frame_is_the_loading_screen_over_the_whole_content()
    {
        x.Need();
        var shot = Path.Combine(folder, "first.png");
        var run = GameProcess.Run(x.Display, "play", "--data-dir", folder, "--lang", "en", "--window", "540x960", "--frames", "1", "--screenshot", shot);
        Assert.True(run.Code == 0, run.Err);
        var first = new Screenshot(shot);
        Assert.True(first.Share(0, 0, 1, 0.12, Looks.Night) > 0.9, "the loading screen's backdrop is night-blue at the top");
        Assert.True(first.Share(0, 0.9, 1, 1, Looks.Dawn) > 0.9, "and fades to a warm dawn at the bottom");
        Assert.Equal(0, first.Share(0, 0, 1, 1, Looks.SkyBlue));
    }

    [Fact]
    public void A_run_keeps_the_list_and_a_damaged_one_never_stops_the_next_start()
    {
        x.Need();
        var data = Path.Combine(folder, "data");
        var cache = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache") };
        string[] play = ["play", "--data-dir", data, "--frames", "1"];
        var first = GameProcess.RunWith(x.Display, cache, play);
        Assert.True(first.Code == 0, first.Err);
        var profile = Path.Combine(folder, "cache", "pellmoor", StartupProfile.FileName);
        var kept = File.ReadAllBytes(profile);
        Assert.NotEmpty(kept);
        Assert.Empty(Directory.GetFiles(data, "*" + Path.GetExtension(StartupProfile.FileName)));

        // A run cut off while writing it, and a file that is not one at all.
        var random = new Random(1);
        var noise = new byte[kept.Length];
        random.NextBytes(noise);
        foreach (var damaged in new[] { kept[..(kept.Length / 2)], noise })
        {
            File.WriteAllBytes(profile, damaged);
            var next = GameProcess.RunWith(x.Display, cache, play);
            Assert.True(next.Code == 0, next.Err);
            Assert.DoesNotContain(GameSession.GameErrorPrefix, next.Err);
        }
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_only_costs_the_head_start()
    {
        x.Need();
        // The cache's place is taken by a plain file, so no folder can be made there.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "");
        var cache = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = blocked };
        var run = GameProcess.RunWith(x.Display, cache, "play", "--data-dir", Path.Combine(folder, "data"), "--frames", "1");
        Assert.True(run.Code == 0, run.Err);
        Assert.DoesNotContain(GameSession.GameErrorPrefix, run.Err);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
