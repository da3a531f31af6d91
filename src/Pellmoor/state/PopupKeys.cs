using System.Globalization;

namespace Pellmoor.State;

/// <summary>
/// The keys the reward popups keep of their own, without the "Pellmoor_" prefix. Each popup names its keys
/// through here, so the saved keys can list them beside the player's.
/// </summary>
public static class PopupKeys
{
    // The sign-in.
    public const string LoginDays = "loginDays";
    public const string SaveToday = "saveToday";
    public const string LastDay = "lastDay";
    public const string TomGet = "TomGet";

    // The lucky wheel: the day of its last spin and a mark for each sector won that day.
    public const string SaveTodayRoulette = "saveTodayRoulette";
    public const int WheelSectors = 8;
    public static string Luck(int sector) => "rouLuck" + sector.ToString(CultureInfo.InvariantCulture);

    /// <summary>The hub's quota list has this many slots; each counts the extra videos it has given.</summary>
    public const int MoreAdSlots = 15;
    public static string MoreAd(int id) => "MOREAD" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The online reward's bank.</summary>
    public const string OnlineGold = "onlygold";

    /// <summary>Set once the share popup has been shown.</summary>
    public const string CaptureScreens = "CaptureScreens";
}
