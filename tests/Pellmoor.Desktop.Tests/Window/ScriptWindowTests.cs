/*
 * Runs the same script format through the sim and play commands in separate processes and compares
 * exit codes and output. Write puts each script in the test's temporary folder, which Dispose
 * deletes with the saves made there. The refusals are checked too: options that clash with a
 * script, and a script line that cannot be read.
 */
namespace Pellmoor.Desktop.Tests.Window;

/// <summary><c>play --script</c>: a sim script played in the real window, frame by frame, instead of the mouse and keys.</summary>
[Collection(ClimbWindowCollection.Name)]
public sealed class ScriptWindowTests(XServer x) : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-script-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Seed, language and clock are all set in the script, so two runs do not differ by a drawn
    /// seed or the time of day. The prints and the final dump produce the output that is compared.
    /// </summary>
    const string Climb = """
        seed 2
        lang en
        clock 2026-12-22T09:00:00
        save Pellmoor_GuideId int 1
        start
        wait 4
        print GameData.IsLoadPanel
        click Canvas/MainPanel/StartPanel/StartArea
        hold scene 4
        print GameData.MovePos.Count
        dump
        """;

    [Fact]
    public void A_script_played_in_the_window_prints_the_very_bytes_the_sim_prints()
    {
        x.Need();
        var script = Write("climb.txt", Climb);
        // Each run gets its own data folder, so the window does not start from what the sim saved.
        var sim = GameProcess.Run(null, "sim", script, "--data-dir", Path.Combine(folder, "sim"));
        var window = GameProcess.Run(x.Display, "play", "--script", script, "--data-dir", Path.Combine(folder, "window"), "--window", "540x960");
        Assert.True(sim.Code == 0, sim.Err);
        Assert.True(window.Code == 0, window.Err);
        // Without this check, two runs that both printed nothing would pass as equal.
        Assert.Contains("\"expr\":\"dump\"", window.Out);
        Assert.Equal(sim.Out, window.Out);
    }

    public static TheoryData<string[], string> Refused => new()
    {
        { ["--frames", "10"], "leave out --frames" },
        { ["--record", "r.txt"], "leave out --frames and --record" },
    };

    [Theory, MemberData(nameof(Refused))]
    public void A_script_with_frames_or_a_recording_is_refused_with_exit_two(string[] extra, string reason)
    {
        var script = Write("short.txt", "start\nwait 1\n");
        // No display is passed, so the refusal has to come without a window.
        var (code, _, error) = GameProcess.Run(null, ["play", "--script", script, "--data-dir", folder, .. extra]);
        Assert.Equal(2, code);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_bad_line_stops_the_play_before_the_window_opens()
    {
        x.Need();
        var script = Write("bad.txt", "start\nwait 1\ntap 10\n");
        var (code, output, error) = GameProcess.Run(x.Display, "play", "--script", script, "--data-dir", folder, "--window", "540x960");
        Assert.Equal(2, code);
        Assert.StartsWith("sim: line 3: ", error.Trim());
        Assert.True(string.IsNullOrWhiteSpace(output), output);
    }

    string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
