/*
 * Runs the sim command inside the test process and checks what --lang and --info-url change. Each
 * test writes a short script, passes it through Run to the program's entry point and compares the
 * printed JSON line or log. A loopback server stands in for the information server where a request
 * is expected.
 */
using Pellmoor.Platform.Tests;
using Pellmoor.Tests.RunLoop;

namespace Pellmoor.Desktop.Tests.Commands;

/// <summary>The language and the information server chosen on the sim command line, through the program's own parser.</summary>
public sealed class SimLaunchOptionTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    string Script(params string[] lines)
    {
        // The random name keeps scripts in the shared temp folder apart.
        var path = Path.Combine(temp.Path, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    static (int Code, string Out, string Error) Run(params string[] args)
    {
        // Both outputs go to writers made for this call, so nothing from another run can mix in.
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(args, new Terminal(output, error));
        return (code, output.ToString(), error.ToString());
    }

    [Theory]
    [InlineData("zh", "加载中...")]
    [InlineData("en", "LOADING...")]
    public void The_lang_option_picks_the_labels(string lang, string shown)
    {
        var (code, output, error) = Run("sim", Script("start", "frames 1", "print LoadPanel.text.Content"), "--lang", lang);
        // The error text is passed as the assertion's message, so a failed run shows its reason.
        Assert.True(code == 0, error);
        Assert.Equal("{\"line\":3,\"expr\":\"LoadPanel.text.Content\",\"value\":\"" + shown + "\"}", output.TrimEnd());
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("zh-TW")]
    public void A_language_other_than_en_or_zh_is_refused_before_the_script_runs(string lang)
    {
        // The script holds a print, so a run that got that far would leave a "line" entry in the
        // output.
        var (code, output, error) = Run("sim", Script("start", "print LoadPanel.text.Content"), "--lang", lang);
        Assert.NotEqual(0, code);
        Assert.DoesNotContain("\"line\"", output);
        Assert.Contains("'" + lang + "'", error);
    }

    [Fact]
    public void The_info_url_option_asks_that_server_for_the_quotas()
    {
        using var server = new LoopbackServer("0-1-0-2");
        var script = Script("start", "frames 3", "print PlanManager.MoreAD");
        // Three frames give the request time to be answered before the value is printed.
        var (code, output, error) = Run("sim", script, "--info-url", server.BaseUrl);
        Assert.True(code == 0, error);
        Assert.Equal("GET /Byte/class/" + PlanTuning.AppId + "/OpenInfo.php HTTP/1.1", Assert.Single(server.Requests));
        Assert.Equal("{\"line\":3,\"expr\":\"PlanManager.MoreAD\",\"value\":[0,1,0,2,0,0,0,0,0,0,0,0,0,0,0]}", output.TrimEnd());
    }

    [Fact]
    public void Without_info_url_no_server_is_asked_and_the_log_says_so()
    {
        var (code, output, error) = Run("sim", Script("start", "frames 3", "print log"));
        Assert.True(code == 0, error);
        Assert.Contains(PlanManager.NoServerLine, output);
        // The connection error must be missing as well, since it would mean that a request had
        // been tried.
        Assert.DoesNotContain("连接错误", output);
    }
}
