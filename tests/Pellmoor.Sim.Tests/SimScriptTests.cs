/*
 * Feeds small scripts to the simulator through SimRun.Of and checks what comes back: the exit
 * code, the error text and the printed JSON lines, which ValueAt looks up by script line number.
 * Exit code 0 means that the script ran to its end, 2 that a line was refused, and 1 that game
 * code threw while a line ran. Bad lines are refused before anything runs, whereas targets that
 * only the running game can resolve stop it midway, after the earlier prints. The tables
 * BadScripts and Printed feed two of the theories.
 */
namespace Pellmoor.Sim.Tests;

public class SimScriptTests
{
    /// <summary>
    /// Holds the example against Saves.Defaults, so a new default must also be printed by
    /// first-run.txt: a key the script does not print makes the lookup in saves throw.
    /// </summary>
    [Fact]
    public void The_first_run_example_prints_the_first_run_defaults()
    {
        var run = SimRun.Of(File.ReadAllText(SimRun.RepoFile("examples/first-run.txt")));
        Assert.Equal((0, ""), (run.ExitCode, run.Error));
        var printed = run.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
        // Cuts the five characters of "save " off, so save Pellmoor_Level gives the key
        // Pellmoor_Level; GetRawText keeps the JSON spelling, where an absent key reads null.
        var saves = printed.Where(p => p.GetProperty("expr").GetString()!.StartsWith("save ", StringComparison.Ordinal))
            .ToDictionary(p => p.GetProperty("expr").GetString()![5..], p => p.GetProperty("value").GetRawText());
        foreach (var (key, value) in Saves.Defaults)
            Assert.Equal(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture), saves[key]);
        Assert.Equal("null", saves["Pellmoor_Gold"]);
    }

    /// <summary>
    /// Runs one script twice under seed 7 and compares the whole output, dump included. A restart
    /// in the middle makes sure that the second launch repeats too.
    /// </summary>
    [Fact]
    public void The_same_seed_and_script_print_the_same_bytes()
    {
        string[] script =
        [
            "save Pellmoor_Level int 15",
            "start",
            "wait 4",
            "print GameManger.LevelNum",
            "tap scene",
            "invoke GameManger.LoadLevel",
            "print GameManger.LevelNum",
            "restart",
            "frames 2",
            "print GameManger.LevelNum",
            "print log",
            "dump",
        ];
        var first = SimRun.Of(string.Join("\n", script), seed: 7);
        var second = SimRun.Of(string.Join("\n", script), seed: 7);
        Assert.Equal(0, first.ExitCode);
        // Four prints and the dump give one line each; save, start, wait, tap, invoke, restart and
        // frames print nothing.
        Assert.Equal(5, first.Lines.Count);
        Assert.Equal(first.Output, second.Output);
        var layouts = Enumerable.Range(0, 9).Select(seed => SimRun.Of(string.Join("\n", script), seed: seed).ValueAt(4)).Distinct();
        Assert.True(layouts.Count() > 1, "the seed does not reach the layout draw");
    }

    /// <summary>
    /// Plays the same pointer gestures with three ways of stepping frames and compares the results.
    /// A frame line with the length of a fixed frame must equal the frames command, also when the
    /// pointer is let go at x = -40, left of the canvas.
    /// </summary>
    [Fact]
    public void Frames_of_a_given_length_step_as_the_fixed_frames_do_and_a_pointer_may_leave_the_canvas()
    {
        // 1/60 s as its shortest text: the very float the fixed frame is.
        var sixtieth = (1f / 60f).ToString("R", System.Globalization.CultureInfo.InvariantCulture);
        // Pressed on the scene, dragged, let go off the canvas, then a press and release off it inside one frame.
        string Run(string frames) => string.Join("\n", SimRun.Of("save Pellmoor_GuideId int 1", "start", frames, "click Canvas/MainPanel/StartPanel/StartArea",
            "press 360 900", frames, "move 380 910", frames, "release -40 1300", frames, "press -40 900", "release -40 900", frames,
            "print GameData.StartGame", "print GameData.MovePos.Count", "dump").Printed);
        // Printed gives expr=value texts without line numbers, so the runs compare equal although
        // 240 frame lines push the later lines down.
        var fixedFrames = Run("frames 240");
        Assert.Equal(fixedFrames, Run(string.Join("\n", Enumerable.Repeat("frame " + sixtieth, 240))));
        // Shows that the click did start the game, since two runs in which nothing happened would
        // match as well.
        Assert.StartsWith("GameData.StartGame=true\nGameData.MovePos.Count=", fixedFrames);
        // The same count of longer frames, 240 × 0.02 = 4.8 s against 4 s, must end differently;
        // this proves that the given length reaches the game.
        Assert.NotEqual(fixedFrames, Run(string.Join("\n", Enumerable.Repeat("frame 0.02", 240))));
    }

    [Fact]
    public void A_seed_line_seeds_the_next_start()
    {
        var inScript = SimRun.Of("seed 7", "save Pellmoor_Level int 15", "start", "frames 1", "print GameManger.LevelNum");
        var onCommandLine = SimRun.Of("save Pellmoor_Level int 15\nstart\nframes 1\nprint GameManger.LevelNum", seed: 7);
        Assert.Equal(onCommandLine.Output.Replace("\"line\":4", "\"line\":5"), inScript.Output);
    }

    public static TheoryData<string, int, string> BadScripts => new()
    {
        { "start\nfly 3", 2, "unknown command 'fly'" },
        { "start\nwait soon", 2, "'soon' is not a number" },
        { "start\nwait -1", 2, "negative" },
        { "start\nframes 1.5", 2, "not a whole number" },
        { "start\ntap 800 10", 2, "outside the canvas" },
        { "start\nhold -5 10 1", 2, "outside the canvas" },
        { "start\nframe -0.1", 2, "negative" },
        { "start\nframe", 2, "usage: frame SECONDS" },
        { "start\nmove 10", 2, "usage: move X Y" },
        { "start\nrelease 10 x", 2, "'x' is not a number" },
        { "start\ntap 10", 2, "usage: tap X Y|scene" },
        { "start\nhold scene", 2, "usage: hold" },
        { "lang fr", 1, "unknown language 'fr'" },
        { "clock 2026-13-01T09:00:00", 1, "is not YYYY-MM-DDTHH:MM:SS" },
        { "network maybe", 1, "neither on nor off" },
        { "save Pellmoor_Level int 1.5", 1, "not a whole number" },
        { "save Pellmoor_Level text 1", 1, "neither int nor float" },
        { "wait 1", 1, "not started yet" },
        { "start\nstart", 2, "already started" },
        { "start\nprint Nobody.Height", 2, "unknown type 'Nobody'" },
        { "start\nprint GameData.Altitude", 2, "no public field, property or getter Altitude" },
        { "start\ninvoke GameManger.Fly", 2, "no public operation Fly" },
        { "start\ninvoke PlayeData.SetLevel true", 2, "taking (bool)" },
        { "start\nvideo maybe", 2, "unknown video answer" },
        { "start\nclick", 2, "usage: click PATH" },
        { "print save", 1, "usage: print" },
        { "start\ndump now", 2, "takes no arguments" },
        { "start\nclick Nobody.SetBut", 2, "unknown type 'Nobody'" },
        { "start\nclick GameData.Height", 2, "GameData.Height holds a Single, not an interface object" },
        { "start\nclick MainPanel.SetBut[0]", 2, "SceneObject SetBut is not a list or array" },
        { "start\nprint GameData.Height[0]", 2, "is not a list or array" },
        { "start\nprint GameData.MovePos[x]", 2, "index: 'x' is not a whole number" },
        { "start\nprint GameData.MovePos[-1]", 2, "index -1 is negative" },
        { "start\ninvoke TavrinAdsManager.SendChannelInfo \"open", 2, "a quoted text is not closed" },
        { "start\ninvoke TavrinAdsManager.SendChannelInfo \"a\"b", 2, "a quoted text must end its word" },
        { "start\ninvoke TavrinAdsManager.SendChannelInfo 5", 2, "taking (int)" },
        { "start\ninvoke PlayeData.SetLevel \"3\"", 2, "taking (text)" },
        { "start\ninvoke PoolControl.Spawn GameData.Height /Canvas 1", 2, "taking (Single, SceneObject, int)" },
        { "start\ninvoke \"GameManger.LoadLevel\"", 2, "usage: invoke Type.Operation" },
        { "start\nwait 1e30", 2, "seconds: 1e30 is more than 3600 s" },
        { "start\nhold scene 1e9", 2, "seconds: 1e9 is more than 3600 s" },
        { "start\nframe 1e30", 2, "seconds: 1e30 is more than 10 s" },
        { "start\nframes 2147483647", 2, "frames: 2147483647 is more than 216000" },
        { "start" + string.Concat(Enumerable.Repeat("\nwait 3600", 25)), 26, "the script runs past 24 hours of game time" },
        { "start\nkey Jump", 2, "unknown key 'Jump' (one of Up, Down, Left, Right, Tab, Shift+Tab, Enter, Space, Esc)" },
        { "start\npad X", 2, "unknown pad 'X'" },
        { "start\nkey hold Space", 2, "usage: key NAME | key hold NAME SECONDS" },
        { "start\npad hold A soon", 2, "'soon' is not a number" },
        { "start\npad", 2, "usage: pad NAME" },
        { "key Enter", 1, "not started yet" },
    };

    /// <summary>
    /// The clock starts one minute before the end of the last day a date can hold, so a wait of 120
    /// s runs well past it. The clock may stop there, but the run must still end with exit code 0.
    /// </summary>
    [Fact]
    public void A_clock_at_the_end_of_what_a_date_holds_stays_there_while_the_game_plays_on()
    {
        var run = SimRun.Of("clock 9999-12-31T23:59:00\nstart\nwait 120\nprint GameManger.LevelNum");
        Assert.Equal((0, ""), (run.ExitCode, run.Error));
        Assert.Contains("\"value\":1", run.Output);
    }

    /// <summary>
    /// Covers faults that can be seen from the script alone, and shows that none of its lines ran:
    /// there is no output, although a print follows, and the data folder stays empty.
    /// </summary>
    [Theory, MemberData(nameof(BadScripts))]
    public void A_bad_line_stops_the_run_before_anything_runs_with_exit_two(string script, int line, string reason)
    {
        using var folder = new TempFolder();
        var run = SimRun.Of("# a comment first\n" + script.Replace("\n", "\n\n") + "\nprint save Pellmoor_Level", folder.Path);
        var expectedLine = 1 + (line - 1) * 2 + 1;
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        Assert.StartsWith($"sim: line {expectedLine}: ", run.Error);
        Assert.Contains(reason, run.Error);
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("Canvas/WinPanel", "cannot click Canvas/WinPanel: WinPanel is hidden")]
    [InlineData("Canvas/NoSuchPanel", "no object at Canvas/NoSuchPanel")]
    [InlineData("Canvas/MainPanel/GoldBar", "cannot click Canvas/MainPanel/GoldBar: GoldBar is not clickable here")]
    public void A_click_on_a_hidden_or_unclickable_object_stops_the_run_with_exit_two_before_it_presses(string target, string reason)
    {
        var run = SimRun.Of("start", "wait 4", "print GameData.IsLoadPanel", "click " + target, "print GameData.IsLoadPanel");
        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"sim: line 4: {reason}\n", run.Error);
        Assert.Equal("true", run.ValueAt(3));
        Assert.DoesNotContain(run.Lines, l => l.Contains("\"line\":5"));
    }

    /// <summary>
    /// Here the target may be named through a field or list, whose contents exist only in the
    /// running game. An index equal to the count is already too high: BoardObj has 10 elements, so
    /// 9 is the last and [10] is refused. A negative index never gets this far, as BadScripts
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("click UIManger.WinPanel", "cannot click UIManger.WinPanel: WinPanel is hidden")]
    [InlineData("click MainPanel.Gold", "cannot click MainPanel.Gold: Gold is not clickable here")]
    [InlineData("click GameManger.LevelObj", "cannot click GameManger.LevelObj: Level1 is not an interface object")]
    [InlineData("click GameData.MovePos[0]", "GameData.MovePos[0]: no element 0 (0 in MovePos)")]
    [InlineData("print GameData.BoardObj[10]", "GameData.BoardObj[10]: no element 10 (10 in BoardObj)")]
    [InlineData("invoke PoolControl.Spawn \"Pellmoor/UI/TipsGold1\" Canvas/Nothing 1", "no object at Canvas/Nothing")]
    [InlineData("invoke PlanManager.DisplayButton /GameManger", "/GameManger has no Button")]
    [InlineData("invoke PoolControl.Spawn \"Pellmoor/UI/TipsGold1\" GameData.MovePos[2] 1", "GameData.MovePos[2]: no element 2 (0 in MovePos)")]
    public void A_hidden_covered_or_missing_target_named_by_a_field_stops_the_run_with_exit_two_before_it_acts(string command, string reason)
    {
        var run = SimRun.Of("start", "wait 4", "print GameData.IsLoadPanel", command, "print GameData.IsLoadPanel", "print PlayeData.GetGold");
        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"sim: line 4: {reason}\n", run.Error);
        Assert.Equal("true", run.ValueAt(3));
        Assert.DoesNotContain(run.Lines, l => l.Contains("\"line\":5"));
    }

    /// <summary>
    /// After restart LevelObj stays null until a frame has run, so a click straight after it finds
    /// a valid field with nothing in it. That counts as a refused target with exit code 2, not as
    /// failing game code.
    /// </summary>
    [Fact]
    public void A_field_that_holds_nothing_is_a_missing_target()
    {
        var run = SimRun.Of("start", "restart", "click GameManger.LevelObj");
        Assert.Equal((2, "sim: line 3: no object in GameManger.LevelObj\n"), (run.ExitCode, run.Error));
    }

    [Fact]
    public void Game_code_that_fails_while_a_line_runs_exits_one_naming_the_line()
    {
        var run = SimRun.Of("start", "frames 1", "print GameManger.LevelNum", "invoke GameData.GetBoardObj 50", "print GameManger.LevelNum");
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("sim: line 4: GameData.GetBoardObj failed: ArgumentOutOfRangeException", run.Error);
        Assert.Single(run.Lines);
    }

    /// <summary>Scripts (lines split at ";") and the values they print, as "LINE=JSON".</summary>
    public static TheoryData<string, string, string[]> Printed => new()
    {
        {
            "a click presses and releases on a shown button",
            "start; wait 4; print UIManger.SetPanel; click Canvas/MainPanel/SetBut; print UIManger.SetPanel",
            ["3={\"name\":\"SetPanel\",\"active\":false}", "5={\"name\":\"SetPanel\",\"active\":true}"]
        },
        {
            "values saved before start are what an earlier run left; an absent key prints null",
            "save Pellmoor_Level int 7; save Pellmoor_Gold float 41.7; print save Pellmoor_Level; start; frames 1; " +
            "print GameManger.LevelNum; print GameData.GoldNumber; print save Pellmoor_Gold; print save Pellmoor_Nothing",
            ["3=7", "6=7", "7=41", "8=41.7", "9=null"]
        },
        {
            "restart keeps the store and launches the game again",
            "start; frames 1; invoke PlayeData.SetGold 12.9; invoke PlayeData.SetLevel 3; restart; print GameManger.LevelObj; " +
            "frames 1; print save Pellmoor_Gold; print GameData.GoldNumber; print GameManger.LevelObj",
            ["6=null", "8=12.9", "9=12", "10={\"name\":\"Level3\",\"active\":true}"]
        },
        {
            "host messages reach the bridge object between frames",
            "start; host SendChannelInfo huawei store; print TavrinAdsManager.ChannelName; frames 1; print TavrinAdsManager.ChannelName",
            ["3=\"debug\"", "5=\"huawei store\""]
        },
        {
            "a quoted host text reaches the bridge without its quotes",
            "start; host SendChannelInfo \"huawei  store \\\"7\\\"\"; frames 1; print TavrinAdsManager.ChannelName",
            ["4=\"huawei  store \\\"7\\\"\""]
        },
        {
            "a host message the bridge has no operation for is logged",
            "start; frames 1; print log; host VideoRewardCallback; frames 1; print log",
            ["6=[\"host message VideoRewardCallback: TavrinAdsManager has no such operation\"]"]
        },
        {
            "host calls and log lines print once each, also those made before a restart",
            "print host; start; frames 1; invoke TavrinAdsManager.ShowBanner 0; invoke TavrinAdsManager.CloseBanner 0; " +
            "restart; print host; print host; frames 1; print log; print log",
            ["1=[]", "7=[\"ShowBanner(0)\",\"VisableBanner(0)\"]", "8=[]", "11=[]"]
        },
        {
            "the system language is set before start and may change while the game runs",
            "lang zh; start; print Language.IsChinese; lang en; print Language.IsChinese",
            ["3=true", "5=false"]
        },
        {
            "static members and singleton slots print as well",
            "start; print PlayeData.Level; print PlayeData.GetLevel; print GameData._instance",
            ["2=\"Pellmoor_Level\"", "3=1", "4={\"type\":\"GameData\",\"name\":\"GameManger\",\"active\":true}"]
        },
        {
            "a click finds the button held in a field of the live instance",
            "start; wait 4; click MainPanel.SetBut; print UIManger.SetPanel",
            ["4={\"name\":\"SetPanel\",\"active\":true}"]
        },
        {
            "print reads an element of a list or an array, and members of the element",
            "start; frames 1; print GameData.BoardObj[1]; print GameData.DisappearNum[2]; print GameData.BoardObj[1].Length; print PlanManager.MoreAD[0]",
            ["3=\"Pellmoor/Board/2\"", "4=1.1", "5=16", "6=0"]
        },
        {
            "invoke takes quoted text whole: spaces, escaped quotes and a # inside it",
            "start; invoke TavrinAdsManager.SendChannelInfo \"huawei # \\\"store\\\"\"   # a comment; print TavrinAdsManager.ChannelName",
            ["3=\"huawei # \\\"store\\\"\""]
        },
        {
            "invoke takes objects by the field that holds them and by scene path, a root written /Name",
            "start; frames 1; invoke PoolControl.Spawn \"Pellmoor/UI/TipsGold1\" GameData.TipsGoldPos 1; " +
            "invoke PoolControl.Spawn \"Pellmoor/UI/TipsGold1\" /TipsGoldPos 1; invoke PoolControl.Spawn \"Pellmoor/UI/TipsGold1\" Canvas/MainPanel 1; print PlayeData.GetGold",
            ["6=1.5"]
        },
        {
            "an object argument reaches a parameter of a component type as that component of the object",
            "start; wait 4; print MainPanel.VideoRecordBtn; invoke PlanManager.DisplayButton MainPanel.VideoRecordBtn; print MainPanel.VideoRecordBtn",
            ["3={\"name\":\"VideoRecordBtn\",\"active\":false}", "5={\"name\":\"VideoRecordBtn\",\"active\":true}"]
        },
    };

    /// <summary>
    /// Each row of Printed is a story, a script and the values expected at some of its lines; lines
    /// that aren't listed are not checked. The story text only serves to name the row when its run
    /// fails.
    /// </summary>
    [Theory, MemberData(nameof(Printed))]
    public void A_script_prints_what_the_game_holds(string what, string script, string[] expected)
    {
        // Each part between semicolons becomes a line numbered from 1, so a semicolon cannot be
        // used inside a script's quoted text here.
        var run = SimRun.Of(script.Split(';', StringSplitOptions.TrimEntries));
        Assert.True(run.ExitCode == 0, what + ": " + run.Error);
        foreach (var item in expected)
        {
            var at = item.IndexOf('=');
            Assert.Equal(item[(at + 1)..], run.ValueAt(int.Parse(item[..at])));
        }
    }

    /// <summary>
    /// The word scene needs a point free of interface elements, and the loading screen leaves none
    /// after 2 frames. After 4 s tap, hold and press all find one, but these touches alone do not
    /// start the game: StartGame stays false.
    /// </summary>
    [Fact]
    public void The_scene_point_is_refused_while_the_loading_screen_covers_everything()
    {
        var covered = SimRun.Of("start", "frames 2", "tap scene");
        Assert.Equal(2, covered.ExitCode);
        Assert.Equal("sim: line 3: no point of the scene is free of interface elements\n", covered.Error);
        var free = SimRun.Of("start", "wait 4", "tap scene", "hold scene 0.5", "press scene", "release", "print GameData.StartGame");
        Assert.Equal((0, "false"), (free.ExitCode, free.ValueAt(7)));
    }

    [Fact]
    public void A_data_dir_keeps_the_save_between_runs()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, SimRun.Of("start\nframes 1\ninvoke PlayeData.SetBirNum 2", folder.Path).ExitCode);
        var again = SimRun.Of("print save Pellmoor_BirNum\nstart\nframes 1\nprint PlayeData.GetBirNum", folder.Path);
        Assert.Equal(("2", "2"), (again.ValueAt(1), again.ValueAt(4)));
    }

    /// <summary>
    /// The log is printed before start because the store is opened, and the bad file moved away,
    /// before the game launches. The level then reads 1, as on a first run.
    /// </summary>
    [Fact]
    public void A_corrupt_save_in_the_data_dir_is_reported_in_the_log_and_the_game_starts_fresh()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.db"), "scribbled over by something else");
        var run = SimRun.Of("print log\nstart\nframes 1\nprint save Pellmoor_Level\nprint log", folder.Path);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("could not be opened", run.ValueAt(1));
        Assert.Contains("moved it to", run.ValueAt(1));
        Assert.Equal("1", run.ValueAt(4));
        Assert.DoesNotContain("moved it to", run.ValueAt(5));
    }

    /// <summary>
    /// Checks the printed form of several kinds of value: an empty list, floats, a scene object
    /// with name and active flag, a quoted string, and the dump with its store and GameData parts.
    /// </summary>
    [Fact]
    public void Prints_show_lists_scene_objects_and_the_dump_of_store_and_run_state()
    {
        var run = SimRun.Of("start", "frames 1", "print GameData.MovePos", "print GameData.DisappearNum", "print UIManger.LoadPanel", "print GameManger.LevelObj.Name", "dump");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("[]", run.ValueAt(3));
        Assert.StartsWith("[1.2,", run.ValueAt(4));
        Assert.Equal("{\"name\":\"LoadPanel\",\"active\":true}", run.ValueAt(5));
        Assert.Equal("\"Level1\"", run.ValueAt(6));
        var dump = run.ValueAt(7);
        Assert.Contains("\"store\":{\"Pellmoor_CurRank\":36315,", dump);
        Assert.Contains("\"GameData\":{\"BoardObj\":[", dump);
        // IsLoadPanel is false while the LoadPanel object is still active, so the flag must not be
        // read as the panel's visibility.
        Assert.Contains("\"IsLoadPanel\":false", dump);
    }

    [Fact]
    public void The_bench_line_comes_last_with_game_and_wall_seconds()
    {
        var run = SimRun.Of("start\nwait 2\nprint GameData.IsLoadPanel", bench: true);
        Assert.Equal(0, run.ExitCode);
        using var doc = System.Text.Json.JsonDocument.Parse(run.Lines[^1]);
        var bench = doc.RootElement;
        Assert.Equal(["game_seconds", "wall_seconds", "ratio"], bench.EnumerateObject().Select(p => p.Name));
        // The wait of 2 s may end up to a frame late, and a frame of 1/60 s is about 0.017 s,
        // hence the upper bound of 2.02.
        Assert.InRange(bench.GetProperty("game_seconds").GetDouble(), 2.0, 2.02);
        Assert.True(bench.GetProperty("wall_seconds").GetDouble() > 0);
    }

    /// <summary>
    /// After a refused line the earlier print remains and nothing is added, so a reader of the last
    /// line must check the exit code before taking it as a bench result.
    /// </summary>
    [Fact]
    public void A_script_that_fails_under_bench_reports_its_fault_once_and_no_bench_line()
    {
        var run = SimRun.Of("start\nwait 4\nprint GameData.IsLoadPanel\nclick Canvas/WinPanel", bench: true);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal(["{\"line\":3,\"expr\":\"GameData.IsLoadPanel\",\"value\":true}"], run.Lines);
        Assert.Equal("sim: line 4: cannot click Canvas/WinPanel: WinPanel is hidden\n", run.Error);
    }
}
