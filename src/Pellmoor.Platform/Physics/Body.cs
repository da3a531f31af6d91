using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Physics;

/// <summary>A physics body: kinematic bodies are moved by code, dynamic ones by velocity and gravity.</summary>
public sealed class Body : Component
{
    bool kinematic = true;

    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (InWorld) World.Physics.KinematicChanged(value);
        }
    }

    /// <summary>Whether the physics world moves this body (it is shown and enabled).</summary>
    internal bool InWorld { get; set; }

    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);
    protected internal override void OnDestroy() => World.Physics.Unregister(this);
}
