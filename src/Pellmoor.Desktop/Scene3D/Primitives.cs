using System.Numerics;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>Low-poly solids in game coordinates, appended to a mesh. Side counts stay small on purpose.</summary>
public static class Primitives
{
    /// <summary>An axis-aligned box around a centre.</summary>
    public static void Box(this MeshData m, Vector3 centre, Vector3 size, Color4 c)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        m.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), c);          // top
        m.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), c.Scale(0.8f)); // bottom
        m.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), c);       // front (-z)
        m.Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), c);           // back (+z)
        m.Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), c);       // left
        m.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), c);           // right
    }

    /// <summary>A vertical frustum from radius r0 at y0 to r1 at y1; caps where the radius is not zero.</summary>
    public static void Frustum(this MeshData m, Vector3 baseCentre, float r0, float r1, float height, int sides, Color4 side, Color4 cap, float turn = 0f,
        bool topCap = true, bool bottomCap = true)
    {
        for (var i = 0; i < sides; i++)
        {
            var a0 = turn + MathF.Tau * i / sides;
            var a1 = turn + MathF.Tau * (i + 1) / sides;
            Vector3 Ring(float a, float r, float y) => baseCentre + new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            var b0 = Ring(a0, r0, 0); var b1 = Ring(a1, r0, 0);
            var t0 = Ring(a0, r1, height); var t1 = Ring(a1, r1, height);
            if (r1 <= 0) m.Tri(b0, t0, b1, side);
            else if (r0 <= 0) m.Tri(b0, t0, t1, side);
            else m.Quad(b0, t0, t1, b1, side);
            if (r1 > 0 && topCap) m.Tri(baseCentre + new Vector3(0, height, 0), t1, t0, cap);
            if (r0 > 0 && bottomCap) m.Tri(baseCentre, b0, b1, cap.Scale(0.8f));
        }
    }

    public static void Cylinder(this MeshData m, Vector3 baseCentre, float radius, float height, int sides, Color4 c) =>
        m.Frustum(baseCentre, radius, radius, height, sides, c, c);

    /// <summary>A low-poly ball (latitude-longitude), stretched by a per-axis radius.</summary>
    public static void Ball(this MeshData m, Vector3 centre, Vector3 radius, int rings, int segments, Color4 c)
    {
        Vector3 P(int ring, int seg)
        {
            var phi = MathF.PI * ring / rings;
            var theta = MathF.Tau * seg / segments;
            return centre + new Vector3(MathF.Sin(phi) * MathF.Cos(theta) * radius.X, MathF.Cos(phi) * radius.Y, MathF.Sin(phi) * MathF.Sin(theta) * radius.Z);
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = P(r, s); var b = P(r, s + 1); var cc = P(r + 1, s + 1); var d = P(r + 1, s);
                if (r == 0) m.Tri(a, cc, d, c);
                else if (r == rings - 1) m.Tri(a, b, d, c);
                else m.Quad(a, b, cc, d, c);
            }
    }

    public static void Ball(this MeshData m, Vector3 centre, float radius, Color4 c, int rings = 5, int segments = 8) =>
        m.Ball(centre, new Vector3(radius), rings, segments, c);

    /// <summary>A box whose vertical edges are bevelled, for chunky planks and furniture.</summary>
    public static void BevelBox(this MeshData m, Vector3 centre, Vector3 size, float bevel, Color4 c)
    {
        m.Box(centre, new Vector3(size.X - 2 * bevel, size.Y, size.Z), c);
        m.Box(centre, new Vector3(size.X, size.Y - 2 * bevel, size.Z - 2 * bevel), c.Scale(0.93f));
    }
}
