using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.State;

namespace Pellmoor.Testing;

/// <summary>Saved values as the tests write and read them: an int or a float under a key.</summary>
public static class Saves
{
    /// <summary>The values a fresh installation reads, in the order it writes them; every other value reads 0 and is not written.</summary>
    public static readonly (string Key, object Value)[] Defaults =
        SaveKeys.All.Where(k => k.FirstRunValue != null).Select(k => (k.Key, k.FirstRunValue!)).ToArray();

    public static void Write(IKeyValueStore store, string key, object value)
    {
        if (value is int i) store.SetInt(key, i);
        else store.SetFloat(key, (float)value);
    }

    /// <summary>The stored value with its kind, or null when the key is absent.</summary>
    public static object? Stored(IKeyValueStore store, string key) => store.KindOf(key) switch
    {
        StoreKind.Int => store.GetInt(key),
        StoreKind.Float => store.GetFloat(key),
        _ => null,
    };

    /// <summary>Saves values in a data folder, made if it is missing, as an earlier play would have left them.</summary>
    public static void WriteTo(string dataDir, params (string Key, object Value)[] values)
    {
        Directory.CreateDirectory(dataDir);
        using var store = SqlitePrefs.Open(Path.Combine(dataDir, DataFolder.FileName), new MemoryLog());
        foreach (var (key, value) in values) Write(store, key, value);
        store.Commit();
    }

    /// <summary>The value saved under the key in a data folder, or null.</summary>
    public static object? Stored(string dataDir, string key)
    {
        using var store = SqlitePrefs.Open(Path.Combine(dataDir, DataFolder.FileName), new MemoryLog());
        return Stored(store, key);
    }

    /// <summary>Every value saved in a data folder, one "key=value" line a key in key order, so a difference shows as the keys it touches.</summary>
    public static string Describe(string dataDir)
    {
        using var store = SqlitePrefs.Open(Path.Combine(dataDir, DataFolder.FileName), new MemoryLog());
        return string.Join("\n", store.Keys.Order(StringComparer.Ordinal).Select(k => $"{k}={Convert.ToString(Stored(store, k), System.Globalization.CultureInfo.InvariantCulture)}"));
    }
}
