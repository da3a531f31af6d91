using System.Collections;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Timing;

/// <summary>A running step routine: a C# iterator resumed by the world after each wait.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Routine(Component owner, IEnumerator body) { Owner = owner; Stack.Push(body); }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;
    internal Wait? Waiting { get; set; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }

    public void Stop() => IsRunning = false;
}
