/*
 * Gives the game typed access to the player's saved values. A getter finds its key's row in
 * SaveKeys and reads through it, so a damaged value comes back inside the row's range; a setter
 * writes straight to the running game's store, unchecked, and the range applies at the next read.
 * No value is cached here, so a read goes to the store each time. Both directions need a current
 * Game and throw without one. SetGold alone also touches shared state, bringing GameData into step
 * with the store.
 */
using Pellmoor.Platform.Services;

namespace Pellmoor.State;

/// <summary>
/// The one place that knows the save keys: a getter and a setter per value, each one read or write of one key.
/// An absent key reads as 0; every read keeps within the range its row of <see cref="SaveKeys"/> gives.
/// </summary>
public static class PlayeData
{
    /// <summary>
    /// The strings, not the constant names, are what the save holds; changing one loses sight of
    /// the value stored under it. Each key also needs a row in SaveKeys.All, or its getter throws
    /// KeyNotFoundException while its setter still writes.
    /// </summary>
    public const string Level = "Pellmoor_Level";
    public const string SonndData = "Pellmoor_Sonnd";
    public const string ShockData = "Pellmoor_Shock";
    public const string Gold = "Pellmoor_Gold";
    public const string StaminaLevel = "Pellmoor_StaminaLevel";
    public const string PropStaminaLevel = "Pellmoor_PropStaminaLevel";
    public const string StaminaGold = "Pellmoor_StaminaGold";
    public const string IncomeLevel = "Pellmoor_IncomeLevel";
    public const string PropIncomeLevel = "Pellmoor_PropIncomeLevel";
    public const string IncomeGold = "Pellmoor_IncomeGold";
    public const string SpeedLevel = "Pellmoor_SpeedLevel";
    public const string PropSpeedLevel = "Pellmoor_PropSpeedLevel";
    public const string SpeedGold = "Pellmoor_SpeedGold";
    public const string Progress = "Pellmoor_Progress";
    public const string Height = "Pellmoor_Height";
    public const string ColumnObjNum = "Pellmoor_ColumnObjNum";
    public const string ColumnObjHeight = "Pellmoor_ColumnObjHeight";
    public const string PropJacket = "Pellmoor_PropJacket";
    public const string PropTrousers = "Pellmoor_PropTrousers";
    /// <summary>
    /// The stored names of the headband and the shoes lack the "Prop" that the jacket and trousers
    /// keys have, so a key can't be derived from its constant's name.
    /// </summary>
    public const string PropHeadband = "Pellmoor_Headband";
    public const string PropShoes = "Pellmoor_Shoes";
    public const string BirNum = "Pellmoor_BirNum";
    public const string BirDegg = "Pellmoor_BirDegg";
    public const string FractureLevel = "Pellmoor_FractureLevel";
    public const string ResetSpeed = "Pellmoor_ResetSpeed";
    public const string GuideId = "Pellmoor_GuideId";
    public const string RreturnMainGuideId = "Pellmoor_RreturnMainGuideId";
    public const string PropFreeTrial = "Pellmoor_PropFreeTrial";
    public const string BarrelProPFreeTrial = "Pellmoor_BarrelProPFreeTrial";
    public const string GamePropFreeTrial = "Pellmoor_GamePropFreeTrial";
    public const string CurRank = "Pellmoor_CurRank";
    public const string CurRankMeterNum = "Pellmoor_CurRankMeterNum";
    public const string GiftBagAdsNum = "Pellmoor_GiftBagAdsNum";

    /// <summary>
    /// Looked up on each use, so it follows whichever game is current. It throws where DesktopPrefs
    /// would fall back to a default, so these members can't be used before a game exists.
    /// </summary>
    static IKeyValueStore Store => Game.Current?.Services.Store ?? throw new InvalidOperationException("no world is running");

    /// <summary>
    /// The types must agree: a key read here has an Int or Switch row and an int setter, one read
    /// by Float a Float row and a float setter.
    /// </summary>
    static int Int(string key) => SaveKeys.Int(key);

    static float Float(string key) => SaveKeys.Float(key);

    /// <summary>
    /// Reads from 1 to int.MaxValue - 1, so the win screen's GetLevel() + 1 can't overflow. It
    /// keeps counting past 10, where GameManger draws a layout from 1 to 9 instead of using the
    /// level itself.
    /// </summary>
    public static int GetLevel() => Int(Level);
    public static void SetLevel(int index) => Store.SetInt(Level, index);

    /// <summary>
    /// 0 means sound is on: GameManger closes the audio at start for any other value. The shock
    /// switch is read the same way.
    /// </summary>
    public static int GetSonnd() => Int(SonndData);
    public static void SetSonnd(int index) => Store.SetInt(SonndData, index);

    public static int GetShock() => Int(ShockData);
    public static void SetShock(int index) => Store.SetInt(ShockData, index);

    public static float GetGold() => Float(Gold);

    /// <summary>Stores the gold, then refreshes the run state's whole-gold copy and asks the main screen to redraw its prices.</summary>
    public static void SetGold(float index)
    {
        Store.SetFloat(Gold, index);
        var data = GameData._instance;
        // Without a run state only the store changes; GameData copies the saved gold itself when
        // it starts.
        if (data == null) return;
        // Read back after the write rather than cast from the argument, so the copy obeys the
        // saved range. The cast drops the fraction: 80.9 gold is held as 80.
        data.GoldNumber = (int)GetGold();
        data.IsUpGold = true;
    }

    public static int GetStaminaLevel() => Int(StaminaLevel);
    public static void SetStaminaLevel(int index) => Store.SetInt(StaminaLevel, index);

    public static int GetPropStaminaLevel() => Int(PropStaminaLevel);
    public static void SetPropStaminaLevel(int index) => Store.SetInt(PropStaminaLevel, index);

    /// <summary>
    /// The three upgrade prices never read below the first-run price of 80, even if the save holds
    /// 50.
    /// </summary>
    public static float GetStaminaGold() => Float(StaminaGold);
    public static void SetStaminaGold(float index) => Store.SetFloat(StaminaGold, index);

    public static int GetIncomeLevel() => Int(IncomeLevel);
    public static void SetIncomeLevel(int index) => Store.SetInt(IncomeLevel, index);

    public static int GetPropIncomeLevel() => Int(PropIncomeLevel);
    public static void SetPropIncomeLevel(int index) => Store.SetInt(PropIncomeLevel, index);

    public static float GetIncomeGold() => Float(IncomeGold);
    public static void SetIncomeGold(float index) => Store.SetFloat(IncomeGold, index);

    public static int GetSpeedLevel() => Int(SpeedLevel);
    public static void SetSpeedLevel(int index) => Store.SetInt(SpeedLevel, index);

    public static int GetPropSpeedLevel() => Int(PropSpeedLevel);
    public static void SetPropSpeedLevel(int index) => Store.SetInt(PropSpeedLevel, index);

    public static float GetSpeedGold() => Float(SpeedGold);
    public static void SetSpeedGold(float index) => Store.SetFloat(SpeedGold, index);

    public static float GetProgress() => Float(Progress);
    public static void SetProgress(float index) => Store.SetFloat(Progress, index);

    /// <summary>
    /// Can be negative: it is -500 on a first run, and three wins at +100 each bring it to -200.
    /// </summary>
    public static float GetHeight() => Float(Height);
    public static void SetHeight(float index) => Store.SetFloat(Height, index);

    /// <summary>
    /// A count held as a float. A win sets it and the column height to 0, so the next level starts
    /// without the last one's column.
    /// </summary>
    public static float GetColumnObjNum() => Float(ColumnObjNum);
    public static void SetColumnObjNum(float index) => Store.SetFloat(ColumnObjNum, index);

    public static float GetColumnObjHeight() => Float(ColumnObjHeight);
    public static void SetColumnObjHeight(float index) => Store.SetFloat(ColumnObjHeight, index);

    public static int GetPropJacket() => Int(PropJacket);
    public static void SetPropJacket(int index) => Store.SetInt(PropJacket, index);

    public static int GetPropTrousers() => Int(PropTrousers);
    public static void SetPropTrousers(int index) => Store.SetInt(PropTrousers, index);

    public static int GetPropHeadband() => Int(PropHeadband);
    public static void SetPropHeadband(int index) => Store.SetInt(PropHeadband, index);

    public static int GetPropShoes() => Int(PropShoes);
    public static void SetPropShoes(int index) => Store.SetInt(PropShoes, index);

    public static int GetBirNum() => Int(BirNum);
    public static void SetBirNum(int index) => Store.SetInt(BirNum, index);

    /// <summary>
    /// A negative count means no egg is carried and reads as -1, so test for below 0, not for 0.
    /// </summary>
    public static int GetBirDegg() => Int(BirDegg);
    public static void SetBirDegg(int index) => Store.SetInt(BirDegg, index);

    public static int GetFractureLevel() => Int(FractureLevel);
    public static void SetFractureLevel(int index) => Store.SetInt(FractureLevel, index);

    /// <summary>
    /// A win copies the speed level here. Start-up writes its default of 1 only together with
    /// SpeedLevel's, so a 0 saved here alone stays 0.
    /// </summary>
    public static int GetResetSpeed() => Int(ResetSpeed);
    public static void SetResetSpeed(int index) => Store.SetInt(ResetSpeed, index);

    public static int GetGuideId() => Int(GuideId);
    public static void SetGuideId(int index) => Store.SetInt(GuideId, index);

    public static int GetRreturnMainGuideId() => Int(RreturnMainGuideId);
    public static void SetRreturnMainGuideId(int index) => Store.SetInt(RreturnMainGuideId, index);

    public static int GetPropFreeTrial() => Int(PropFreeTrial);
    public static void SetPropFreeTrial(int index) => Store.SetInt(PropFreeTrial, index);

    public static int GetBarrelProPFreeTrial() => Int(BarrelProPFreeTrial);
    public static void SetBarrelProPFreeTrial(int index) => Store.SetInt(BarrelProPFreeTrial, index);

    public static int GetGamePropFreeTrial() => Int(GamePropFreeTrial);
    public static void SetGamePropFreeTrial(int index) => Store.SetInt(GamePropFreeTrial, index);

    /// <summary>
    /// Starts at 36315, which is also its upper limit, and falls from there; it may go below 1.
    /// </summary>
    public static int GetCurRank() => Int(CurRank);
    public static void SetCurRank(int index) => Store.SetInt(CurRank, index);

    /// <summary>
    /// The height to beat: WinPanel marks a new best only for a strictly greater height, so a tie
    /// goes unmarked.
    /// </summary>
    public static float GetCurRankMeterNum() => Float(CurRankMeterNum);
    public static void SetCurRankMeterNum(float index) => Store.SetFloat(CurRankMeterNum, index);

    public static int GetGiftBagAdsNum() => Int(GiftBagAdsNum);
    public static void SetGiftBagAdsNum(int index) => Store.SetInt(GiftBagAdsNum, index);
}
