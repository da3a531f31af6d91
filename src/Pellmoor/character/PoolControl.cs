using Pellmoor.Platform.Scene;

namespace Pellmoor.Character;

/// <summary>The one object pool of the game: a sub-pool per template path, created on first use and never shrunk.</summary>
public sealed class PoolControl
{
    public static PoolControl? instances;

    readonly Dictionary<string, SubPool> poolDic = new();

    public static PoolControl Instance => instances ??= new PoolControl();

    /// <summary>Hands out an object of the template at the path, reusing a hidden one when there is one.</summary>
    public SceneObject? Spawn(string name, SceneObject pos, int type)
    {
        if (!poolDic.ContainsKey(name)) RegisterSubPools(name);
        return poolDic[name].SubPoolSpawn(pos, type);
    }

    public void UnSpwan(SceneObject obj)
    {
        foreach (var sub in poolDic.Values)
        {
            if (!sub.Contains(obj)) continue;
            sub.SubPoolUnSpawn(obj);
            return;
        }
    }

    /// <summary>A path is loaded once in the life of the pool, whether or not it names a template.</summary>
    void RegisterSubPools(string name)
    {
        var world = Game.Current!;
        poolDic[name] = new SubPool(world, world.Templates.Has(name) ? name : null);
    }
}
