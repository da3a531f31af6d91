using Pellmoor.Platform.Services;

namespace Pellmoor.State;

/// <summary>
/// One value the game keeps between starts: its key, its kind, the range every read keeps it within, and what a
/// first run writes. Zero is never clamped: it is what an absent key reads, and a first run replaces it.
/// </summary>
public sealed record SavedKey(string Key, StoreKind Kind, double Min, double Max)
{
    /// <summary>What a first run writes while the value reads as zero; null when nothing writes a default.</summary>
    public double? FirstRun { get; init; }

    /// <summary>Zero is a real value (a height after five wins), so the first-run value goes in only while nothing is saved.</summary>
    public bool ZeroIsReal { get; init; }

    /// <summary>The key whose first-run value brings this one's with it; it gets none on its own.</summary>
    public string? DefaultsWith { get; init; }

    public static SavedKey Int(string key, int min, int max) => new(key, StoreKind.Int, min, max);

    public static SavedKey Float(string key, float min, float max) => new(key, StoreKind.Float, min, max);

    /// <summary>An int that is 0 or 1.</summary>
    public static SavedKey Switch(string key) => Int(key, 0, 1);

    public int ReadInt(IKeyValueStore store)
    {
        var value = store.GetInt(Key);
        return value == 0 ? 0 : Math.Clamp(value, (int)Min, (int)Max);
    }

    public float ReadFloat(IKeyValueStore store)
    {
        var value = store.GetFloat(Key);
        if (float.IsNaN(value)) return (float)Min;
        return value == 0f ? 0f : Math.Clamp(value, (float)Min, (float)Max);
    }

    /// <summary>The value as the game reads it, boxed as its kind.</summary>
    public object Read(IKeyValueStore store) => Kind == StoreKind.Int ? (object)ReadInt(store) : ReadFloat(store);

    /// <summary>The first-run value boxed as its kind, or null.</summary>
    public object? FirstRunValue => FirstRun is { } v ? Boxed(v) : null;

    public object Boxed(double value) => Kind == StoreKind.Int ? (object)(int)value : (float)value;

    public void Write(IKeyValueStore store, double value)
    {
        if (Kind == StoreKind.Int) store.SetInt(Key, (int)value);
        else store.SetFloat(Key, (float)value);
    }

    /// <summary>Whether a first run writes this value now: it reads as zero, or, where zero is real, nothing is saved.</summary>
    public bool WantsFirstRunValue(IKeyValueStore store) =>
        FirstRun != null && (ZeroIsReal ? !store.HasKey(Key) : Kind == StoreKind.Int ? ReadInt(store) == 0 : ReadFloat(store) == 0f);
}
