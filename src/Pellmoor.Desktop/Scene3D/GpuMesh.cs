using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Uploads a CPU mesh to the GPU. Buffers come from raylib's allocator so that UnloadMesh frees them; they are
/// let go once uploaded, since nothing reads them back (raylib would keep a copy of every mesh beside the GPU's).
/// </summary>
public static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        var n = data.VertexCount;
        var mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        if (n == 0) return mesh;
        mesh.Vertices = Raylib.New<float>((uint)n * 3);
        mesh.Normals = Raylib.New<float>((uint)n * 3);
        mesh.Colors = Raylib.New<byte>((uint)n * 4);
        // The first texture coordinate carries the tint weight to the shader.
        mesh.TexCoords = Raylib.New<float>((uint)n * 2);
        var colours = (uint*)mesh.Colors;
        for (var i = 0; i < n; i++)
        {
            var p = data.Positions[i];
            var q = data.Normals[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = q.X; mesh.Normals[i * 3 + 1] = q.Y; mesh.Normals[i * 3 + 2] = q.Z;
            colours[i] = data.Colors[i];
            mesh.TexCoords[i * 2] = data.Tints[i];
            mesh.TexCoords[i * 2 + 1] = 0f;
        }
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.TexCoords);
        mesh.Vertices = mesh.Normals = mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    public static void Unload(ref Mesh mesh)
    {
        if (mesh.VertexCount > 0) Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
