using Pellmoor.Platform;

namespace Pellmoor.Testing;

/// <summary>Saved values as the tests write and read them: an int or a float under a key.</summary>
public static class Saves
{
    /// <summary>The values a fresh installation reads; every other value reads 0 and is not written.</summary>
    public static readonly (string Key, object Value)[] Defaults =
    [
        (PlayeData.Level, 1),
        (PlayeData.Height, -500f),
        (PlayeData.StaminaLevel, 1),
        (PlayeData.IncomeLevel, 1),
        (PlayeData.SpeedLevel, 1),
        (PlayeData.ResetSpeed, 1),
        (PlayeData.StaminaGold, 80f),
        (PlayeData.IncomeGold, 80f),
        (PlayeData.SpeedGold, 80f),
        (PlayeData.CurRank, 36315),
        (PlayeData.CurRankMeterNum, -500f),
    ];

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
}
