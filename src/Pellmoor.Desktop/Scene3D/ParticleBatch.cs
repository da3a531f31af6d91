using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Every particle in view drawn as one mesh: a disc per particle facing the camera, moved and sized on the CPU and
/// coloured per vertex. Drawn one by one they cost a draw each, and a software renderer pays for every draw's
/// set-up: level 10's sparkles alone were two dozen draws a frame. Particles are unlit, so a ball shows as a flat
/// disc of its colour anyway; the disc covers the same pixels for a tenth of a ball's vertices, which matters when a
/// burst puts dozens of particles near the camera. A particle a few pixels across is a hexagon. The mesh is kept
/// and only refilled, growing when needed.
/// </summary>
public sealed unsafe class ParticleBatch : IDisposable
{
    /// <summary>The particle ball's radius at size 1.</summary>
    const float Radius = 0.5f;

    /// <summary>Particles narrower than this on screen are drawn as the speck.</summary>
    const float SpeckPixels = 8f;

    /// <summary>Corners round a disc: a ball's outline, and a speck's.</summary>
    const int BallSides = 12, SpeckSides = 6;

    static readonly Vector2[] BallRim = Rim(BallSides), SpeckRim = Rim(SpeckSides);

    Mesh mesh;
    int room;
    readonly List<(Vector3 At, float Size, uint Colour, Vector2[] Rim)> shown = new();

    static Vector2[] Rim(int sides) =>
        Enumerable.Range(0, sides + 1).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / sides), MathF.Sin(i * MathF.Tau / sides)) * Radius).ToArray();

    /// <param name="right">The camera's right in raylib space; with <paramref name="up"/> it spans the discs' plane.</param>
    /// <param name="focal">Pixels per unit at a distance of one unit, to tell how wide a particle shows.</param>
    public void Draw(LitShader shader, IReadOnlyList<Particles.Particle> all, ViewFrustum view, Vector3 eye, Vector3 right, Vector3 up, float focal)
    {
        shown.Clear();
        var used = 0;
        foreach (var p in all)
        {
            var fade = 1f - p.Age / p.Life;
            var size = p.Size * (0.6f + 0.4f * fade);
            var at = Space.ToRaylib(p.Position);
            // Beyond the fog a particle is a dot of the horizon's colour, a few pixels across on a sky of nearly that colour.
            if (!view.Sees(at, size * Radius) || Vector3.Distance(at, eye) - size * Radius > LitShader.FogEnd) continue;
            var rim = 2f * Radius * size * focal < SpeckPixels * Vector3.Distance(at, eye) ? SpeckRim : BallRim;
            shown.Add((at, size, Color4.From(p.Color with { A = p.Color.A * MathF.Min(1f, fade * 2f) }).Packed, rim));
            used += (rim.Length - 1) * 3;
        }
        if (shown.Count == 0) return;
        if (used > room) Grow(used);
        var toEye = Vector3.Normalize(Vector3.Cross(right, up));
        var k = 0;
        foreach (var (at, size, colour, rim) in shown)
            for (var i = 0; i + 1 < rim.Length; i++)
            {
                // Counter-clockwise as the camera sees it, so the disc is a front face.
                Corner(ref k, at, toEye, colour);
                Corner(ref k, at + (right * rim[i].X + up * rim[i].Y) * size, toEye, colour);
                Corner(ref k, at + (right * rim[i + 1].X + up * rim[i + 1].Y) * size, toEye, colour);
            }
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, used * 4, 0);
        // Only the filled vertices are drawn; the mesh keeps its full size for the next, busier frame.
        var drawn = mesh with { VertexCount = used, TriangleCount = used / 3 };
        // The discs' colours are already the particles' own, so the tint is white; unlit, as particles glow.
        shader.Draw(drawn, Matrix4x4.Identity, Palette.White, true);
    }

    void Corner(ref int k, Vector3 p, Vector3 n, uint colour)
    {
        mesh.Vertices[k * 3] = p.X; mesh.Vertices[k * 3 + 1] = p.Y; mesh.Vertices[k * 3 + 2] = p.Z;
        mesh.Normals[k * 3] = n.X; mesh.Normals[k * 3 + 1] = n.Y; mesh.Normals[k * 3 + 2] = n.Z;
        ((uint*)mesh.Colors)[k++] = colour;
    }

    /// <summary>Room for at least the given number of vertices; the tint weights never change, so they are set here once.</summary>
    void Grow(int wanted)
    {
        GpuMesh.Unload(ref mesh);
        room = Math.Max(4096, (int)BitOperations.RoundUpToPowerOf2((uint)wanted));
        var n = room;
        mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        mesh.Vertices = Raylib.New<float>((uint)n * 3);
        mesh.Normals = Raylib.New<float>((uint)n * 3);
        mesh.Colors = Raylib.New<byte>((uint)n * 4);
        mesh.TexCoords = Raylib.New<float>((uint)n * 2);
        for (var i = 0; i < n; i++)
        {
            mesh.TexCoords[i * 2] = 1f;
            mesh.TexCoords[i * 2 + 1] = 0f;
        }
        Raylib.UploadMesh(ref mesh, true);
    }

    public long Bytes => GpuBytes.Of(mesh);

    public void Dispose() => GpuMesh.Unload(ref mesh);
}
