/*
 * Gives the contact code a world box around a sphere, which the base class caches until the
 * transform or shape changes.
 */
using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Physics;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var c = Transform.TransformPoint(Center);
            var s = Transform.LossyScale;
            // The largest axis scale wins, its sign dropped: radius 0.5 scaled (1, -3, 2) gives
            // 1.5.
            var r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return (c - new Vector3(r), c + new Vector3(r));
        }
    }
}
