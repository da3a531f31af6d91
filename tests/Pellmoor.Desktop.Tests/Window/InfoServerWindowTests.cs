using Pellmoor.Rewards;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The windowed game asks an information server only when the command line names one.</summary>
[Collection(WindowCollection.Name)]
public sealed class InfoServerWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-info-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string[] Play(params string[] more) => ["play", "--data-dir", folder, "--seed", "3", "--window", "540x960", "--frames", "120", .. more];

    [Fact]
    public void Play_asks_the_server_named_by_info_url_and_none_without_it()
    {
        x.Need();
        using var server = new LoopbackServer("0-1");
        var without = GameProcess.Run(x.Display, Play());
        Assert.True(without.Code == 0, without.Err);
        Assert.Contains(PlanManager.NoServerLine, without.Err);
        Assert.Empty(server.Requests);

        var with = GameProcess.Run(x.Display, Play("--info-url", server.BaseUrl));
        Assert.True(with.Code == 0, with.Err);
        Assert.Equal("GET /Byte/class/" + PlanTuning.AppId + "/OpenInfo.php HTTP/1.1", Assert.Single(server.Requests));
        Assert.Contains(PlanManager.ServerAnswerLine + "0-1", with.Err);
        Assert.DoesNotContain(PlanManager.NoServerLine, with.Err);
    }
}
