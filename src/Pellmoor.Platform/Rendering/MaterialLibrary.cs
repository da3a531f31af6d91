namespace Pellmoor.Platform.Rendering;

/// <summary>
/// Materials by resource path. Loading hands out the registered material itself, as a shared resource is: every
/// renderer that loads a path shows the same surface. A path that was never registered loads as nothing.
/// </summary>
public sealed class MaterialLibrary
{
    readonly Dictionary<string, Material> materials = new();

    public void Register(string path, Material material) => materials[path] = material;

    public Material? Load(string path) => materials.GetValueOrDefault(path);
}
