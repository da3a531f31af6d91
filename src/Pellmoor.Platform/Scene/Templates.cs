using System.Numerics;

namespace Pellmoor.Platform.Scene;

/// <summary>
/// Resource paths mapped to builders that make a fresh object tree. A path with no builder loads as nothing,
/// as a missing resource would.
/// </summary>
public sealed class Templates
{
    readonly World world;
    readonly Dictionary<string, Func<World, SceneObject>> builders = new();

    internal Templates(World world) => this.world = world;

    public void Register(string path, Func<World, SceneObject> builder) => builders[path] = builder;

    public bool Has(string path) => builders.ContainsKey(path);

    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>Clones the template where its builder placed it.</summary>
    public SceneObject? Instantiate(string path) =>
        builders.TryGetValue(path, out var build) ? world.Build(() => build(world)) : null;

    /// <summary>Clones the template; its hooks run once the whole tree exists and has been placed.</summary>
    public SceneObject? Instantiate(string path, Vector3 position, Vector3 euler, SceneObject? parent = null)
    {
        if (!builders.TryGetValue(path, out var build)) return null;
        return world.Build(() =>
        {
            var root = build(world);
            if (parent != null) root.Transform.SetParent(parent.Transform, keepWorld: false);
            root.Transform.Position = position;
            root.Transform.Euler = euler;
            return root;
        });
    }
}
