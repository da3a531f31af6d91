using System.Collections;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls the hooks in the order written at the top of
/// <see cref="World"/>; delayed calls, routines and value animations started here end when it is destroyed.
/// </summary>
public abstract class Component : ITweenOwner
{
    bool enabled = true;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public World World => Object.World;
    public GameTime Time => Object.World.Time;
    public bool IsDestroyed { get; internal set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal int Order { get; set; }

    /// <summary>A disabled component gets no per-frame or per-step calls; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var attachedTo = Object;
            if (attachedTo != null) attachedTo.World.ShownChanges++;
            if (!Created || !Object.ActiveInHierarchy || IsDestroyed) return;
            if (value) World.Lifecycle.Call(this, c => c.OnEnable());
            else World.Lifecycle.Call(this, c => c.OnDisable());
        }
    }

    bool frameIdle, stepIdle;
    // Places in the world's per-frame and per-step lists, -1 while not in them.
    internal int FrameSlot = -1, StepSlot = -1;

    /// <summary>
    /// Set while the per-frame hook has nothing to do and nothing but the component itself can give it work (most
    /// boards of a climb, at every frame): the frame pass then passes over it without a call. Clear it first.
    /// </summary>
    protected internal bool FrameIdle
    {
        get => frameIdle;
        set
        {
            frameIdle = value;
            if (FrameSlot >= 0) World.Lifecycle.Rest(this, frameHook: true, value);
        }
    }

    /// <summary>The same for the per-fixed-step hook.</summary>
    protected internal bool StepIdle
    {
        get => stepIdle;
        set
        {
            stepIdle = value;
            if (StepSlot >= 0) World.Lifecycle.Rest(this, frameHook: false, value);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && enabled && Object.ActiveInHierarchy;

    /// <summary>Once, when the object is first shown (at once for an object that is shown).</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first frame in which the component is shown and enabled.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollision(Collider other) { }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Calls a parameterless operation of this component by name after a delay in game time.</summary>
    public ScheduledCall Invoke(string operation, float delay) =>
        World.Scheduler.Schedule(this, delay, Operations.Bind(this, operation), -1, operation);

    /// <summary>Calls an operation by name after a delay and then at every interval.</summary>
    public ScheduledCall InvokeRepeating(string operation, float delay, float interval) =>
        World.Scheduler.Schedule(this, delay, Operations.Bind(this, operation), Math.Max(0f, interval), operation);

    /// <summary>Cancels the pending calls of one operation, or all of them when no name is given.</summary>
    public void CancelInvoke(string? operation = null) => World.Scheduler.Cancel(this, operation);

    public bool IsInvoking(string operation) => World.Scheduler.IsPending(this, operation);

    /// <summary>Whether any delayed or repeating call of this component is pending.</summary>
    public bool IsInvoking() => World.Scheduler.IsPending(this, null);

    /// <summary>Runs an action after a delay in game time; it belongs to this component.</summary>
    public ScheduledCall After(float delay, Action action) => World.Scheduler.Schedule(this, delay, action, -1, null);

    /// <summary>Starts a step routine; it runs at once up to its first wait and ends when the object is hidden.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    /// <summary>Destroys a scene object at the end of the current pass, or after a delay.</summary>
    public void Destroy(SceneObject? target, float delay = 0f) => World.Destroy(target, delay);
}
