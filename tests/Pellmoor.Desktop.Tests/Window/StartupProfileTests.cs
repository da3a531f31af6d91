namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The list of methods a run compiled, kept in the data folder so the next start compiles them ahead.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartupProfileTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-profile-").FullName;

    [Fact]
    public void A_run_keeps_the_list_and_a_damaged_one_never_stops_the_next_start()
    {
        x.Need();
        string[] play = ["play", "--data-dir", folder, "--frames", "1"];
        var first = GameProcess.Run(x.Display, play);
        Assert.True(first.Code == 0, first.Err);
        var profile = Path.Combine(folder, PlayLoop.StartupProfile);
        var kept = File.ReadAllBytes(profile);
        Assert.NotEmpty(kept);

        // A run cut off while writing it, and a file that is not one at all.
        var random = new Random(1);
        var noise = new byte[kept.Length];
        random.NextBytes(noise);
        foreach (var damaged in new[] { kept[..(kept.Length / 2)], noise })
        {
            File.WriteAllBytes(profile, damaged);
            var next = GameProcess.Run(x.Display, play);
            Assert.True(next.Code == 0, next.Err);
            Assert.DoesNotContain(GameSession.GameErrorPrefix, next.Err);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
