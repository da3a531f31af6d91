using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>
/// A stored moment: local wall-clock seconds since the local time of the epoch, kept as a 32-bit float (so today's
/// moments step by 128 s) and read back truncated to whole seconds. Same-day tests compare local calendar dates.
/// </summary>
public static class DayStamp
{
    public static float Of(IClock clock) => (float)(clock.Now - clock.LocalEpoch).TotalSeconds;

    public static DateTime Read(IClock clock, float stamp) => clock.LocalEpoch.AddSeconds((long)stamp);

    public static bool IsToday(IClock clock, float stamp) => Read(clock, stamp).Date == clock.Now.Date;

    /// <summary>Stores the current moment under the key.</summary>
    public static void Save(string key) => Services.Store.SetFloat(key, Of(Services.Clock));

    /// <summary>Whether the moment stored under the key (the epoch when missing) falls on today's date.</summary>
    public static bool IsToday(string key) => IsToday(Services.Clock, Services.Store.GetFloat(key));

    static Services Services => (Game.Current ?? throw new InvalidOperationException("no world is running")).Services;
}
