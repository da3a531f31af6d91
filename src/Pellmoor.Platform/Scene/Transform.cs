using System.Numerics;
using Pellmoor.Platform.Physics;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with world values derived on demand.
/// Rotations are Euler degrees applied roll (z), then pitch (x), then yaw (y); y is up.
/// </summary>
public sealed class Transform : ITweenOwner
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localEulerHint;
    Quaternion hintFor = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>A transform is gone with its object.</summary>
    public bool IsDestroyed => Object.IsDestroyed;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped at every change of this transform or an ancestor, so drawers can tell what moved.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    /// <summary>Local rotation in degrees; reads back exactly what was last written.</summary>
    public Vector3 LocalEuler
    {
        get => hintFor == localRotation ? localEulerHint : EulerMath.ToEuler(localRotation);
        set
        {
            localRotation = EulerMath.FromEuler(value);
            localEulerHint = value;
            hintFor = localRotation;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                world = Parent == null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Inverse(Parent.WorldMatrix));
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 Euler
    {
        get => Parent == null ? LocalEuler : EulerMath.ToEuler(Rotation);
        set
        {
            if (Parent == null) LocalEuler = value;
            else Rotation = EulerMath.FromEuler(value);
        }
    }

    /// <summary>Scale of the whole chain, ignoring rotation skew.</summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Turns about the world's vertical axis, whatever the parent's rotation.</summary>
    public void TurnAboutWorldUp(float degrees) =>
        Rotation = Quaternion.Concatenate(Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, Inverse(WorldMatrix));

    /// <summary>Moves this transform under another (or to the root), keeping its world placement or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Object.World.StructureChanges++;
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        Invalidate();
        Object.World.Reparented(Object, parent == null);
        Object.RefreshActive();
    }

    /// <summary>Finds a descendant by a path of names separated by "/".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.Object.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    /// <summary>Moves this transform to the end of its siblings, which draws it above them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
        Object.World.StructureChanges++;
    }

    /// <summary>Moves this transform to the start of its siblings, which draws it below them and lays it out first.</summary>
    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(0, this);
        Object.World.StructureChanges++;
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Object.World.StructureChanges++;
    }

    /// <summary>Colliders on this object, told of every change so the physics step need not ask each of them.</summary>
    List<Collider>? watchers;

    internal void Watch(Collider c) => (watchers ??= new()).Add(c);

    internal void Unwatch(Collider c) => watchers?.Remove(c);

    void Invalidate()
    {
        Version++;
        if (watchers != null)
            foreach (var c in watchers) Object.World.Physics.Moved(c);
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        foreach (var c in children) c.Invalidate();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
}
