using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Services;
using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.Screens;
using Pellmoor.Sim;
using Pellmoor.Sim.Steps;
using Raylib_cs;

namespace Pellmoor.Desktop.Recording;

/// <summary>
/// <c>play --script FILE</c>: a sim script played in the real window. Its input reaches the game at exact frames of
/// the script's own length, not from the mouse and keys, so a recording plays back on screen and a window test acts
/// at the frame it means. What the script sets before its start (seed, language, clock, network, saved values)
/// sets up the launch; the clock then moves with the frames, as in the sim, and prints go to the output.
/// </summary>
public sealed class ScriptedPlay(DesktopOptions options, WindowSettings window, TextWriter output) : IScriptTarget, IDisposable
{
    readonly WriterLog log = WriterLog.Stderr();
    GameSession? session;
    // The save as the script found it, opened only when it is read or written before the start.
    SqlitePrefs? early;
    // As the sim starts: its clock, English, the network there, seed 1, unless the command line or the script say.
    DesktopOptions launch = options with { FrameClock = options.Clock ?? new HeadlessOptions().Clock, Language = options.Language ?? "en", Network = true };

    /// <summary>Plays the script to its end; the exit codes are the sim's (2: a bad line, 1: the game failed).</summary>
    public static int Run(DesktopOptions options, WindowSettings window, Terminal terminal)
    {
        List<SimStep> steps;
        try { steps = SimScript.Parse(File.ReadAllText(options.Script!)); }
        catch (SimError e)
        {
            terminal.Error.WriteLine(e.ToString());
            return e.ExitCode;
        }
        using var play = new ScriptedPlay(options, window, terminal.Out);
        var code = SimRunner.RunSteps(steps, play, terminal.Error);
        if (code == 0 && options.Screenshot != null && !play.KeepScreenshot(options.Screenshot))
        {
            terminal.Error.WriteLine($"play: could not write the screenshot {options.Screenshot}");
            return 1;
        }
        return code;
    }

    public FrameHost Host => session ?? throw new InvalidOperationException("the game has not been started");

    public int Seed { get; set; } = options.Seed ?? 1;

    public void Launch()
    {
        early?.Dispose();
        early = null;
        session = new GameSession(launch with { Seed = Seed }, window, vsync: true, resizable: true);
        // The script is the only input; the mouse and keys over the window reach nothing.
        session.Pilot = (_, _) => { };
        Raylib.SetTargetFPS(IdlePace.Full);
    }

    public void Quit()
    {
        session?.Dispose();
        session = null;
    }

    public void SetClock(DateTime value)
    {
        if (session?.World.Services.Clock is ManualClock clock) clock.Now = value;
        else launch = launch with { FrameClock = value };
    }

    public void SetLanguage(SystemLanguage value)
    {
        if (session != null) throw new InvalidOperationException("the window keeps the language it was started in");
        launch = launch with { Language = Language.IsChinese(value) ? "zh" : "en" };
    }

    public void SetNetwork(bool on)
    {
        if (session?.World.Services.Network is SwitchNetwork network) network.IsReachable = on;
        else launch = launch with { Network = on };
    }

    public void Save(string key, bool isFloat, float floatValue, int intValue)
    {
        var store = Store;
        if (isFloat) store.SetFloat(key, floatValue);
        else store.SetInt(key, intValue);
        if (session == null) store.Commit();
    }

    public object? StoredValue(string key) => StoredValues.Of(Store, key);

    public IEnumerable<string> StoredKeys => Store.Keys;

    public List<string> TakeLog() => throw new InvalidOperationException("the window's log goes to its error output, not to the script");

    public List<string> TakeHostCalls() => throw new InvalidOperationException("the window's phone answers its calls on screen, not to the script");

    public void Print(int line, string expr, object? value)
    {
        output.WriteLine(SimJson.Line(line, expr, value));
        output.Flush();
    }

    SqlitePrefs Store => session?.Store ?? (early ??= SqlitePrefs.OpenDefault(options.DataDir, log));

    /// <summary>One more frame, saved as a PNG as the window shows it.</summary>
    bool KeepScreenshot(string path)
    {
        var saved = false;
        session?.Frame(session.FrameTime, () => saved = GameSession.SaveScreenshot(path));
        return saved;
    }

    public void Dispose()
    {
        Quit();
        early?.Dispose();
    }
}
