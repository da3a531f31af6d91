using Pellmoor.Platform;
using Pellmoor.Platform.Services;

namespace Pellmoor.State;

/// <summary>
/// The settings a desktop player expects beyond the phone's sound and vibration switches, kept with the save: the
/// language chosen in the game, the music's and the effects' volumes (0 silent to 10 full, full until set), and
/// reduced motion. The window's fullscreen is the display's own and is kept with the window's size.
/// </summary>
public static class DesktopPrefs
{
    public const string LanguageKey = "Pellmoor_Language";
    public const string MusicVolumeKey = "Pellmoor_MusicVolume";
    public const string EffectsVolumeKey = "Pellmoor_EffectsVolume";
    public const string ReducedMotionKey = "Pellmoor_ReducedMotion";

    public const int MostVolume = 10;

    /// <summary>What the language key holds: follow the system, or the player's choice.</summary>
    public const int SystemLanguage = 0, English = 1, Chinese = 2;

    static IKeyValueStore? Store => Game.Current?.Services.Store;

    public static int GetLanguage() => Math.Clamp(Store?.GetInt(LanguageKey) ?? SystemLanguage, SystemLanguage, Chinese);
    public static void SetLanguage(int choice) => Store?.SetInt(LanguageKey, choice);

    public static int GetMusicVolume() => Volume(MusicVolumeKey);
    public static void SetMusicVolume(int volume) => Store?.SetInt(MusicVolumeKey, Math.Clamp(volume, 0, MostVolume));

    public static int GetEffectsVolume() => Volume(EffectsVolumeKey);
    public static void SetEffectsVolume(int volume) => Store?.SetInt(EffectsVolumeKey, Math.Clamp(volume, 0, MostVolume));

    public static bool GetReducedMotion() => Store?.GetInt(ReducedMotionKey) == 1;
    public static void SetReducedMotion(bool on) => Store?.SetInt(ReducedMotionKey, on ? 1 : 0);

    /// <summary>Full until the player sets it: an absent key is a player who never turned it down.</summary>
    static int Volume(string key) => Store is { } store && store.KindOf(key) == StoreKind.Int ? Math.Clamp(store.GetInt(key), 0, MostVolume) : MostVolume;
}
