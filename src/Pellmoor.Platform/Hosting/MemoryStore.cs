using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>A store kept in memory only: the engine's own tests use it, and the save file keeps its working copy in one.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, (bool isFloat, float f, int i)> values = new();

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? (v.isFloat ? (int)v.f : v.i) : 0;
    public float GetFloat(string key) => values.TryGetValue(key, out var v) ? (v.isFloat ? v.f : v.i) : 0f;
    public void SetInt(string key, int value) => values[key] = (false, 0, value);
    public void SetFloat(string key, float value) => values[key] = (true, value, 0);
    public bool HasKey(string key) => values.ContainsKey(key);
    public StoreKind KindOf(string key) => values.TryGetValue(key, out var v) ? (v.isFloat ? StoreKind.Float : StoreKind.Int) : StoreKind.None;
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyList<string> Keys => values.Keys.Order(StringComparer.Ordinal).ToList();
    public void Commit() { }
}
