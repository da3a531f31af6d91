using System.Collections.Concurrent;
using System.Numerics;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Timing;
using Pellmoor.Platform.Tweens;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform;

/// <summary>
/// Owns everything in the scene and runs its frames, in two halves a host calls around its drawing
/// (<see cref="Hosting.FrameHost"/>). The update, in this order:
///  1. host messages and finished HTTP requests are delivered;
///  2. fixed steps run (0.02 s each, accumulated from frame time and the time scale): per-fixed-step handlers,
///     then bodies move, then trigger enter and exit from comparing this step's overlaps with the last;
///  3. the input snapshot is taken and the interface handles presses and clicks;
///  4. per-frame handlers;
///  5. due delayed calls, then step routines;
///  6. value animations;
///  7. after-frame handlers.
/// Then the host draws the frame, and the end of the frame follows:
///  8. end-of-frame routines (screen capture);
///  9. the store commits what the frame wrote.
/// Start hooks run before a component's first fixed step or frame. Objects and components added or removed
/// during a pass take effect at one commit point after it.
/// </summary>
public sealed class World : IDisposable
{
    readonly List<SceneObject> roots = new();
    readonly List<(SceneObject target, double at)> delayedDestroys = new();
    // The earliest time in the list above, so the checks between passes cost nothing until then.
    double nextDestroyAt = double.MaxValue;
    readonly ConcurrentQueue<(string target, string method, string text)> hostMessages = new();
    readonly List<HttpRequest> requests = new();

    public World(WorldServices services)
    {
        Services = services;
        Time = new GameTime();
        Lifecycle = new Lifecycle(this, Errors);
        Scheduler = new Scheduler(Time, Errors);
        Tweens = new TweenRunner(Time);
        Physics = new PhysicsWorld(this);
        Input = new InputState();
        Controls = new ControlState();
        Ui = new UiSystem(this);
        Focus = new Focus(this);
        Templates = new Templates(this);
        Materials = new MaterialLibrary();
        Index = new ComponentIndex(this);
    }

    public WorldServices Services { get; }
    public GameTime Time { get; }
    public Lifecycle Lifecycle { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; }
    public UiSystem Ui { get; }
    public ControlState Controls { get; }
    public Focus Focus { get; }
    public Templates Templates { get; }
    /// <summary>Materials loadable by resource path.</summary>
    public MaterialLibrary Materials { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Counts every change of what is shown, enabled, destroyed or registered with physics, so a pass can tell nothing changed.</summary>
    internal int ShownChanges { get; set; }

    /// <summary>Counts every component that joins, leaves or is destroyed and every change of parent.</summary>
    internal int StructureChanges { get; set; }

    /// <summary>The camera the scene is drawn from; the first camera created unless set.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>Where errors raised by game code go.</summary>
    public GameErrors Errors { get; } = new();

    /// <summary>Errors raised by game code go here instead of propagating (the desktop logs and plays on).</summary>
    public Action<Exception>? ErrorSink { get => Errors.Sink; set => Errors.Sink = value; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        roots.Add(o);
        if (parent != null) o.Transform.SetParent(parent.Transform, keepWorld: false);
        return o;
    }

    /// <summary>Builds a tree with no hooks running until it is whole; then the shown parts are created, parents first.</summary>
    public SceneObject Build(Func<SceneObject> builder) => Lifecycle.Build(builder);

    /// <summary>Builds several roots at once (a whole scene); hooks run when all of them exist.</summary>
    public void BuildScene(Action builder)
    {
        var before = roots.ToHashSet();
        Lifecycle.BuildMany(builder, () => roots.Where(r => !before.Contains(r)).ToList());
    }

    /// <summary>Clones the template at a resource path at a world position and rotation; null when the path has no template.</summary>
    public SceneObject? Instantiate(string path, Vector3 position, Vector3 euler, SceneObject? parent = null) =>
        Templates.Instantiate(path, position, euler, parent);

    /// <summary>Clones the template at a resource path as its builder placed it; null when the path has no template.</summary>
    public SceneObject? Instantiate(string path) => Templates.Instantiate(path);

    /// <summary>Destroys an object at the next commit point, or after a delay in game time.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        var at = Time.NowPrecise + Math.Max(0, delay);
        delayedDestroys.Add((target, at));
        nextDestroyAt = Math.Min(nextDestroyAt, at);
    }

    /// <summary>Destroys an object and everything under it at once.</summary>
    public void DestroyNow(SceneObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        target.MarkDestroyed();
        target.Transform.DetachForDestroy();
        ForgetTree(target);
    }

    void ForgetTree(SceneObject o)
    {
        roots.Remove(o);
        foreach (var c in o.Transform.Children) ForgetTree(c.Object);
    }

    internal void Reparented(SceneObject o, bool isRoot)
    {
        if (isRoot) { if (!roots.Contains(o)) roots.Add(o); }
        else roots.Remove(o);
    }

    /// <summary>Finds a shown or hidden object by a path of names from a root ("Canvas/MainPanel/Start").</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var r in roots)
        {
            if (r.Name != parts[0] || r.IsDestroyed) continue;
            if (parts.Length == 1) return r;
            var t = r.Transform.Find(parts[1]);
            if (t != null) return t.Object;
        }
        return null;
    }

    /// <summary>The first object anywhere with this name, depth first from the roots.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            var found = Search(r);
            if (found != null) return found;
        }
        return null;

        SceneObject? Search(SceneObject o)
        {
            if (o.IsDestroyed) return null;
            if (o.Name == name) return o;
            foreach (var c in o.Transform.Children)
            {
                var f = Search(c.Object);
                if (f != null) return f;
            }
            return null;
        }
    }

    /// <summary>Every live component of a type, in scene order; hidden ones only when asked.</summary>
    public List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in roots) r.CollectComponents(list, includeHidden);
        return list;
    }

    internal ComponentIndex Index { get; }

    /// <summary>
    /// Fills a caller's list (emptied first) with every live, shown component of a sealed type, in the order they
    /// were attached. What <see cref="FindAll{T}(bool)"/> finds, without walking the scene: a renderer's every frame.
    /// </summary>
    public void FindShown<T>(List<T> into) where T : Component
    {
        if (!typeof(T).IsSealed) throw new ArgumentException($"{typeof(T).Name} is not sealed: components of types derived from it would be missed");
        Index.Shown(into);
    }

    /// <summary>Queues a message from the phone host to the object of that name; delivered before the next frame.</summary>
    public void PostHostMessage(string targetObject, string method, string text) => hostMessages.Enqueue((targetObject, method, text));

    /// <summary>Starts an HTTP GET through the service; its result is delivered between frames.</summary>
    public HttpRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null)
    {
        var r = Services.Http.Get(url, headers);
        requests.Add(r);
        return r;
    }

    /// <summary>The first half of a frame of the given unscaled length: everything before it is drawn.</summary>
    public void Update(float unscaledDelta)
    {
        DeliverMessages();
        var steps = Time.BeginFrame(unscaledDelta);
        Lifecycle.StartPending();
        for (var i = 0; i < steps; i++)
        {
            Lifecycle.StartPending();
            Lifecycle.RunFixedStep();
            Physics.Step(GameTime.FixedStep);
            Lifecycle.Commit();
            CommitDestroys();
        }
        Controls.TakeSnapshot();
        Input.TakeSnapshot(Focus.Handle());
        Ui.HandleInput();
        Lifecycle.Commit();
        CommitDestroys();
        Lifecycle.StartPending();
        Lifecycle.RunFrame();
        CommitDestroys();
        Scheduler.RunDueCalls();
        Scheduler.RunRoutines();
        Lifecycle.Commit();
        CommitDestroys();
        Tweens.Update();
        CommitDestroys();
        Lifecycle.RunAfterFrame();
        CommitDestroys();
    }

    /// <summary>The second half of a frame, once it is drawn: end-of-frame routines, then the store's commit.</summary>
    public void EndFrame()
    {
        Scheduler.RunEndOfFrame();
        Lifecycle.Commit();
        CommitDestroys();
        Services.Store.Commit();
    }

    void DeliverMessages()
    {
        while (hostMessages.TryDequeue(out var m))
        {
            var target = FindByName(m.target);
            if (target == null) Services.Log.Write($"host message {m.method} for missing object {m.target}");
            else if (!Operations.SendText(target, m.method, m.text)) Services.Log.Write($"host message {m.method}: {m.target} has no such operation");
        }
        for (var i = requests.Count - 1; i >= 0; i--)
            if (requests[i].TryDeliver()) requests.RemoveAt(i);
    }

    void CommitDestroys()
    {
        var now = Time.NowPrecise + 1e-9;
        if (nextDestroyAt > now) return;
        DestroyDue(now);
    }

    // Apart from the frame's quick check, so that a frame with nothing due makes no closure.
    void DestroyDue(double now)
    {
        var due = delayedDestroys.Where(d => d.at <= now).ToList();
        delayedDestroys.RemoveAll(d => d.at <= now);
        nextDestroyAt = delayedDestroys.Count == 0 ? double.MaxValue : delayedDestroys.Min(d => d.at);
        foreach (var d in due) DestroyNow(d.target);
        Lifecycle.Commit();
    }

    /// <summary>Destroys the whole scene and commits the store; the world cannot be used afterwards.</summary>
    public void Dispose()
    {
        foreach (var r in roots.ToArray()) DestroyNow(r);
        Lifecycle.Commit();
        Services.Store.Commit();
        IsDisposed = true;
    }

    /// <summary>Whether the world is gone; nothing may use it afterwards.</summary>
    public bool IsDisposed { get; private set; }
}
