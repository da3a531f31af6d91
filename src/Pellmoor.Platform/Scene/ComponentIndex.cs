namespace Pellmoor.Platform.Scene;

/// <summary>
/// The components of the types that something runs over every frame (the renderer's meshes, texts, emitters), by
/// exact type, so they are found without walking the whole scene. A type is indexed from the first time it is
/// asked for; indexing every type would keep each destroyed component of a type nobody asks for alive for good.
/// </summary>
internal sealed class ComponentIndex(World world)
{
    readonly Dictionary<Type, List<Component>> byType = new();

    public void Add(Component c)
    {
        if (byType.TryGetValue(c.GetType(), out var list)) list.Add(c);
    }

    /// <summary>Fills the list (emptied first) with the live, shown components of type T in the order they were attached; the destroyed leave the index here.</summary>
    public void Shown<T>(List<T> into) where T : Component
    {
        into.Clear();
        if (!byType.TryGetValue(typeof(T), out var list))
        {
            list = new List<Component>(world.FindAll<T>(includeHidden: true));
            list.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            byType[typeof(T)] = list;
        }
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || c.Object.IsDestroyed) continue;
            list[kept++] = c;
            if (c.Object.ActiveInHierarchy) into.Add((T)c);
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
