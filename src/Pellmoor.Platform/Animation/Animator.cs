using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Animation;

/// <summary>
/// An animation state machine: integer parameters pick the playing state; the state's clock runs with frame
/// time and the playback speed; events at given moments call an operation of a component on the same object.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, int> parameters = new();
    readonly List<AnimationState> states = new();

    public float Speed { get; set; } = 1f;
    public AnimationState? Current { get; private set; }
    public string CurrentStateName => Current?.Name ?? "";
    /// <summary>Seconds played in the current state (looping states wrap).</summary>
    public float StateTime { get; private set; }
    /// <summary>0 to 1 through the current state; past 1 for a state that has ended.</summary>
    public float NormalizedTime => Current == null || Current.Length <= 0 ? 1f : StateTime / Current.Length;

    public AnimationState AddState(string name, int value, float length = 1f, bool loop = true, string parameter = "State")
    {
        var s = new AnimationState { Name = name, Value = value, Length = length, Loop = loop, Parameter = parameter };
        states.Add(s);
        if (Current == null && value == GetInteger(parameter)) Enter(s);
        return s;
    }

    /// <summary>Calls an operation of a component on this object when the state's clock passes the given second.</summary>
    public void AddEvent(string state, float time, string operation) =>
        states.First(s => s.Name == state).Events.Add((time, operation));

    public IReadOnlyList<AnimationState> States => states;

    public int GetInteger(string name) => parameters.GetValueOrDefault(name);

    public void SetInteger(string name, int value)
    {
        parameters[name] = value;
        var match = states.FirstOrDefault(s => s.Parameter == name && s.Value == value);
        if (match != null && match != Current) Enter(match);
    }

    public bool IsInState(string name) => Current?.Name == name;

    void Enter(AnimationState s)
    {
        Current = s;
        StateTime = 0f;
    }

    protected internal override void OnFrame()
    {
        var s = Current;
        if (s == null) return;
        var from = StateTime;
        var to = from + Time.Delta * Speed;
        // A long frame may wrap a looping state more than once; every pass fires its events.
        while (s.Loop && s.Length > 0 && to >= s.Length)
        {
            if (!FireBetween(s, from, s.Length)) return;
            from = 0f;
            to -= s.Length;
        }
        if (FireBetween(s, from, to)) StateTime = to;
    }

    /// <summary>Fires the events in [from, to); false when one of them switched the state.</summary>
    bool FireBetween(AnimationState s, float from, float to)
    {
        foreach (var (time, op) in s.Events.ToArray())
        {
            if (time < from || time >= to) continue;
            Fire(op);
            if (Current != s) return false;
        }
        return true;
    }

    void Fire(string operation)
    {
        foreach (var c in Object.Components.ToArray())
        {
            if (c == this || !c.IsActiveAndEnabled) continue;
            var m = Operations.Find(c.GetType(), operation, 0);
            if (m != null) World.Lifecycle.Call(c, x => m.Invoke(x, null));
        }
    }
}
