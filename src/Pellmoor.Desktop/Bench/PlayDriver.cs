using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Pellmoor.Desktop.Input;
using Pellmoor.Desktop.Window;
using Pellmoor.Platform;
using Pellmoor.Platform.Scene;
using Pellmoor.Controls;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Bench;

/// <summary>
/// Plays a window as a player would, at the window's normal 60 frames a second: the pointer is the driver's, each
/// frame's own work (from reading input to presenting) is timed, and the frame then waits for its slot. Each frame
/// is noted with the act it belongs to and what happened in it that tends to cost (code compiled, collections,
/// panels and popups shown for the first time).
/// </summary>
public sealed class PlayDriver(GameSession session)
{
    const int PlayRate = 60;

    public const float FrameSeconds = 1f / PlayRate;

    /// <summary>A frame whose work took longer than this missed its slot.</summary>
    public const double LateMs = 1000.0 / 60.0;

    /// <summary>A late frame: its number in the play, its work, its act and what happened in it.</summary>
    public readonly record struct Frame(int Number, double Ms, string Act, string Happened);

    readonly List<Frame> late = new();
    readonly HashSet<string> seen = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly FramePacer pacer = new();
    Vector2 pointer;
    bool held;
    float dt = FrameSeconds;

    /// <summary>Every frame's work in milliseconds.</summary>
    public FrameTimes Times { get; } = new();

    public IReadOnlyList<Frame> Late => late;

    public World World => session.World;

    /// <summary>What the frames from now on are noted as.</summary>
    public string Act { get; set; } = "start";

    /// <summary>Plays frames until the condition holds; a play that never gets there has gone wrong.</summary>
    public void Until(Func<bool> done, float limit)
    {
        for (var t = 0f; !done(); t += dt)
        {
            if (t > limit || session.Closing) throw new InvalidOperationException($"{Act}: not done after {limit:0} s");
            Step();
        }
    }

    public void Wait(float seconds) => Until(Elapsed(seconds), seconds + 1f);

    /// <summary>Holds a finger on the scene until the condition holds.</summary>
    public void Hold(Func<bool> done, float limit)
    {
        held = true;
        try { Until(done, limit); }
        finally { held = false; }
    }

    /// <summary>Taps the middle of a shown interface object: pressed in one frame, let go in the next.</summary>
    public void Click(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true } || target.GetComponent<UiRect>()?.CanvasCentre is not { } at)
            throw new InvalidOperationException($"{Act}: {target?.Name ?? "a missing object"} is not shown to be clicked");
        pointer = at;
        held = true;
        Step();
        held = false;
        Step();
    }

    public void Click(string path) => Click(World.Find(path));

    Func<bool> Elapsed(float seconds)
    {
        var end = World.Time.UnscaledNow + seconds;
        return () => World.Time.UnscaledNow >= end;
    }

    void Drive(World world, float _)
    {
        var at = held && pointer == default ? KeyControls.FingerSpot(world) : pointer;
        world.Input.SetPointer(held, at);
        if (!held) pointer = default;
    }

    void Step()
    {
        session.Pilot = Drive;
        var compiled = JitInfo.GetCompiledMethodCount();
        var collections = GC.CollectionCount(0);
        var start = clock.Elapsed.TotalMilliseconds;
        session.Frame(dt);
        var work = clock.Elapsed.TotalMilliseconds - start;
        // Panels are noted as first shown in any frame, so a popup first shown in a quick frame is not blamed later.
        var happened = Happened(JitInfo.GetCompiledMethodCount() - compiled, GC.CollectionCount(0) - collections, session.LastParts);
        if (work > LateMs) late.Add(new Frame(Times.Count, work, Act, happened));
        Times.Add(work);
        pacer.Wait(PlayRate);
        dt = (float)Math.Min((clock.Elapsed.TotalMilliseconds - start) / 1000.0, PlayLoop.LongestFrame);
    }

    string Happened(long compiled, int collections, FrameParts parts)
    {
        var notes = new List<string> { parts.ToString() };
        if (compiled > 0) notes.Add($"{compiled} methods compiled");
        if (collections > 0) notes.Add($"{collections} collections");
        foreach (var canvas in World.Ui.Canvases())
            foreach (var panel in canvas.Transform.Children)
                if (panel.Object.ActiveInHierarchy && seen.Add(panel.Object.Name)) notes.Add($"{panel.Object.Name} first shown");
        return string.Join(", ", notes);
    }
}
