using System.Globalization;
using Pellmoor.Character;
using Pellmoor.Climb;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Services;
using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Store;
using Pellmoor.State;
using Raylib_cs;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// The benchmark: the game at 720 x 1280 without vsync, each scene a player meets measured against a reference
/// frame and a floor frame drawn in the same window just before it. A level-1 window shows the main screen at rest, a climb, the
/// same climb letterboxed, and the win screen; a level-10 window a late climb among fading boards and the fail screen.
/// </summary>
public static class BenchRun
{
    const int Width = 720, Height = 1280;

    /// <summary>Wider than 9:16, so the content is drawn into a box of the window between bars.</summary>
    const int LetterboxWidth = 1000;

    /// <summary>Boards laid before the level-10 climb is measured: near its top, most boards below have faded.</summary>
    const int LateBoards = 220;

    const int MostBirds = 3;

    public static int Run(float seconds, string? screenshots, Terminal terminal)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            terminal.Error.WriteLine(problem);
            return DisplayCheck.ExitCode;
        }
        var phases = new List<Phase>();
        LevelOne(seconds, screenshots, phases);
        LevelTen(seconds, screenshots, phases);
        foreach (var (name, (times, own, floor, content), scene) in phases)
            terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-10} p50 {times.Percentile(50),6:0.00} ms  p99 {times.Percentile(99),6:0.00} ms  x{times.Ratio(50, own):0.00} / x{times.Ratio(99, own):0.00} of the reference  x{times.Ratio(50, floor):0.00} / x{times.Ratio(99, floor):0.00} of the floor  ({times.Count} frames; {content.Width} x {content.Height} content; {scene})"));
        var (reference, floors) = (All(phases, p => p.Reference), All(phases, p => p.Floor));
        terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"reference  p50 {reference.Percentile(50),6:0.00} ms  p99 {reference.Percentile(99),6:0.00} ms  ({reference.Count} frames)"));
        terminal.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"floor      p50 {floors.Percentile(50),6:0.00} ms  p99 {floors.Percentile(99),6:0.00} ms  ({floors.Count} frames: clear, one gradient, present)"));
        var json = string.Join(",", phases.Select(p => $"\"{p.Name}\":{p.Times.Times.Json(p.Times.Reference, p.Times.Floor)}"));
        terminal.Out.WriteLine($"{{\"reference\":{reference.Json()},\"floor\":{floors.Json()},{json},\"late_over_level1_p99\":{Late(phases)}}}");
        return 0;
    }

    /// <summary>One yardstick's frames over every phase.</summary>
    static FrameTimes All(List<Phase> phases, Func<PhaseTimes, FrameTimes> of)
    {
        var all = new FrameTimes();
        foreach (var phase in phases) all.AddAll(of(phase.Times));
        return all;
    }

    /// <summary>A measured scene: its name, its frames with the reference frames between them, and what it shows.</summary>
    readonly record struct Phase(string Name, PhaseTimes Times, string Scene);

    /// <summary>
    /// The late level-10 climb's p99 over the level-1 climb's, each taken as its ratio to the reference frames
    /// drawn between its own: the two climbs run half a minute apart, and the machine's load may change meanwhile.
    /// </summary>
    static string Late(List<Phase> phases)
    {
        double Ratio(string name) => phases.Find(p => p.Name == name) is { Name: not null } p ? p.Times.Times.Ratio(99, p.Times.Reference) : 0;
        var (late, light) = (Ratio("climb10"), Ratio("climb1"));
        return (light > 0 ? late / light : 0).ToString("0.00", CultureInfo.InvariantCulture);
    }

    static void LevelOne(float seconds, string? screenshots, List<Phase> phases)
    {
        // A practised climber: quick and tireless, so the climb builds much of the spiral.
        var pilot = new Autopilot { Climbing = false };
        Play(new BenchSave(1, SpeedLevel: 10, StaminaLevel: 300), pilot, seconds, screenshots, stage =>
        {
            phases.Add(new Phase("main", stage.Measure("main"), "main screen at rest"));
            pilot.Climbing = true;
            stage.Until(() => pilot.Started, 5f);
            phases.Add(new Phase("climb1", stage.Measure("climb1"), $"level 1 up to board {Laid()}"));
            Raylib.SetWindowSize(LetterboxWidth, Height);
            stage.Until(() => stage.Session.Window.Box.X > 0, 2f);
            phases.Add(new Phase("letterbox", stage.Measure("letterbox"), $"{LetterboxWidth} x {Height} window, up to board {Laid()}"));
            Raylib.SetWindowSize(Width, Height);
            stage.Until(() => stage.Session.Window.Direct, 2f);
            stage.FastForward(() => Shown(UIManger._instance?.WinPanel), 600f);
            pilot.Climbing = false;
            phases.Add(new Phase("win", stage.Measure("win"), "win screen"));
        });
    }

    static void LevelTen(float seconds, string? screenshots, List<Phase> phases)
    {
        // A patient player: short bursts and long rests; the oldest board disappears every interval meanwhile, so
        // by the late climb most boards laid have faded away.
        var pilot = new Autopilot(2.4f, 7f);
        Play(new BenchSave(10, SpeedLevel: 1, StaminaLevel: 20), pilot, seconds, screenshots, stage =>
        {
            stage.FastForward(() => Laid() >= LateBoards || GameData._instance?.Isfail == true, 900f);
            phases.Add(new Phase("climb10", stage.Measure("climb10"), $"level 10 from board {LateBoards} to {Laid()}, {LevelManger._instance?.DisappearNum ?? 0} gone"));
            pilot.Climbing = false;
            stage.FastForward(() => Shown(UIManger._instance?.FailPanel), 120f);
            phases.Add(new Phase("fail", stage.Measure("fail"), "fail screen"));
        });
    }

    static int Laid() => LevelManger._instance?.MoveIndex ?? 0;

    static bool Shown(SceneObject? o) => o?.ActiveInHierarchy == true;

    readonly record struct BenchSave(int Level, int SpeedLevel, int StaminaLevel);

    /// <summary>A window on a fresh save, the loading screen passed, handed to the phases.</summary>
    static void Play(BenchSave save, Autopilot pilot, float seconds, string? screenshots, Action<BenchStage> phases)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pellmoor-bench-{Environment.ProcessId}-{save.Level}");
        try
        {
            Prepare(folder, save);
            var options = new DesktopOptions { DataDir = folder, Seed = 1, Language = "en" };
            using var session = new GameSession(options, new WindowSettings(Width, Height, false), vsync: false, resizable: false);
            using var frame = new ReferenceFrame();
            Raylib.SetTargetFPS(0);
            session.Pilot = pilot.Drive;
            var stage = new BenchStage(session, frame, seconds, screenshots);
            stage.FastForward(() => GameData._instance?.IsLoadPanel == true, 30f);
            phases(stage);
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    static void Prepare(string folder, BenchSave save)
    {
        using var store = SqlitePrefs.OpenDefault(folder, WriterLog.Stderr());
        store.SetInt(PlayeData.Level, save.Level);
        store.SetInt(PlayeData.SpeedLevel, save.SpeedLevel);
        store.SetInt(PlayeData.StaminaLevel, save.StaminaLevel);
        // The guide has been seen: its pointing hand would wait for a tap the climber never gives.
        store.SetInt(PlayeData.GuideId, 1);
        // The heaviest climber a player has: every piece of clothing won, all three birds perched, and an egg on
        // the back with the most steps an egg takes, so it neither cracks nor hatches during the climbs.
        foreach (var worn in new[] { PlayeData.PropJacket, PlayeData.PropTrousers, PlayeData.PropHeadband, PlayeData.PropShoes }) store.SetInt(worn, 1);
        store.SetInt(PlayeData.BirNum, MostBirds);
        store.SetInt(PlayeData.BirDegg, EggSteps.For(MostBirds));
        store.Commit();
    }
}
