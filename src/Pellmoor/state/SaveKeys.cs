using Pellmoor.Platform.Services;
using Pellmoor.Scene;

namespace Pellmoor.State;

/// <summary>
/// Every value the game keeps between starts, with the range each read keeps it within, so an edited or damaged
/// save can neither hang start-up (a billion column pieces), stop a level loading (level -1) nor wedge a popup
/// (a wheel sector marked -1 is neither won nor free). A range is what the game itself writes under the key.
/// The first-run values come first, in the order a first run writes them.
/// </summary>
public static class SaveKeys
{
    const int MostLevels = int.MaxValue - 1;
    /// <summary>Far beyond what a video per level buys; low enough that the endurance sum of three levels stays in range.</summary>
    const int MostUpgradeLevels = 1_000_000;
    const float FirstPrice = 80f;
    const float FirstHeight = -500f;
    /// <summary>A failed attempt ends below the top board, with at most the boards of its last steps laid ahead of it.</summary>
    const float MostColumnObjNum = LevelTemplates.TopBoard + 3;
    const int MostBirds = 3;
    /// <summary>Below 0 no egg is carried; -1 stands for every such count.</summary>
    const int NoEgg = -1;
    const int MostEggSteps = 500;
    /// <summary>The crack stages played before the hatch, which saves 0 again.</summary>
    const int LastCrack = 2;
    /// <summary>The third video is counted before the gift bag pays and resets it.</summary>
    const int GiftBagVideos = 3;
    const int FirstRank = 36315;
    /// <summary>The rank only falls, a few places a board; far below 1 it still never wraps round.</summary>
    const int LowestRank = int.MinValue / 2;
    /// <summary>Counts that only grow by one stop short of wrapping round.</summary>
    const int MostCount = int.MaxValue - 1;
    /// <summary>Decades of online time; the bank plus a session's gold still fits an int.</summary>
    const int MostBankedGold = 1_000_000_000;

    public static readonly SavedKey[] All =
    [
        SavedKey.Int(PlayeData.Level, 1, MostLevels) with { FirstRun = 1 },
        SavedKey.Float(PlayeData.Height, FirstHeight, float.MaxValue) with { FirstRun = FirstHeight, ZeroIsReal = true },
        SavedKey.Int(PlayeData.StaminaLevel, 1, MostUpgradeLevels) with { FirstRun = 1 },
        SavedKey.Int(PlayeData.IncomeLevel, 1, MostUpgradeLevels) with { FirstRun = 1 },
        SavedKey.Int(PlayeData.SpeedLevel, 1, MostUpgradeLevels) with { FirstRun = 1 },
        SavedKey.Int(PlayeData.ResetSpeed, 0, MostUpgradeLevels) with { FirstRun = 1, DefaultsWith = PlayeData.SpeedLevel },
        SavedKey.Float(PlayeData.StaminaGold, FirstPrice, float.MaxValue) with { FirstRun = FirstPrice },
        SavedKey.Float(PlayeData.IncomeGold, FirstPrice, float.MaxValue) with { FirstRun = FirstPrice },
        SavedKey.Float(PlayeData.SpeedGold, FirstPrice, float.MaxValue) with { FirstRun = FirstPrice },
        SavedKey.Int(PlayeData.CurRank, LowestRank, FirstRank) with { FirstRun = FirstRank },
        SavedKey.Float(PlayeData.CurRankMeterNum, FirstHeight, float.MaxValue) with { FirstRun = FirstHeight, ZeroIsReal = true },

        SavedKey.Switch(PlayeData.SonndData),
        SavedKey.Switch(PlayeData.ShockData),
        SavedKey.Float(PlayeData.Gold, 0f, float.MaxValue),
        SavedKey.Int(PlayeData.PropStaminaLevel, 0, MostUpgradeLevels),
        SavedKey.Int(PlayeData.PropIncomeLevel, 0, MostUpgradeLevels),
        SavedKey.Int(PlayeData.PropSpeedLevel, 0, MostUpgradeLevels),
        SavedKey.Float(PlayeData.Progress, 0f, float.MaxValue),
        SavedKey.Float(PlayeData.ColumnObjNum, 0f, MostColumnObjNum),
        SavedKey.Float(PlayeData.ColumnObjHeight, 0f, float.MaxValue),
        SavedKey.Switch(PlayeData.PropJacket),
        SavedKey.Switch(PlayeData.PropTrousers),
        SavedKey.Switch(PlayeData.PropHeadband),
        SavedKey.Switch(PlayeData.PropShoes),
        SavedKey.Int(PlayeData.BirNum, 0, MostBirds),
        SavedKey.Int(PlayeData.BirDegg, NoEgg, MostEggSteps),
        SavedKey.Int(PlayeData.FractureLevel, 0, LastCrack),
        SavedKey.Switch(PlayeData.GuideId),
        SavedKey.Int(PlayeData.RreturnMainGuideId, 0, MostCount),
        SavedKey.Switch(PlayeData.PropFreeTrial),
        SavedKey.Switch(PlayeData.BarrelProPFreeTrial),
        SavedKey.Switch(PlayeData.GamePropFreeTrial),
        SavedKey.Int(PlayeData.GiftBagAdsNum, 0, GiftBagVideos),

        // The reward popups' own keys.
        .. Enumerable.Range(0, PopupKeys.MoreAdSlots).Select(id => SavedKey.Int(PopupKeys.MoreAd(id), 0, MostCount)),
        SavedKey.Int(PopupKeys.LoginDays, 0, MostCount),
        SavedKey.Switch(PopupKeys.TomGet),
        .. Enumerable.Range(0, PopupKeys.WheelSectors).Select(sector => SavedKey.Switch(PopupKeys.Luck(sector))),
        SavedKey.Int(PopupKeys.OnlineGold, 0, MostBankedGold),
        SavedKey.Switch(PopupKeys.CaptureScreens),
        // Moments in seconds since the epoch, read by the day stamps.
        SavedKey.Float(PopupKeys.SaveToday, 0f, float.MaxValue),
        SavedKey.Float(PopupKeys.LastDay, 0f, float.MaxValue),
        SavedKey.Float(PopupKeys.SaveTodayRoulette, 0f, float.MaxValue),

        // The desktop settings; an absent volume is a full one, which the settings read themselves.
        SavedKey.Int(DesktopPrefs.LanguageKey, DesktopPrefs.SystemLanguage, DesktopPrefs.Chinese),
        SavedKey.Int(DesktopPrefs.MusicVolumeKey, 0, DesktopPrefs.MostVolume),
        SavedKey.Int(DesktopPrefs.EffectsVolumeKey, 0, DesktopPrefs.MostVolume),
        SavedKey.Switch(DesktopPrefs.ReducedMotionKey),
    ];

    /// <summary>The row of a key; a key without one is a fault of the game's, found by the first read.</summary>
    public static SavedKey Of(string key)
    {
        foreach (var row in All)
            if (row.Key == key) return row;
        throw new KeyNotFoundException($"{key} has no row among the saved keys");
    }

    static IKeyValueStore Store => Game.Current?.Services.Store ?? throw new InvalidOperationException("no world is running");

    public static int Int(string key) => Of(key).ReadInt(Store);

    public static float Float(string key) => Of(key).ReadFloat(Store);

    /// <summary>The first-run values, in order: each value that reads as zero (or, where zero is real, is not saved) gets its own.</summary>
    public static void WriteFirstRunValues()
    {
        foreach (var row in All)
        {
            if (row.DefaultsWith != null || !row.WantsFirstRunValue(Store)) continue;
            row.Write(Store, row.FirstRun!.Value);
            foreach (var follower in All)
                if (follower.DefaultsWith == row.Key) follower.Write(Store, follower.FirstRun!.Value);
        }
    }
}
