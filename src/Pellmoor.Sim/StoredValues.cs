using Pellmoor.Platform.Services;

namespace Pellmoor.Sim;

public static class StoredValues
{
    /// <summary>The stored value with its kind, or null when the key is absent.</summary>
    public static object? Of(IKeyValueStore store, string key) => store.KindOf(key) switch
    {
        StoreKind.Int => store.GetInt(key),
        StoreKind.Float => store.GetFloat(key),
        _ => null,
    };
}
