/*
 * Starts the game on the test display, then asks the external xprop program for the window's
 * _NET_WM_ICON property and looks for each expected size in its printed text. The test is skipped
 * without a display or without xprop.
 */
using System.Diagnostics;
using Pellmoor.Desktop.Window;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>The window carries the game's icon, for the task bar and the window switcher.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowIconTests(XServer x) : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_window_shows_the_icon_at_each_size_the_program_keeps()
    {
        x.Need();
        var xprop = Tools.Find("xprop");
        if (xprop == null) Assert.Skip("xprop is not installed (the Debian package x11-utils; .ci/run installs it)");
        using var game = GameProcess.Start(x.Display, "play", "--data-dir", folder.Path, "--window", "540x960");
        var window = game.Window();
        var info = new ProcessStartInfo(xprop) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-id", window, "_NET_WM_ICON" }) info.ArgumentList.Add(a);
        // xprop must ask the display the game runs on, which may differ from the one this process
        // inherited.
        info.Environment["DISPLAY"] = x.Display;
        using var p = Process.Start(info)!;
        // Reading to the end comes before waiting: a full pipe would block xprop and the wait
        // would never finish.
        var icon = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var size in WindowIcon.Sizes) Assert.Contains($"Icon ({size} x {size})", icon);
    }
}
