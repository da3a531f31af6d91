using Pellmoor.Platform.Services;

namespace Pellmoor.Rewards;

/// <summary>
/// A stored moment: local wall-clock seconds since the local time of the epoch, kept as a 32-bit float (so today's
/// moments step by 128 s), rounded towards the past so a moment never moves into the next day, and read back
/// truncated to whole seconds. Same-day tests compare local calendar dates.
/// </summary>
public static class DayStamp
{
    public static float Of(IClock clock)
    {
        var seconds = (clock.Now - clock.LocalEpoch).TotalSeconds;
        var stamp = (float)seconds;
        return stamp > seconds ? MathF.BitDecrement(stamp) : stamp;
    }

    /// <summary>The moment a stamp stands for; null for one no date can hold (a damaged save), which counts as never.</summary>
    public static DateTime? Read(IClock clock, float stamp)
    {
        var epoch = clock.LocalEpoch;
        if (!float.IsFinite(stamp) || stamp < (DateTime.MinValue - epoch).TotalSeconds || stamp > (DateTime.MaxValue - epoch).TotalSeconds)
            return null;
        return epoch.AddSeconds((long)stamp);
    }

    /// <summary>
    /// Whether the stamp falls on today, or on a later day: a clock set back (by the player or a flat battery) starts
    /// no new day before the latest one seen, so moving the date to and fro cannot open a fresh day each time.
    /// </summary>
    public static bool IsToday(IClock clock, float stamp) => Read(clock, stamp) is { } moment && moment.Date >= clock.Now.Date;

    /// <summary>Stores the current moment under the key, unless the key already holds a later one.</summary>
    public static void Save(string key)
    {
        var now = Of(Services.Clock);
        if (Readable(key) is { } stored && stored > now) return;
        Services.Store.SetFloat(key, now);
    }

    /// <summary>Whether the moment stored under the key (never when missing) falls on today's date or later.</summary>
    public static bool IsToday(string key) => Readable(key) is { } stamp && IsToday(Services.Clock, stamp);

    /// <summary>The stamp under the key; an impossible one is removed, so the save reads as never from then on.</summary>
    static float? Readable(string key)
    {
        var store = Services.Store;
        var stamp = store.GetFloat(key);
        if (Read(Services.Clock, stamp) != null) return stamp;
        store.DeleteKey(key);
        return null;
    }

    static WorldServices Services => (Game.Current ?? throw new InvalidOperationException("no world is running")).Services;
}
