using System.Reflection;

namespace Pellmoor.Platform.Scene;

/// <summary>
/// Where an error raised by game code goes: to the sink when there is one (the desktop logs it and plays on),
/// else up to whoever runs the frame (tests and scripts, which want to fail on it).
/// </summary>
public sealed class GameErrors
{
    public Action<Exception>? Sink { get; set; }

    internal bool Catching => Sink != null;

    /// <summary>Runs a piece of game code for its component, reporting what it throws when there is a sink.</summary>
    internal void Call(Component c, Action<Component> code)
    {
        try { code(c); }
        catch (Exception e) when (Catching)
        {
            Report(e);
        }
    }

    internal void Report(Exception e) => Sink!(e is TargetInvocationException { InnerException: { } inner } ? inner : e);
}
