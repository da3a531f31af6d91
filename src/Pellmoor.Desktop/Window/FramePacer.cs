using System.Diagnostics;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// Holds each frame to its slot at the rate asked for by sleeping the whole wait. raylib's own pacing spins through
/// the last part of every wait to land on the slot exactly, which a resting main screen paid for in processor time
/// 24 times a second; a frame that starts a fraction of a millisecond late is measured as such and plays the same.
/// </summary>
public sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan next;

    /// <summary>Sleeps until the next slot at this rate; a frame that ran past its slot starts the next at once.</summary>
    public void Wait(int framesPerSecond)
    {
        next += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var now = clock.Elapsed;
        if (next <= now)
        {
            // Late: the slots start again from now rather than rushing frames to catch up.
            next = now;
            return;
        }
        Thread.Sleep(next - now);
    }
}
