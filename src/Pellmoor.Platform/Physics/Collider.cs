using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Physics;

/// <summary>A shape for contacts; a trigger reports enter and exit instead of colliding.</summary>
public abstract class Collider : Component
{
    Vector3 center;
    // The world box is kept until the transform or the shape changes: most colliders (boards, stands) never move.
    (Vector3 Min, Vector3 Max) cachedBounds;
    int cachedVersion = -1;
    bool shapeChanged = true;

    public bool IsTrigger { get; set; }
    public Vector3 Center
    {
        get => center;
        set => Reshape(ref center, value);
    }
    internal bool Registered { get; set; }
    /// <summary>Whether the overlap tracker lists this collider, its place there, the last pass it moved in, and whether it waits to be looked at.</summary>
    internal bool Listed { get; set; }
    internal int TrackedIndex { get; set; }
    internal int MovedPass { get; set; }
    internal bool Suspected { get; set; }

    /// <summary>Sets a shape value and marks the cached world box stale.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        shapeChanged = true;
        if (Registered) World.Physics.Moved(this);
    }

    /// <summary>The world box as of the last <see cref="RefreshBounds"/>.</summary>
    internal (Vector3 Min, Vector3 Max) CurrentBounds => cachedBounds;

    /// <summary>Recomputes the world box after the transform, an ancestor or the shape changed; true when it moved.</summary>
    internal bool RefreshBounds()
    {
        var version = Transform.Version;
        if (!shapeChanged && version == cachedVersion) return false;
        var before = cachedBounds;
        var fresh = cachedVersion == -1;
        cachedBounds = Bounds;
        cachedVersion = version;
        shapeChanged = false;
        return fresh || cachedBounds != before;
    }

    /// <summary>The body on this object or the nearest ancestor, which owns the contacts.</summary>
    /// <remarks>Kept until a component joins, leaves or is destroyed or an object moves to another parent anywhere.</remarks>
    public Body? AttachedBody
    {
        get
        {
            if (bodyFoundAt == World.StructureChanges) return body;
            body = null;
            for (var t = Transform; t != null && body == null; t = t.Parent) body = t.Object.GetComponent<Body>();
            bodyFoundAt = World.StructureChanges;
            return body;
        }
    }

    Body? body;
    int bodyFoundAt = -1;

    /// <summary>World-space box around the shape.</summary>
    public abstract (Vector3 Min, Vector3 Max) Bounds { get; }

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);
    protected internal override void OnDestroy() => World.Physics.Unregister(this);
}
