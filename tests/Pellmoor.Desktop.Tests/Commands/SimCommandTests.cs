/*
 * Feeds small script files to the sim command and compares exit code, output and error text. Some
 * tests start the real program as a child process through Exe.Run, while others call Program.Run
 * in this process through the private Run, with string writers in place of the console. Script
 * writes the lines to a file in the temp folder and returns its path. A printed value comes out as
 * a JSON line holding the script's line number, the expression and the value.
 */
using System.Text.Json;
using Pellmoor.Rewards;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Tests.Commands;

[Collection(OneWorldAtATime.Name)]
public sealed class SimCommandTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    string Script(params string[] lines)
    {
        // A fresh name for each call, so one test can write several scripts without overwriting
        // the first.
        var path = Path.Combine(temp.Path, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void A_bad_line_exits_two_naming_its_line_and_prints_nothing()
    {
        var (code, output, error) = Exe.Run("sim", Script("start", "# the next line is wrong", "wait 1", "jump 3 4"));
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Equal("sim: line 4: unknown command 'jump'", error.TrimEnd());
    }

    [Fact]
    public void A_script_that_cannot_be_read_exits_two()
    {
        var (code, output, error) = Exe.Run("sim", Path.Combine(temp.Path, "missing.txt"));
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The message names the file alone, without its folder.
        Assert.StartsWith("sim: cannot read missing.txt", error);
    }

    [Fact]
    public void The_data_dir_keeps_the_save_and_the_seed_option_picks_the_draw()
    {
        var data = Path.Combine(temp.Path, "data");
        // Puts level 20 into the save before the game starts; the runs below read it back from the
        // same folder, which shows that it outlived this process.
        Assert.Equal(0, Exe.Run("sim", Script("save Pellmoor_Level int 20", "start", "frames 1"), "--data-dir", data).Code);
        Assert.True(File.Exists(Path.Combine(data, Platform.Store.DataFolder.FileName)));
        var read = Script("start", "frames 1", "print save Pellmoor_Level", "print GameManger.LevelNum");
        var first = Exe.Run("sim", read, "--data-dir", data, "--seed", "3");
        var second = Exe.Run("sim", read, "--data-dir", data, "--seed", "3");
        Assert.Equal(0, first.Code);
        Assert.Contains("{\"line\":3,\"expr\":\"save Pellmoor_Level\",\"value\":20}", first.Out);
        // The whole outputs are compared, so with the same seed and folder the drawn LevelNum must
        // be equal too.
        Assert.Equal(first.Out, second.Out);
    }

    [Fact]
    public void Bench_prints_game_and_wall_seconds_as_the_last_line()
    {
        var (code, output, _) = Exe.Run("sim", Script("start", "wait 60", "print GameData.IsLoadPanel"), "--bench");
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line from the print and one from --bench, which must come last.
        Assert.Equal(2, lines.Length);
        using var bench = JsonDocument.Parse(lines[^1]);
        Assert.Equal(["game_seconds", "wall_seconds", "ratio"], bench.RootElement.EnumerateObject().Select(p => p.Name));
        // Game time may run past the 60 seconds waited by up to 0.02, but may not fall short of
        // them.
        Assert.InRange(bench.RootElement.GetProperty("game_seconds").GetDouble(), 60.0, 60.02);
    }

    [Fact]
    public void An_endless_script_is_refused_in_one_line()
    {
        // This device never reaches an end of file, so the reading has to stop at the size limit;
        // a reader that waited for the end would hang or run out of memory.
        var (code, output, error) = Run("sim", "/dev/zero");
        Assert.Equal((2, ""), (code, output));
        Assert.Equal("sim: zero is larger than a script may be (64 MB)", error.TrimEnd());
    }

    /// <summary>The program's own entry, in this process, so the options go through its real parser.</summary>
    static (int Code, string Out, string Error) Run(params string[] args)
    {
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
        Assert.True(code == 0, error);
        Assert.Equal("{\"line\":3,\"expr\":\"LoadPanel.text.Content\",\"value\":\"" + shown + "\"}", output.TrimEnd());
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("zh-TW")]
    public void A_language_other_than_en_or_zh_is_refused_before_the_script_runs(string lang)
    {
        // zh-TW is refused like fr: the option takes the exact codes, not regional forms of them.
        var (code, output, error) = Run("sim", Script("start", "print LoadPanel.text.Content"), "--lang", lang);
        Assert.NotEqual(0, code);
        // A print that ran would have left a "line" field in the output, so its absence shows that
        // the script did not get that far.
        Assert.DoesNotContain("\"line\"", output);
        Assert.Contains("'" + lang + "'", error);
    }

    [Fact]
    public void The_info_url_option_asks_that_server_for_the_quotas()
    {
        using var server = new LoopbackServer("0-1-0-2");
        var script = Script("start", "frames 3", "print PlanManager.MoreAD");
        var (code, output, error) = Run("sim", script, "--info-url", server.BaseUrl);
        Assert.True(code == 0, error);
        // Three frames run but a single request may arrive, and its path must carry the app id.
        Assert.Equal("GET /Byte/class/" + PlanTuning.AppId + "/OpenInfo.php HTTP/1.1", Assert.Single(server.Requests));
        // The server's answer 0-1-0-2 fills the first four places in order, and the places it does
        // not mention read 0.
        Assert.Equal("{\"line\":3,\"expr\":\"PlanManager.MoreAD\",\"value\":[0,1,0,2,0,0,0,0,0,0,0,0,0,0,0]}", output.TrimEnd());
    }

    [Fact]
    public void Without_info_url_no_server_is_asked_and_the_log_says_so()
    {
        var (code, output, error) = Run("sim", Script("start", "frames 3", "print log"));
        Assert.True(code == 0, error);
        // The two log lines tell the cases apart: no server set is reported as such, not as a
        // request that failed.
        Assert.Contains(PlanManager.NoServerLine, output);
        Assert.DoesNotContain(PlanManager.ServerErrorLine, output);
    }
}
