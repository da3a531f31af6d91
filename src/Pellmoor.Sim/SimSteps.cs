/*
 * Turns script commands into steps that Sim.Play runs in list order on one SimSession, stopping at
 * the first that throws. A step holds only its parsed arguments, because a bench run plays the
 * same list several times on new sessions. Seed, language, clock, network and save steps change
 * what the session keeps, so they work before a launch. The others reach the game through
 * session.Host, which throws when none is running.
 */
using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

/// <summary>One parsed script line, ready to run against a session.</summary>
public abstract record SimStep(int Line)
{
    /// <summary>Whether the line needs a launched game; the parser refuses it before <c>start</c> otherwise.</summary>
    public virtual bool NeedsGame => true;

    /// <summary>
    /// Throw SimError to give the reason in a script's own terms; Play wraps other exceptions with
    /// their type name and this step's Line.
    /// </summary>
    public abstract void Run(SimSession session);
}

/// <summary>A point on the canvas: given by the script (y down), or any point no interface element covers.</summary>
public sealed record SimPoint(float X, float Y, bool Scene)
{
    /// <summary>
    /// A scene point is looked up when the step runs, so it depends on the interface shown at that
    /// moment, and X and Y are ignored.
    /// </summary>
    public Vector2 Resolve(HeadlessHost host, int line) =>
        !Scene ? HeadlessHost.FromScript(X, Y)
        : host.ScenePoint() ?? throw new SimError(line, "no point of the scene is free of interface elements");
}

public sealed record SeedStep(int Line, int Seed) : SimStep(Line)
{
    public override bool NeedsGame => false;
    /// <summary>
    /// Only Launch reads the session's seed, so a running game is unaffected until the next start
    /// or restart.
    /// </summary>
    public override void Run(SimSession session) => session.Seed = Seed;
}

public sealed record LangStep(int Line, SystemLanguage Language) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.SetLanguage(Language);
}

public sealed record ClockStep(int Line, DateTime Time) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.SetClock(Time);
}

public sealed record NetworkStep(int Line, bool On) : SimStep(Line)
{
    public override bool NeedsGame => false;
    public override void Run(SimSession session) => session.SetNetwork(On);
}

public sealed record SaveStep(int Line, string Key, bool IsFloat, float FloatValue, int IntValue) : SimStep(Line)
{
    public override bool NeedsGame => false;
    /// <summary>
    /// IsFloat decides which of the two values is written; the other is ignored.
    /// </summary>
    public override void Run(SimSession session) => session.Save(Key, IsFloat, FloatValue, IntValue);
}

public sealed record StartStep(int Line, bool Again) : SimStep(Line)
{
    public override bool NeedsGame => Again;

    public override void Run(SimSession session)
    {
        // Quitting first disposes the old world and reopens the store, and carries the clock and
        // the unread log and host calls over to the next launch.
        if (Again) session.Quit();
        session.Launch();
    }
}

public sealed record WaitStep(int Line, float Seconds) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.Wait(Seconds);
}

public sealed record FramesStep(int Line, int Count) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.Frames(Count);
}

/// <summary>One frame of a given length (the window's frames vary), after which the clock has moved on by it.</summary>
public sealed record FrameStep(int Line, float Seconds) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.Frame(Seconds);
}

public enum PointerAction { Press, Tap, Hold, Move, Release }

public sealed record PointerStep(int Line, PointerAction Action, SimPoint Point, float Seconds) : SimStep(Line)
{
    public override void Run(SimSession session)
    {
        var host = session.Host;
        // The point is resolved for every action, Release included; Seconds matters only to Hold.
        var at = Point.Resolve(host, Line);
        switch (Action)
        {
            case PointerAction.Press: host.Press(at); break;
            case PointerAction.Tap: host.Tap(at); break;
            case PointerAction.Move: host.Move(at); break;
            case PointerAction.Release: host.Release(at); break;
            // Hold is the default case, so a new PointerAction without its own case would be held.
            default: host.Hold(at, Seconds); break;
        }
    }
}

public sealed record ReleaseStep(int Line) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.Release();
}

public sealed record ClickStep(int Line, SimTarget Target) : SimStep(Line)
{
    public override void Run(SimSession session)
    {
        var host = session.Host;
        var target = Target.Object(host.World, Line);
        Vector2 at;
        // The tap stays outside this try, so an InvalidOperationException raised by the tap itself
        // is not reported as a target that cannot be clicked.
        try { at = host.ClickPoint(target); }
        catch (InvalidOperationException e) { throw new SimError(Line, $"cannot click {Target.Text}: {e.Message}"); }
        host.Tap(at);
    }
}

public sealed record InvokeStep(int Line, Type Type, MethodInfo Method, object[] Arguments) : SimStep(Line)
{
    public override void Run(SimSession session)
    {
        var world = session.Host.World;
        var target = Method.IsStatic ? null : SimLookup.LiveInstance(world, Type, Line);
        var parameters = Method.GetParameters();
        // Arguments pair with parameters by position, and conversion waits until now because it is
        // given the live world.
        var values = Arguments.Select((a, i) => SimLookup.Argument(parameters[i].ParameterType, a, world, Line)).ToArray();
        SimLookup.Call(Method, target, values, Line);
    }
}

public sealed record HostStep(int Line, string Message, string Text) : SimStep(Line)
{
    public override void Run(SimSession session) => session.Host.HostMessage(HostMessages.Bridge, Message, Text);
}
