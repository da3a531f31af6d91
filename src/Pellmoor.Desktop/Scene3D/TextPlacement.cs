using System.Numerics;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Where a 3D text's glyph quads go: text pixels (x right, y down) onto a plane in the scene. The glyphs reach
/// the GPU through raylib's 2D batch, which gives every 2D vertex the batch's running depth (about -1) as its z.
/// That z must not move the glyph, or the text floats a unit towards the camera and covers what stands in front
/// of it; so the plane ignores z, and the lift off the face it sits on is part of its origin instead.
/// </summary>
public static class TextPlacement
{
    /// <summary>The matrix in row-vector form: pixel size <paramref name="k"/>, lifted <paramref name="lift"/> towards the eye.</summary>
    public static Matrix4x4 Plane(Vector3 right, Vector3 up, Vector3 forward, Vector3 at, float k, float lift)
    {
        var origin = at - forward * lift;
        return new Matrix4x4(
            right.X * k, right.Y * k, right.Z * k, 0,
            -up.X * k, -up.Y * k, -up.Z * k, 0,
            0, 0, 0, 0,
            origin.X, origin.Y, origin.Z, 1);
    }
}
