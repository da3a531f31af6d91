using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>Every named model built once on the CPU (for batching) and once on the GPU (for single draws).</summary>
public sealed class ModelLibrary : IDisposable
{
    readonly Dictionary<string, MeshData> cpu = new();
    readonly Dictionary<string, Mesh> gpu = new();
    readonly Dictionary<string, (Vector3, float)> bounds = new();

    public ModelLibrary()
    {
        foreach (var (name, build) in PropModels.Builders)
        {
            var data = new MeshData();
            build(data);
            cpu[name] = data;
            gpu[name] = GpuMesh.Upload(data);
        }
        Parts = CharacterParts.Build().Select(Upload).ToList();
        Worn = ClothesParts.Build().ToDictionary(c => c.Key, c => (IReadOnlyList<UploadedPart>)c.Value.Select(Upload).ToList());
        PropModels.CoveredColumn(CoveredColumn);
    }

    /// <summary>A column piece without its top, for the merged meshes, where the piece above is known.</summary>
    public MeshData CoveredColumn { get; } = new();

    public IReadOnlyList<UploadedPart> Parts { get; }

    /// <summary>The clothes by model name, limb by limb; drawn with the climber that wears them, never on their own.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<UploadedPart>> Worn { get; }

    /// <summary>The middle of a piece of clothing as it sits on a climber at rest, in the game's frame.</summary>
    public Vector3 WornCentre(string name)
    {
        if (!wornCentres.TryGetValue(name, out var c))
        {
            var parts = Worn[name];
            c = parts.Aggregate(Vector3.Zero, (sum, p) => sum + p.Part.Pivot + Space.ToRaylib(p.Part.Clothes.Sphere().Centre)) / parts.Count;
            wornCentres[name] = c;
        }
        return c;
    }

    readonly Dictionary<string, Vector3> wornCentres = new();

    static UploadedPart Upload(CharacterPart p) => new(p, GpuMesh.Upload(p.Combined()));

    /// <summary>The CPU mesh of a model; an unknown name draws as a cube, so nothing silently vanishes.</summary>
    public MeshData Data(string name) => cpu.TryGetValue(name, out var m) ? m : cpu[Pellmoor.Scene.Models.Cube];

    public Mesh Mesh(string name) => gpu.TryGetValue(name, out var m) ? m : gpu[Pellmoor.Scene.Models.Cube];

    /// <summary>The model's bounding sphere in its own (raylib-space) coordinates.</summary>
    public (Vector3 Centre, float Radius) Bounds(string name)
    {
        if (!bounds.TryGetValue(name, out var b)) bounds[name] = b = Data(name).Sphere();
        return b;
    }

    public long Bytes => gpu.Values.Sum(GpuBytes.Of) + Parts.Concat(Worn.Values.SelectMany(w => w)).Sum(p => GpuBytes.Of(p.Mesh));

    public void Dispose()
    {
        foreach (var m in gpu.Values) Raylib.UnloadMesh(m);
        foreach (var p in Parts.Concat(Worn.Values.SelectMany(w => w))) Raylib.UnloadMesh(p.Mesh);
    }
}
