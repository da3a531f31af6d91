using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Physics;

/// <summary>
/// Moves dynamic bodies and reports contacts. Enter and exit come from comparing the overlapping pairs of this
/// step with those of the last. A trigger pair needs a trigger on one side and a body on at least one side; a
/// collision needs two solid colliders, one of them on a dynamic body, and is reported when they first touch.
/// </summary>
public sealed class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Body> bodies = new();
    // Every board of a climb has a kinematic body; the list is walked only while one of them moves by itself.
    int dynamicBodies;
    readonly OverlapTracker overlaps = new();
    readonly List<(Collider, Collider)> events = new();
    readonly HashSet<(Collider, Collider)> triggers = new(PairComparer.Instance), foundTriggers = new(PairComparer.Instance);
    readonly HashSet<(Collider, Collider)> collisions = new(PairComparer.Instance), foundCollisions = new(PairComparer.Instance);

    // Made once: a method passed afresh would be wrapped in a new delegate at every step.
    readonly Action<Collider, Collider> classify;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        classify = Classify;
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal void Register(Body b)
    {
        if (b.InWorld) return;
        b.InWorld = true;
        bodies.Add(b);
        if (!b.IsKinematic) dynamicBodies++;
    }

    internal void Unregister(Body b)
    {
        if (!b.InWorld) return;
        b.InWorld = false;
        bodies.Remove(b);
        if (!b.IsKinematic) dynamicBodies--;
    }

    /// <summary>A registered collider's transform or shape changed.</summary>
    internal void Moved(Collider c) => overlaps.Suspect(c);

    internal void KinematicChanged(bool kinematic) => dynamicBodies += kinematic ? -1 : 1;

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        colliders.Add(c);
        c.Transform.Watch(c);
        world.ShownChanges++;
        overlaps.Joined();
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        colliders.Remove(c);
        c.Transform.Unwatch(c);
        world.ShownChanges++;
        if (collisions.Count > 0) collisions.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
        if (triggers.Count == 0) return;
        // A collider that goes away while touching a trigger leaves it, at once.
        var left = triggers.Where(p => p.Item1 == c || p.Item2 == c).ToList();
        foreach (var pair in left)
        {
            triggers.Remove(pair);
            Notify(pair, (x, other) => x.OnTriggerExit(other));
        }
    }

    internal void Step(float dt)
    {
        // Moving bodies calls no game code, so the list cannot change meanwhile.
        if (dynamicBodies > 0)
            foreach (var b in bodies)
            {
                if (b.IsKinematic || !b.IsActiveAndEnabled) continue;
                if (b.UseGravity) b.Velocity += Gravity * dt;
                b.Transform.Position += b.Velocity * dt;
            }
        Contacts();
    }

    void Contacts()
    {
        foundTriggers.Clear();
        foundCollisions.Clear();
        overlaps.Run(world, colliders, classify);
        // Nothing began or ended touching: the usual step of a climb, where the same few pairs touch on.
        if (triggers.SetEquals(foundTriggers) && collisions.SetEquals(foundCollisions)) return;
        var left = Fresh(triggers, foundTriggers);
        triggers.IntersectWith(foundTriggers);
        // Handlers may show, hide or destroy colliders: a pair is entered only while both sides are still there,
        // and joins the touching set just before its handlers run, so a hide inside one gives its exit.
        foreach (var pair in left) Notify(pair, (x, other) => x.OnTriggerExit(other));
        foreach (var pair in Fresh(foundTriggers, triggers))
        {
            if (!Present(pair)) continue;
            triggers.Add(pair);
            Notify(pair, (x, other) => x.OnTriggerEnter(other));
        }
        var touched = Fresh(foundCollisions, collisions);
        collisions.Clear();
        collisions.UnionWith(foundCollisions);
        foreach (var pair in touched)
            if (Present(pair)) Notify(pair, (x, other) => x.OnCollision(other));
    }

    /// <summary>The pairs of the first set that the second lacks, in the first set's order.</summary>
    (Collider, Collider)[] Fresh(HashSet<(Collider, Collider)> found, HashSet<(Collider, Collider)> known)
    {
        events.Clear();
        foreach (var pair in found)
            if (!known.Contains(pair)) events.Add(pair);
        return events.ToArray();
    }

    static bool Present((Collider a, Collider b) pair) =>
        pair.a.Registered && pair.b.Registered && pair.a.IsActiveAndEnabled && pair.b.IsActiveAndEnabled;

    void Classify(Collider a, Collider b)
    {
        var ba = a.AttachedBody;
        var bb = b.AttachedBody;
        if (ba != null && ba == bb) return;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (ba != null || bb != null) foundTriggers.Add(Order(a, b));
        }
        else if (IsDynamic(ba) || IsDynamic(bb)) foundCollisions.Add(Order(a, b));
    }

    void Notify((Collider a, Collider b) pair, Action<Component, Collider> hook)
    {
        Tell(pair.a, pair.b, hook);
        Tell(pair.b, pair.a, hook);
    }

    /// <summary>Tells the components on the collider's object, and on its body's object when that differs.</summary>
    void Tell(Collider self, Collider other, Action<Component, Collider> hook)
    {
        if (self.IsDestroyed) return;
        foreach (var c in self.Object.Components.ToArray())
            if (c.IsActiveAndEnabled) world.Lifecycle.Call(c, x => hook(x, other));
        var body = self.AttachedBody;
        if (body != null && body.Object != self.Object && !body.IsDestroyed)
            foreach (var c in body.Object.Components.ToArray())
                if (c.IsActiveAndEnabled) world.Lifecycle.Call(c, x => hook(x, other));
    }

    static bool IsDynamic(Body? b) => b != null && !b.IsKinematic && b.IsActiveAndEnabled;

    static (Collider, Collider) Order(Collider a, Collider b) => a.Order < b.Order ? (a, b) : (b, a);
}
