using System.Diagnostics;
using System.Runtime.InteropServices;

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
            if (InUse(n)) continue;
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
    public string? SkipReason { get; }

    /// <summary>Skips the calling test, with the reason, when there is no display to run the window on.</summary>
    public void Need()
    {
        if (Display == null) Assert.Skip(SkipReason!);
    }

    /// <summary>
    /// A display is in use while the server that wrote its lock file runs. A server that was killed leaves its lock
    /// (and socket) behind; the next server on that number clears them, so such a number is free.
    /// </summary>
    static bool InUse(int n) => LockOwner(n) switch
    {
        null => false,
        -1 => true,
        var pid => Running(pid.Value),
    };

    /// <summary>The process id in display n's lock file: null without one, -1 for one that cannot be read.</summary>
    static int? LockOwner(int n)
    {
        try { return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid) ? pid : -1; }
        catch (FileNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return -1; }
    }

    static bool Running(int pid)
    {
        try
        {
            using var owner = Process.GetProcessById(pid);
            return !owner.HasExited;
        }
        catch (ArgumentException) { return false; }
    }

    /// <summary>
    /// Waits until this server holds the display: its own pid in the lock and a socket made since it started (not
    /// one left behind). Another run that started a server on the same number at the same moment has then lost.
    /// </summary>
    static bool WaitForSocket(int n, Process p)
    {
        var socket = $"/tmp/.X11-unix/X{n}";
        var started = p.StartTime.ToUniversalTime().AddSeconds(-1);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (p.HasExited) return false;
            if (LockOwner(n) == p.Id && File.Exists(socket) && File.GetLastWriteTimeUtc(socket) >= started) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    const int Terminate = 15;

    /// <summary>Ends the server politely, so it removes its lock and socket; kills it only if it will not go.</summary>
    static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited) kill(p.Id, Terminate);
            if (!p.WaitForExit(5000)) p.Kill();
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
