using Pellmoor.Rewards;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The windowed game asks an information server only when the command line names one.</summary>
[Collection(WindowCollection.Name)]
public sealed class InfoServerWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-info-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Plays until the game has logged <paramref name="line"/> (whether it asked a server, and what came back), and answers its log.</summary>
    string PlayUntil(string line, params string[] more)
    {
        using var game = GameProcess.Start(x.Display, ["play", "--data-dir", folder, "--seed", "3", "--window", "540x960", .. more]);
        game.WaitForLog(line);
        Assert.Equal(0, game.Stop());
        return game.Errors;
    }

    [Fact]
    public void Play_asks_the_server_named_by_info_url_and_none_without_it()
    {
        x.Need();
        using var server = new LoopbackServer("0-1");
        PlayUntil(PlanManager.NoServerLine);
        Assert.Empty(server.Requests);

        var with = PlayUntil(PlanManager.ServerAnswerLine, "--info-url", server.BaseUrl);
        Assert.Equal("GET /Byte/class/" + PlanTuning.AppId + "/OpenInfo.php HTTP/1.1", Assert.Single(server.Requests));
        Assert.Contains(PlanManager.ServerAnswerLine + "0-1", with);
        Assert.DoesNotContain(PlanManager.NoServerLine, with);
    }
}
