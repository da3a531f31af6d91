using System.Diagnostics;
using System.Text;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The real game executable as a child process, on a chosen display (or none).</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>
    /// How long any wait for the game lasts before it fails with the game's log. The longest play, the benchmark's,
    /// takes under a minute on three busy cores here; this leaves room for a machine several times slower.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    readonly Process process;
    readonly StringBuilder output = new(), errors = new();
    readonly string? display;

    /// <param name="verbose">
    /// A play prints every log line, as the tests read them; false leaves the terminal as a player's is.
    /// </param>
    GameProcess(string? display, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, bool verbose = true)
    {
        if (verbose && args.FirstOrDefault() == "play") args = args.Append("--verbose");
        this.display = display;
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "pellmoor.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) info.Environment.Remove("DISPLAY");
        else info.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(string? display, params string[] args) => new(display, args);

    /// <summary>The game with its pictures folder in <paramref name="pictures"/>, so F12 keeps its screenshots there.</summary>
    public static GameProcess StartWithPictures(string? display, string pictures, params string[] args)
    {
        var config = Path.Combine(pictures, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{pictures}\"\n");
        return new(display, args, new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config });
    }

    /// <summary>Runs the game to its end and returns its exit code.</summary>
    public static (int Code, string Out, string Err) Run(string? display, params string[] args) => RunWith(display, null, args);

    /// <summary>Runs the game to its end with the terminal a player has: only the lines meant for the player.</summary>
    public static (int Code, string Out, string Err) RunAsAPlayer(string? display, params string[] args) =>
        ToTheEnd(new GameProcess(display, args, verbose: false));

    /// <summary>Runs the game to its end with these variables added to its environment.</summary>
    public static (int Code, string Out, string Err) RunWith(string? display, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        ToTheEnd(new GameProcess(display, args, environment));

    static (int Code, string Out, string Err) ToTheEnd(GameProcess game)
    {
        using (game)
        {
            var code = game.WaitForExit();
            return (code, game.Output, game.Errors);
        }
    }

    /// <summary>The game's resident memory now, in bytes.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public string Output { get { lock (output) return output.ToString(); } }
    public string Errors { get { lock (errors) return errors.ToString(); } }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(true);
            throw new TimeoutException("the game did not finish in time; its log:\n" + Errors);
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The game window's id, once it is mapped.</summary>
    public string Window()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            if (process.HasExited) throw new InvalidOperationException("the game ended before its window showed:\n" + Errors);
            var (code, text) = Xdotool("search", "--onlyvisible", "--name", "^Pellmoor$");
            var id = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && id != null) return id.Trim();
            Thread.Sleep(200);
        }
        throw new TimeoutException("no game window appeared");
    }

    /// <summary>
    /// Waits until the game says its loading screen has gone and taps reach it, however long a busy machine takes;
    /// input sent before that is swallowed by the loading screen.
    /// </summary>
    public void WaitUntilLoaded() => WaitForLog(GameSession.LoadedLine);

    /// <summary>
    /// Taps the start area once the loading screen has gone, and waits for the run to begin: the tap only counts
    /// when the finger lifts, and a press sent before the game saw it lift would join the tap.
    /// </summary>
    public void StartClimb(string window)
    {
        WaitUntilLoaded();
        Press(window, 270, 420);
        WaitForLog(GameSession.RunStartedLine);
    }

    /// <summary>Waits until the game's log holds <paramref name="text"/> <paramref name="times"/> times.</summary>
    public void WaitForLog(string text, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        while (Count(text) < times)
        {
            if (process.HasExited) throw new InvalidOperationException($"the game ended before it logged '{text}':\n" + Errors);
            if (clock.Elapsed > Patience) throw new TimeoutException($"the game never logged '{text}'; its log:\n" + Errors);
            Thread.Sleep(50);
        }
    }

    int Count(string text) => System.Text.RegularExpressions.Regex.Count(Errors, System.Text.RegularExpressions.Regex.Escape(text));

    /// <summary>Presses F12 and answers the screenshot the game kept for it, taken in the very next frame.</summary>
    public Screenshot Screenshot(string window)
    {
        var before = Count(GameSession.ScreenshotLine);
        TapKey(window, "F12");
        WaitForLog(GameSession.ScreenshotLine, before + 1);
        var line = Errors.Split('\n').Last(l => l.StartsWith(GameSession.ScreenshotLine, StringComparison.Ordinal));
        return new Screenshot(line[GameSession.ScreenshotLine.Length..].Trim());
    }

    /// <summary>
    /// Takes a screenshot each frame or so until one shows what <paramref name="shows"/> looks for, and answers it: a
    /// popup's motion and a step's effect take as many frames as the machine's speed makes them. Fails, saying
    /// <paramref name="what"/>, when none has after the patience.
    /// </summary>
    public Screenshot ScreenshotShowing(string window, Func<Screenshot, bool> shows, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var shot = Screenshot(window);
            if (shows(shot)) return shot;
            if (clock.Elapsed > Patience) throw new TimeoutException($"no screenshot in {Patience.TotalSeconds:0} s showed {what}; the last is {shot.Path}");
        }
    }

    /// <summary>
    /// As <see cref="ScreenshotShowing"/>, and once more when a popup's motion has had its time, which must still
    /// show it: one press that opened or closed a popup twice would show it for a moment only. What has settled
    /// shows after any wait, so a slow machine cannot make this fail.
    /// </summary>
    public Screenshot ScreenshotSettledOn(string window, Func<Screenshot, bool> shows, string what)
    {
        ScreenshotShowing(window, shows, what);
        Thread.Sleep(TimeSpan.FromSeconds(PopupMotion.Seconds));
        var later = Screenshot(window);
        Assert.True(shows(later), $"{what} showed only for a moment; the later screenshot is {later.Path}");
        return later;
    }

    /// <summary>
    /// Asks the game to stop, as a terminal's Ctrl+C or a shutdown does, and answers its exit code once it has
    /// closed: a test that has seen what it waited for ends the game then, instead of playing out a frame count.
    /// </summary>
    public int Stop()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString()])) kill.WaitForExit();
        return WaitForExit();
    }

    /// <summary>
    /// A press of the left button at a window pixel, held for a while. The game reads input once a frame, so the
    /// press must last at least a frame to be seen.
    /// </summary>
    public void Press(string window, int x, int y, double seconds = 0.05) =>
        Check(Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "mouseup", "1"));

    /// <summary>A click whose press and release reach the game together, inside one frame, as a touchpad tap's do.</summary>
    public void Click(string window, int x, int y) =>
        Check(Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1"));

    /// <summary>A key pressed and released at once, sent to the focused game window.</summary>
    public void TapKey(string window, string key)
    {
        Check(Xdotool("windowfocus", "--sync", window));
        Check(Xdotool("key", "--window", window, key));
    }

    public void Resize(string window, int width, int height) =>
        Check(Xdotool("windowsize", "--sync", window, width.ToString(), height.ToString()));

    /// <summary>A key held for a while, sent to the focused game window.</summary>
    public void Key(string window, string key, double seconds = 0.1)
    {
        Check(Xdotool("windowfocus", "--sync", window));
        Check(Xdotool("keydown", "--window", window, key, "sleep", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "keyup", "--window", window, key));
    }

    static void Check((int code, string text) result)
    {
        if (result.code != 0) throw new InvalidOperationException("xdotool failed: " + result.text);
    }

    (int, string) Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display != null) info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // A --sync waits for the window to take the focus or the size, which a window that went away never does.
        if (!p.WaitForExit(Patience))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(" ", args)} did not finish in {Patience.TotalSeconds:0} s; the game's log:\n" + Errors);
        }
        return (p.ExitCode, output.Result + error.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(true);
            // A kill only asks; until the game is gone it still holds its data folder and its window.
            process.WaitForExit();
        }
        process.Dispose();
    }
}
