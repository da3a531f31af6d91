using System.Numerics;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// A flat-shaded triangle soup on the CPU, stored in raylib's right-handed space. Shapes are described in the
/// game's left-handed coordinates (+z forward); the builder mirrors z and reverses each triangle so the faces
/// stay front-facing after the mirror.
/// </summary>
public sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<uint> Colors = new();
    /// <summary>Per vertex, how much the renderer's material colour tints it: 1 for the body, 0 for fixed accents.</summary>
    public readonly List<float> Tints = new();

    bool accent;

    /// <summary>Adds parts that keep their own colours whatever the material (eyes, trims, flames).</summary>
    public void Accent(Action<MeshData> parts)
    {
        accent = true;
        try { parts(this); }
        finally { accent = false; }
    }

    public int VertexCount => Positions.Count;

    static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A triangle given in game coordinates, counter-clockwise seen from outside.</summary>
    public void Tri(Vector3 a, Vector3 b, Vector3 c, Color4 color)
    {
        var ma = Mirror(a);
        var mb = Mirror(c);
        var mc = Mirror(b);
        var n = Vector3.Cross(mb - ma, mc - ma);
        n = n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
        Add(ma, n, color);
        Add(mb, n, color);
        Add(mc, n, color);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color4 color)
    {
        Tri(a, b, c, color);
        Tri(a, c, d, color);
    }

    void Add(Vector3 p, Vector3 n, Color4 c)
    {
        Positions.Add(p);
        Normals.Add(n);
        Colors.Add(c.Packed);
        Tints.Add(accent ? 0f : 1f);
    }

    /// <summary>Appends another mesh moved by a raylib-space matrix (row-vector convention), tinted where it takes tints.</summary>
    public void Append(MeshData other, Matrix4x4 transform, Color4 tint)
    {
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (var i = 0; i < other.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            var n = Vector3.TransformNormal(other.Normals[i], normalMatrix);
            Normals.Add(n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n));
            Colors.Add(Color4.Multiply(other.Colors[i], tint, other.Tints[i]));
            Tints.Add(accent ? 0f : other.Tints[i]);
        }
    }

    /// <summary>A sphere around every vertex (centred on their box), for skipping what the camera cannot see.</summary>
    public (Vector3 Centre, float Radius) Sphere()
    {
        if (Positions.Count == 0) return (Vector3.Zero, 0f);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) / 2f;
        return (centre, Positions.Max(p => Vector3.Distance(p, centre)));
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Tints.Clear();
    }
}
