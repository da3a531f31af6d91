using System.Diagnostics;
using System.Runtime;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// One benchmark window: plays its game to the scenes worth measuring and times them, each right after a slice
/// of the reference frame, so the machine's load at that moment is in both figures.
/// </summary>
public sealed class BenchStage(GameSession session, ReferenceFrame reference, FrameTimes referenceTimes, float seconds)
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

    /// <summary>A slice of the reference, then the scene on screen now: warmed up, then measured.</summary>
    public FrameTimes Measure()
    {
        MeasureReference();
        WarmUp();
        return Time(() => Step(), seconds);
    }

    void MeasureReference()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Time(() => reference.Draw(w, h), WarmUpSeconds / 2);
        var slice = Time(() => reference.Draw(w, h), seconds / 2);
        referenceTimes.AddAll(slice);
    }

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

    FrameTimes Time(Action frame, float limit)
    {
        var times = new FrameTimes();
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
