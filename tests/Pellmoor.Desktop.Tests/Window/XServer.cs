using System.Diagnostics;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests use: a private Xvfb when it is installed (so the tests never take over a
/// desktop's mouse), else the desktop's own display, else none, with the reason the tests are skipped.
/// </summary>
public sealed class XServer : IDisposable
{
    /// <summary>Taller than the 540 x 960 window and roomy enough for the 720 x 1280 benchmark.</summary>
    const string Screen = "1400x1600x24";

    readonly Process? xvfb;

    public XServer()
    {
        var own = Tools.Find("Xvfb");
        if (own == null)
        {
            Display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;
            if (Display == null) SkipReason = "no display: DISPLAY is not set and Xvfb is not installed";
            return;
        }
        for (var n = 91; n < 160 && Display == null; n++)
        {
            if (!Free(n)) continue;
            var p = Process.Start(new ProcessStartInfo(own, $":{n} -screen 0 {Screen} -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            if (WaitForSocket(n, p)) { xvfb = p; Display = $":{n}"; }
            else Stop(p);
        }
        if (Display == null) SkipReason = "Xvfb is installed but would not start";
    }

    public string? Display { get; }

    /// <summary>
    /// Whether display n can be taken. A lock whose server is gone (killed with its test run) does not hold it:
    /// the stale lock and socket are cleared first, so the wait for the socket sees only the new server's.
    /// </summary>
    static bool Free(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid)) return false;
            try { if (!Process.GetProcessById(pid).HasExited) return false; }
            catch (ArgumentException) { }
            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{n}");
            return true;
        }
        catch (FileNotFoundException) { return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    public string? SkipReason { get; }

    /// <summary>Skips the calling test, with the reason, when there is no display to run the window on.</summary>
    public void Need()
    {
        if (Display == null) Assert.Skip(SkipReason!);
    }

    static bool WaitForSocket(int n, Process p)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (p.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        if (xvfb != null) Stop(xvfb);
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XServer>
{
    /// <summary>Window tests share one display and take turns on it.</summary>
    public const string Name = "window";
}

/// <summary>Programs from the PATH.</summary>
public static class Tools
{
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
