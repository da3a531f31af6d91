using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// Every particle in view drawn as one mesh: a ball per particle, moved and sized on the CPU and coloured per
/// vertex. Drawn one by one they cost a draw each, and a software renderer pays for every draw's set-up: level
/// 10's sparkles alone were two dozen draws a frame. The mesh is kept and only refilled, growing when needed.
/// </summary>
public sealed unsafe class ParticleBatch(MeshData ball) : IDisposable
{
    /// <summary>The particle ball's radius at size 1.</summary>
    const float Radius = 0.5f;

    Mesh mesh;
    int slots;
    readonly List<(Vector3 At, float Size, uint Colour)> shown = new();

    public void Draw(LitShader shader, IReadOnlyList<Particles.Particle> all, ViewFrustum view)
    {
        shown.Clear();
        foreach (var p in all)
        {
            var fade = 1f - p.Age / p.Life;
            var size = p.Size * (0.6f + 0.4f * fade);
            var at = Space.ToRaylib(p.Position);
            if (!view.Sees(at, size * Radius)) continue;
            shown.Add((at, size, Color4.From(p.Color with { A = p.Color.A * MathF.Min(1f, fade * 2f) }).Packed));
        }
        if (shown.Count == 0) return;
        if (shown.Count > slots) Grow(shown.Count);
        var n = ball.VertexCount;
        var colours = (uint*)mesh.Colors;
        for (var i = 0; i < shown.Count; i++)
        {
            var (at, size, colour) = shown[i];
            for (var v = 0; v < n; v++)
            {
                var p = ball.Positions[v] * size + at;
                var k = (i * n + v) * 3;
                mesh.Vertices[k] = p.X; mesh.Vertices[k + 1] = p.Y; mesh.Vertices[k + 2] = p.Z;
                colours[i * n + v] = colour;
            }
        }
        var used = shown.Count * n;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, used * 4, 0);
        // Only the filled slots are drawn; the mesh keeps its full size for the next, busier frame.
        var drawn = mesh with { VertexCount = used, TriangleCount = used / 3 };
        // The balls' colours are already the particles' own, so the tint is white; unlit, as particles glow.
        shader.Draw(drawn, Matrix4x4.Identity, Palette.White, true);
    }

    /// <summary>Room for at least the given number of balls; normals and tint weights never change, so they are set here once.</summary>
    void Grow(int wanted)
    {
        GpuMesh.Unload(ref mesh);
        slots = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)wanted));
        var n = slots * ball.VertexCount;
        mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        mesh.Vertices = Raylib.New<float>((uint)n * 3);
        mesh.Normals = Raylib.New<float>((uint)n * 3);
        mesh.Colors = Raylib.New<byte>((uint)n * 4);
        mesh.TexCoords = Raylib.New<float>((uint)n * 2);
        for (var i = 0; i < n; i++)
        {
            var q = ball.Normals[i % ball.VertexCount];
            mesh.Normals[i * 3] = q.X; mesh.Normals[i * 3 + 1] = q.Y; mesh.Normals[i * 3 + 2] = q.Z;
            mesh.TexCoords[i * 2] = 1f;
            mesh.TexCoords[i * 2 + 1] = 0f;
        }
        Raylib.UploadMesh(ref mesh, true);
    }

    public void Dispose() => GpuMesh.Unload(ref mesh);
}
