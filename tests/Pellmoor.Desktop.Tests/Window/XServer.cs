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
        // Xvfb picks a free display itself and says which: several test runs on one machine (and the fixtures of
        // one run) each get their own, where probing numbers raced and two runs could end up on one display.
        // An X server resets itself when its last client leaves, and refuses connections while it does: a window
        // opened just after another closed could fail at random, taking the test process down with it.
        var p = Process.Start(new ProcessStartInfo(own, $"-displayfd 1 -screen 0 {Screen} -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        var number = p.StandardOutput.ReadLineAsync();
        // A busy machine may take a while; giving up skips every window test.
        if (number.Wait(TimeSpan.FromSeconds(60)) && int.TryParse(number.Result, out var n) && !p.HasExited)
        {
            xvfb = p;
            Display = $":{n}";
            _ = p.StandardOutput.ReadToEndAsync();
        }
        else
        {
            Stop(p);
            SkipReason = "Xvfb is installed but would not start";
        }
    }

    public string? Display { get; }
    public string? SkipReason { get; }

    /// <summary>Skips the calling test, with the reason, when there is no display to run the window on.</summary>
    public void Need()
    {
        if (Display == null) Assert.Skip(SkipReason!);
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
