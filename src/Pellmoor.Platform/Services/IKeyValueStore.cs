using Pellmoor.Platform.Store;

namespace Pellmoor.Platform.Services;

/// <summary>Integers and floats by text key; the world commits writes once a frame.</summary>
public interface IKeyValueStore
{
    int GetInt(string key);
    float GetFloat(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    /// <summary>Whether the key holds an integer, a float, or nothing.</summary>
    StoreKind KindOf(string key);
    void DeleteKey(string key);
    void DeleteAll();
    IReadOnlyList<string> Keys { get; }
    /// <summary>Makes the writes since the last commit durable.</summary>
    void Commit();
    /// <summary>Why the last commit could not save, or <see cref="SaveTrouble.None"/>; a store in memory has none.</summary>
    SaveTrouble Trouble => SaveTrouble.None;
}
