using System.Diagnostics;
using System.Runtime;
using Pellmoor.Desktop.Window;
using Raylib_cs;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// One benchmark window: plays its game to the scenes worth measuring and times them, each in rounds alternating
/// with the reference and the floor frames, so the machine's load at that moment is in every figure.
/// </summary>
public sealed class BenchStage(GameSession session, ReferenceFrame reference, float seconds, string? screenshots)
{
    /// <summary>Frames before measuring: shaders compile and the first meshes upload.</summary>
    const float WarmUpSeconds = 1f;

    /// <summary>The most warm-up intervals a phase waits for the runtime to stop compiling.</summary>
    const int MostWarmUps = 10;

    /// <summary>Fast-forwarded frames are the game's own fixed frame, so a late scene is the one a player reaches.</summary>
    const float FixedFrame = 1f / 60f;

    public GameSession Session => session;

    /// <summary>Draws frames until the condition holds or the time limit passes.</summary>
    public void Until(Func<bool> done, float limit)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < limit && !session.Closing) Step();
    }

    /// <summary>Plays without drawing until the condition holds, at most the given game time.</summary>
    public void FastForward(Func<bool> done, float gameSeconds)
    {
        for (var t = 0f; t < gameSeconds && !done() && !session.Closing; t += FixedFrame) session.Advance(FixedFrame);
    }

    /// <summary>
    /// The scene on screen now, warmed up, then timed in rounds that alternate with as many frames of the
    /// reference and of the floor: a change in the machine's load during the phase then falls on all alike, so
    /// the phase's ratios to its own reference and floor frames follow our frames, not the moment it ran. With a
    /// screenshot folder, the warmed-up scene is kept there as NAME.png first, so a look can be compared across builds.
    /// </summary>
    public PhaseTimes Measure(string name)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Time(() => reference.Draw(w, h), WarmUpSeconds / 2, 0);
        WarmUp();
        if (screenshots != null) session.Frame(FixedFrame, () => GameSession.SaveScreenshot(Path.Combine(screenshots, name + ".png")));
        // Collected now, so no garbage left by getting here is collected inside the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var phase = new PhaseTimes(new FrameTimes(), new FrameTimes(), new FrameTimes(), session.Window.Box);
        for (var round = 0; round < Rounds && !session.Closing; round++)
        {
            phase.Reference.AddAll(Time(() => reference.Draw(w, h), seconds / Rounds, SwitchFrames));
            phase.Floor.AddAll(Time(() => ReferenceFrame.DrawFloor(w, h), seconds / Rounds, SwitchFrames));
            phase.Times.AddAll(Time(() => Step(), seconds / Rounds, SwitchFrames));
        }
        return phase;
    }

    /// <summary>Rounds of reference, floor and scene frames a phase is timed in.</summary>
    const int Rounds = 8;

    /// <summary>
    /// Frames after each switch between the yardsticks and the scene that are drawn but not timed: the first
    /// frame after a switch finds the other's buffers and shaders out of the caches, which no player ever meets.
    /// </summary>
    const int SwitchFrames = 2;

    /// <summary>
    /// Plays warm-up intervals until one compiles no new code (with a cap): the runtime keeps re-optimising
    /// framework code in the background for seconds, and new paths compile when first run, so a phase measured
    /// meanwhile shows the compiler rather than the frames.
    /// </summary>
    void WarmUp()
    {
        for (var i = 0; i < MostWarmUps && !session.Closing; i++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            Until(() => false, WarmUpSeconds);
            if (JitInfo.GetCompiledMethodCount() == compiled) break;
        }
    }

    /// <summary>Frames for the given time, the first few of them drawn untimed.</summary>
    FrameTimes Time(Action frame, float limit, int untimed)
    {
        var times = new FrameTimes();
        for (var i = 0; i < untimed && !session.Closing; i++) frame();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < limit && !session.Closing)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            frame();
            times.Add(clock.Elapsed.TotalMilliseconds - start);
        }
        return times;
    }

    void Step()
    {
        var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, PlayLoop.LongestFrame);
        session.Frame(dt);
    }
}
