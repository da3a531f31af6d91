using System.Reflection;

namespace Pellmoor.Platform.Scene;

/// <summary>
/// Keeps the components of a world in creation order and calls their hooks. Components added during a pass
/// join the lists at the next commit point; destroyed ones leave them there.
/// </summary>
public sealed class Lifecycle
{
    readonly World world;
    readonly GameErrors errors;
    readonly HookList frame = new(frameHook: true), fixedStep = new(frameHook: false);
    readonly List<Component> afterFrame = new(), unstarted = new(), pending = new();
    // Components added while a tree is being built; woken together once the outermost build ends.
    readonly List<Component> sleeping = new();
    readonly Dictionary<Type, (bool frame, bool after, bool step, bool start)> overrides = new();
    int order;
    // The shown-state count at which no waiting component could start; -1 after one joined the waiting list.
    int startChecked = -1;
    int building;
    bool anyDestroyed;

    internal Lifecycle(World world, GameErrors errors)
    {
        this.world = world;
        this.errors = errors;
    }

    internal bool Building => building > 0;

    /// <summary>Builds a tree without running hooks, then creates and enables what it made, parents first.</summary>
    internal SceneObject Build(Func<SceneObject> builder)
    {
        SceneObject? root = null;
        BuildMany(() => root = builder(), () => [root!]);
        return root!;
    }

    internal void BuildMany(Action builder, Func<List<SceneObject>> made)
    {
        building++;
        try { builder(); }
        finally { building--; }
        if (building > 0) return;
        foreach (var root in made()) Wake(root);
        // Whatever a builder made outside its tree (a nested clone left at the root, a part added to an existing object).
        var rest = sleeping.ToArray();
        sleeping.Clear();
        foreach (var c in rest)
            if (!c.Created && c.Object.ActiveInHierarchy) Awaken(c);
    }

    void Wake(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        foreach (var c in o.Components.ToArray())
            if (!c.Created) Awaken(c);
        foreach (var child in o.Transform.Children.ToArray()) Wake(child.Object);
    }

    internal void Added(Component c)
    {
        c.Order = order++;
        pending.Add(c);
        if (Building) sleeping.Add(c);
        else if (c.Object.ActiveInHierarchy) Awaken(c);
    }

    internal void Activated(SceneObject o)
    {
        if (Building) return;
        foreach (var c in o.Components.ToArray()) Awaken(c);
    }

    void Awaken(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            Call(c, x => x.OnCreate());
        }
        if (c.Enabled && c.Object.ActiveInHierarchy && !c.IsDestroyed) Call(c, x => x.OnEnable());
    }

    internal void Deactivated(SceneObject o)
    {
        if (Building) return;
        foreach (var c in o.Components.ToArray())
            if (c.Created && c.Enabled && !c.IsDestroyed) Call(c, x => x.OnDisable());
        world.Scheduler.StopRoutinesOn(o);
    }

    internal void Destroyed(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        c.Object.ComponentsChanged();
        world.ShownChanges++;
        anyDestroyed = true;
        if (c.Created) Call(c, x => x.OnDestroy());
        world.Scheduler.Forget(c);
        world.Tweens.Forget(c);
    }

    /// <summary>Commits what the last pass added and removed.</summary>
    internal void Commit()
    {
        if (pending.Count > 0)
        {
            foreach (var c in pending)
            {
                if (c.IsDestroyed) continue;
                var o = Overrides(c.GetType());
                if (o.frame) frame.Add(c, c.FrameIdle);
                if (o.after) afterFrame.Add(c);
                if (o.step) fixedStep.Add(c, c.StepIdle);
                // A component with none of these hooks has nothing to start; hidden ones would only be
                // looked at again and again.
                if (o.frame || o.after || o.step || o.start)
                {
                    unstarted.Add(c);
                    startChecked = -1;
                }
                else c.Started = true;
            }
            pending.Clear();
        }
        if (anyDestroyed)
        {
            anyDestroyed = false;
            frame.RemoveDestroyed();
            afterFrame.RemoveAll(c => c.IsDestroyed);
            fixedStep.RemoveDestroyed();
            unstarted.RemoveAll(c => c.IsDestroyed);
        }
    }

    /// <summary>Calls the start hook of every shown component that has not started yet, in creation order.</summary>
    internal void StartPending()
    {
        Commit();
        if (!AnyToStart()) return;
        var batch = unstarted.ToArray();
        foreach (var c in batch)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, x => x.OnStart());
        }
        unstarted.RemoveAll(c => c.Started || c.IsDestroyed);
        Commit();
    }

    /// <summary>
    /// Whether a component waits to start. The hidden ones that wait (panels not shown yet) are looked through
    /// again only after something was shown, enabled or added since the last look found none.
    /// </summary>
    bool AnyToStart()
    {
        if (startChecked == world.ShownChanges) return false;
        foreach (var c in unstarted)
            if (!c.Started && c.IsActiveAndEnabled) return true;
        startChecked = world.ShownChanges;
        return false;
    }

    enum Pass { Frame, AfterFrame, FixedStep }

    internal void RunFrame() => Run(frame);
    internal void RunFixedStep() => Run(fixedStep);

    internal void RunAfterFrame()
    {
        var count = afterFrame.Count;
        for (var i = 0; i < count; i++) Hook(afterFrame[i], Pass.AfterFrame);
        Commit();
    }

    internal void Rest(Component c, bool frameHook, bool rest)
    {
        if (frameHook) frame.SetResting(c.FrameSlot, rest);
        else fixedStep.SetResting(c.StepSlot, rest);
    }

    void Run(HookList list)
    {
        var pass = list == frame ? Pass.Frame : Pass.FixedStep;
        var count = list.Count;
        for (var i = 0; i < count; i++)
            if (!list.IsResting(i)) Hook(list[i], pass);
        Commit();
    }

    // The hooks are called directly rather than through a delegate: these passes run for every board of a
    // climb at every frame and step.
    void Hook(Component c, Pass pass)
    {
        if (!c.Started || !c.IsActiveAndEnabled) return;
        try
        {
            switch (pass)
            {
                case Pass.Frame: c.OnFrame(); break;
                case Pass.AfterFrame: c.OnAfterFrame(); break;
                default: c.OnFixedStep(); break;
            }
        }
        catch (Exception e) when (errors.Catching)
        {
            errors.Report(e);
        }
    }

    internal void Call(Component c, Action<Component> hook) => errors.Call(c, hook);

    (bool frame, bool after, bool step, bool start) Overrides(Type t)
    {
        if (overrides.TryGetValue(t, out var o)) return o;
        o = (Declared(t, nameof(Component.OnFrame)), Declared(t, nameof(Component.OnAfterFrame)), Declared(t, nameof(Component.OnFixedStep)),
            Declared(t, nameof(Component.OnStart)));
        overrides[t] = o;
        return o;

        static bool Declared(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.DeclaringType != typeof(Component);
    }
}
