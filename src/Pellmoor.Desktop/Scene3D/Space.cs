using System.Numerics;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The game is left-handed (+z forward); raylib is right-handed. Mirroring z carries one into the other.</summary>
public static class Space
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A game world matrix (row-vector form) as it acts on mirrored meshes.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 game) => Mirror * game * Mirror;
}
