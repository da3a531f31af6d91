using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>
/// Moves dynamic bodies and reports contacts. Trigger enter and exit come from comparing the overlapping pairs
/// of this step with those of the last; a pair counts only when one side has a body and one side is a trigger.
/// </summary>
public sealed class PhysicsWorld
{
    readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Body> bodies = new();
    HashSet<(Collider, Collider)> touching = new();
    HashSet<(Collider, Collider)> next = new();
    readonly List<(Collider c, Vector3 min, Vector3 max)> boxes = new();

    internal PhysicsWorld(World world) => this.world = world;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal void Register(Body b)
    {
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    internal void Unregister(Body b) => bodies.Remove(b);

    internal void Register(Collider c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (!colliders.Remove(c)) return;
        // A collider that goes away while touching a trigger leaves it.
        foreach (var pair in touching.Where(p => p.Item1 == c || p.Item2 == c).ToList())
        {
            touching.Remove(pair);
            Exit(pair.Item1, pair.Item2);
        }
    }

    internal void Step(float dt)
    {
        foreach (var b in bodies.ToArray())
        {
            if (b.IsKinematic || !b.IsActiveAndEnabled) continue;
            if (b.UseGravity) b.Velocity += Gravity * dt;
            b.Transform.Position += b.Velocity * dt;
        }
        Contacts();
    }

    void Contacts()
    {
        boxes.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            var (min, max) = c.Bounds;
            boxes.Add((c, min, max));
        }
        // Sort and sweep along y: the climbing spiral spreads everything out vertically.
        boxes.Sort((a, b) => a.min.Y.CompareTo(b.min.Y));
        next.Clear();
        for (var i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            for (var j = i + 1; j < boxes.Count && boxes[j].min.Y <= a.max.Y; j++)
            {
                var b = boxes[j];
                if (!(a.c.IsTrigger || b.c.IsTrigger)) continue;
                if (!Overlap(a.min, a.max, b.min, b.max)) continue;
                var ba = a.c.AttachedBody;
                var bb = b.c.AttachedBody;
                if (ba == null && bb == null) continue;
                if (ba != null && ba == bb) continue;
                next.Add(Order(a.c, b.c));
            }
        }
        foreach (var pair in next)
            if (!touching.Contains(pair)) Enter(pair.Item1, pair.Item2);
        foreach (var pair in touching)
            if (!next.Contains(pair)) Exit(pair.Item1, pair.Item2);
        (touching, next) = (next, touching);
    }

    static (Collider, Collider) Order(Collider a, Collider b) => a.Order < b.Order ? (a, b) : (b, a);

    static bool Overlap(Vector3 amin, Vector3 amax, Vector3 bmin, Vector3 bmax) =>
        amin.X <= bmax.X && amax.X >= bmin.X && amin.Y <= bmax.Y && amax.Y >= bmin.Y && amin.Z <= bmax.Z && amax.Z >= bmin.Z;

    void Enter(Collider a, Collider b)
    {
        Notify(a, b, (c, other) => c.OnTriggerEnter(other));
        Notify(b, a, (c, other) => c.OnTriggerEnter(other));
    }

    void Exit(Collider a, Collider b)
    {
        Notify(a, b, (c, other) => c.OnTriggerExit(other));
        Notify(b, a, (c, other) => c.OnTriggerExit(other));
    }

    /// <summary>Tells the components on the collider's object, and on its body's object when that differs.</summary>
    void Notify(Collider self, Collider other, Action<Component, Collider> hook)
    {
        if (self.IsDestroyed) return;
        foreach (var c in self.Object.Components.ToArray())
            if (c.IsActiveAndEnabled) world.Lifecycle.Call(c, x => hook(x, other));
        var body = self.AttachedBody;
        if (body != null && body.Object != self.Object && !body.IsDestroyed)
            foreach (var c in body.Object.Components.ToArray())
                if (c.IsActiveAndEnabled) world.Lifecycle.Call(c, x => hook(x, other));
    }
}
