using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The six planes of the camera's view in raylib space, to skip meshes that cannot be seen.</summary>
public readonly struct ViewFrustum
{
    readonly Vector4[] planes;

    public ViewFrustum(Camera3D camera, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(camera.Position, camera.Target, camera.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FovY * MathF.PI / 180f, aspect, near, far);
        var m = view * projection;
        // Row-vector clip space: each plane is the fourth column plus or minus one of the others.
        Vector4 Col(int i) => i switch
        {
            0 => new Vector4(m.M11, m.M21, m.M31, m.M41),
            1 => new Vector4(m.M12, m.M22, m.M32, m.M42),
            2 => new Vector4(m.M13, m.M23, m.M33, m.M43),
            _ => new Vector4(m.M14, m.M24, m.M34, m.M44),
        };
        var w = Col(3);
        planes = [w + Col(0), w - Col(0), w + Col(1), w - Col(1), w + Col(2), w - Col(2)];
        for (var i = 0; i < planes.Length; i++)
        {
            var n = new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
            planes[i] /= n;
        }
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        if (planes == null) return true;
        foreach (var p in planes)
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        return true;
    }
}
