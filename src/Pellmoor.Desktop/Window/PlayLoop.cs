using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Recording;
using Raylib_cs;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// The windowed run: frames at the display's pace until the window closes, the game quits, a stop is asked for from
/// outside, or the frame count is reached.
/// </summary>
public static class PlayLoop
{
    /// <summary>After a stall (a dragged window, a slow disk) the game resumes instead of leaping ahead.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Frames between two looks that the folder's lock file is still there (a deleted folder loses it).</summary>
    const int KeepLockEvery = 60;

    public static int Run(DesktopOptions options, Terminal terminal)
    {
        var folder = Platform.Store.DataFolder.Resolve(options.DataDir);
        using var folderLock = Platform.Store.FolderLock.Take(folder);
        if (Platform.Store.FolderLock.Refusal("play", folder, folderLock) is { } refusal)
        {
            terminal.Error.WriteLine(refusal);
            return Platform.Store.FolderLock.InUseExitCode;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            terminal.Error.WriteLine(problem);
            return DisplayCheck.ExitCode;
        }
        var settings = WindowSettings.Load(folder);
        if (options.Window is var (w, h)) settings = settings with { Width = w, Height = h, Fullscreen = false };
        if (options.Script != null) return ScriptedPlay.Run(options, settings, terminal);
        TextWriter? record = null;
        try { if (options.Record != null) record = new StreamWriter(options.Record, append: false) { NewLine = "\n" }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A recording is for looking back at a fault; without it the play itself is as good.
            terminal.Error.WriteLine($"play: cannot write the recording {options.Record} ({e.Message}); playing without recording");
        }
        StartupProfile.Start();
        // Taken before the window opens: a stop asked for while it opens ends the game after its first frame.
        using var stop = new StopSignal();
        using var session = new GameSession(options, settings, vsync: true, resizable: true, record);
        var pace = new IdlePace();
        var pacer = new FramePacer();
        Raylib.SetTargetFPS(0);
        var saved = true;
        for (var frame = 1; !session.Closing; frame++)
        {
            var last = frame == options.Frames;
            if (frame % KeepLockEvery == 0) folderLock?.KeepHeld();
            var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, LongestFrame);
            session.Frame(dt, last && options.Screenshot != null ? () => saved = GameSession.SaveScreenshot(options.Screenshot) : null);
            if (last || stop.Asked) break;
            pacer.Wait(pace.Rate(session.World, session.Phone, dt));
        }
        if (saved) return 0;
        terminal.Error.WriteLine($"play: could not write the screenshot {options.Screenshot}");
        return 1;
    }
}
