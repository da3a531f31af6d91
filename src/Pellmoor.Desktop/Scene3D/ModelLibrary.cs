using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>
/// Every named model built once on the CPU (for batching) and once on the GPU (for single draws). The CPU meshes
/// are built on a worker thread from the start of the program, while the window opens, and shared by every window.
/// </summary>
public sealed class ModelLibrary : IDisposable
{
    sealed record Shapes(Dictionary<string, MeshData> Models, List<CharacterPart> Parts, MeshData CoveredColumn);

    static Task<Shapes>? shapes;

    readonly Dictionary<string, MeshData> cpu;
    readonly Dictionary<string, Mesh> gpu = new();
    readonly Dictionary<string, (Vector3, float)> bounds = new();

    /// <summary>Starts building the meshes, if nothing has yet; no window is needed for it.</summary>
    public static void Prepare() => shapes ??= Task.Run(Build);

    static Shapes Build()
    {
        var models = new Dictionary<string, MeshData>();
        foreach (var (name, build) in PropModels.Builders)
        {
            var data = new MeshData();
            build(data);
            models[name] = data;
        }
        var covered = new MeshData();
        PropModels.CoveredColumn(covered);
        return new Shapes(models, CharacterParts.Build().ToList(), covered);
    }

    public ModelLibrary()
    {
        Prepare();
        var built = shapes!.Result;
        cpu = built.Models;
        foreach (var (name, data) in cpu) gpu[name] = GpuMesh.Upload(data);
        Parts = built.Parts.Select(p => new UploadedPart(p, GpuMesh.Upload(p.Combined()))).ToList();
        CoveredColumn = built.CoveredColumn;
    }

    /// <summary>A column piece without its top, for the merged meshes, where the piece above is known.</summary>
    public MeshData CoveredColumn { get; }

    public IReadOnlyList<UploadedPart> Parts { get; }

    /// <summary>The CPU mesh of a model; an unknown name draws as a cube, so nothing silently vanishes.</summary>
    public MeshData Data(string name) => cpu.TryGetValue(name, out var m) ? m : cpu[Pellmoor.Models.Cube];

    public Mesh Mesh(string name) => gpu.TryGetValue(name, out var m) ? m : gpu[Pellmoor.Models.Cube];

    /// <summary>The model's bounding sphere in its own (raylib-space) coordinates.</summary>
    public (Vector3 Centre, float Radius) Bounds(string name)
    {
        if (!bounds.TryGetValue(name, out var b)) bounds[name] = b = Data(name).Sphere();
        return b;
    }

    public void Dispose()
    {
        foreach (var m in gpu.Values) Raylib.UnloadMesh(m);
        foreach (var p in Parts) Raylib.UnloadMesh(p.Mesh);
    }
}

public sealed record UploadedPart(CharacterPart Part, Mesh Mesh);
