namespace Pellmoor.Platform;

/// <summary>
/// Every component attached in a world, by its exact type, so that what runs every frame over all of one kind
/// (the renderer's meshes, texts, emitters) finds them without walking the whole scene.
/// </summary>
internal sealed class ComponentIndex
{
    readonly Dictionary<Type, List<Component>> byType = new();

    public void Add(Component c)
    {
        if (!byType.TryGetValue(c.GetType(), out var list)) byType[c.GetType()] = list = new List<Component>();
        list.Add(c);
    }

    /// <summary>Fills the list (emptied first) with the live, shown components of type T in the order they were attached; the destroyed leave the index here.</summary>
    public void Shown<T>(List<T> into) where T : Component
    {
        into.Clear();
        if (!byType.TryGetValue(typeof(T), out var list)) return;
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
