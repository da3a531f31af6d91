using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// Every particle in view drawn as one mesh: a ball per particle, moved and sized on the CPU and coloured per
/// vertex. Drawn one by one they cost a draw each, and a software renderer pays for every draw's set-up: level
/// 10's sparkles alone were two dozen draws a frame. A particle a few pixels across is a ball of few faces, which
/// looks the same at that size for a tenth of the vertices. The mesh is kept and only refilled, growing when needed.
/// </summary>
public sealed unsafe class ParticleBatch(MeshData ball, MeshData speck) : IDisposable
{
    /// <summary>The particle ball's radius at size 1.</summary>
    const float Radius = 0.5f;

    /// <summary>Particles narrower than this on screen are drawn as the speck.</summary>
    const float SpeckPixels = 8f;

    Mesh mesh;
    int room;
    readonly List<(Vector3 At, float Size, uint Colour, MeshData Shape)> shown = new();

    /// <param name="focal">Pixels per unit at a distance of one unit, to tell how wide a particle shows.</param>
    public void Draw(LitShader shader, IReadOnlyList<Particles.Particle> all, ViewFrustum view, Vector3 eye, float focal)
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
            var shape = 2f * Radius * size * focal < SpeckPixels * Vector3.Distance(at, eye) ? speck : ball;
            shown.Add((at, size, Color4.From(p.Color with { A = p.Color.A * MathF.Min(1f, fade * 2f) }).Packed, shape));
            used += shape.VertexCount;
        }
        if (shown.Count == 0) return;
        if (used > room) Grow(used);
        var colours = (uint*)mesh.Colors;
        var k = 0;
        foreach (var (at, size, colour, shape) in shown)
            for (var v = 0; v < shape.VertexCount; v++, k++)
            {
                var p = shape.Positions[v] * size + at;
                var n = shape.Normals[v];
                mesh.Vertices[k * 3] = p.X; mesh.Vertices[k * 3 + 1] = p.Y; mesh.Vertices[k * 3 + 2] = p.Z;
                mesh.Normals[k * 3] = n.X; mesh.Normals[k * 3 + 1] = n.Y; mesh.Normals[k * 3 + 2] = n.Z;
                colours[k] = colour;
            }
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, used * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, used * 4, 0);
        // Only the filled vertices are drawn; the mesh keeps its full size for the next, busier frame.
        var drawn = mesh with { VertexCount = used, TriangleCount = used / 3 };
        // The balls' colours are already the particles' own, so the tint is white; unlit, as particles glow.
        shader.Draw(drawn, Matrix4x4.Identity, Palette.White, true);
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

    public void Dispose() => GpuMesh.Unload(ref mesh);
}
