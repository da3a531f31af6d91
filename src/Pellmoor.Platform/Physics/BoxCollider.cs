/*
 * Gives the contact code an axis-aligned world box around a box shape that may be turned or
 * scaled; the base class caches it until the transform or shape changes.
 */
using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            var half = Size / 2f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                // Bits 0, 1 and 2 of i pick the sides in x, y and z: i = 5 gives (+x, -y, +z).
                // Rotation can make any corner the outermost.
                var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(corner, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }
}
