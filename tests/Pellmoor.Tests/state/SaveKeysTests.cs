/*
 * Fixes the save format: the key, the kind and the accessor pair of each saved value, together
 * with the extra work done by the gold setter. The Keys table drives one theory that finds
 * constants and accessors by reflection, seeds a store as an earlier run would have left it, and
 * follows a value through reading, writing and a restart. Renaming a constant, an accessor or a
 * key therefore fails here, which protects existing saves. The gold tests cover the whole-number
 * copy in GameData and the IsUpGold flag, which SetGold updates and the other setters tried here
 * leave alone.
 */
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Tests.State;

public class SaveKeysTests
{
    /// <summary>
    /// Accessor name, constant name, key and kind of every saved value, and two values within what the game writes
    /// under it (a switch is 0 or 1, a price never below its first 80); the odd spellings are the save format.
    /// </summary>
    public static TheoryData<string, string, string, bool, object, object> Keys => new()
    {
        { "Level", "Level", "Pellmoor_Level", false, 7, 123 },
        { "Sonnd", "SonndData", "Pellmoor_Sonnd", false, 1, 0 },
        { "Shock", "ShockData", "Pellmoor_Shock", false, 1, 0 },
        { "Gold", "Gold", "Pellmoor_Gold", true, 7.25f, 123.5f },
        { "StaminaLevel", "StaminaLevel", "Pellmoor_StaminaLevel", false, 7, 123 },
        { "PropStaminaLevel", "PropStaminaLevel", "Pellmoor_PropStaminaLevel", false, 7, 123 },
        { "StaminaGold", "StaminaGold", "Pellmoor_StaminaGold", true, 96.25f, 123.5f },
        { "IncomeLevel", "IncomeLevel", "Pellmoor_IncomeLevel", false, 7, 123 },
        { "PropIncomeLevel", "PropIncomeLevel", "Pellmoor_PropIncomeLevel", false, 7, 123 },
        { "IncomeGold", "IncomeGold", "Pellmoor_IncomeGold", true, 96.25f, 123.5f },
        { "SpeedLevel", "SpeedLevel", "Pellmoor_SpeedLevel", false, 7, 123 },
        { "PropSpeedLevel", "PropSpeedLevel", "Pellmoor_PropSpeedLevel", false, 7, 123 },
        { "SpeedGold", "SpeedGold", "Pellmoor_SpeedGold", true, 96.25f, 123.5f },
        { "Progress", "Progress", "Pellmoor_Progress", true, 7.25f, 123.5f },
        { "Height", "Height", "Pellmoor_Height", true, 7.25f, 123.5f },
        { "ColumnObjNum", "ColumnObjNum", "Pellmoor_ColumnObjNum", true, 7.25f, 123.5f },
        { "ColumnObjHeight", "ColumnObjHeight", "Pellmoor_ColumnObjHeight", true, 7.25f, 123.5f },
        { "PropJacket", "PropJacket", "Pellmoor_PropJacket", false, 1, 0 },
        { "PropTrousers", "PropTrousers", "Pellmoor_PropTrousers", false, 1, 0 },
        { "PropHeadband", "PropHeadband", "Pellmoor_Headband", false, 1, 0 },
        { "PropShoes", "PropShoes", "Pellmoor_Shoes", false, 1, 0 },
        { "BirNum", "BirNum", "Pellmoor_BirNum", false, 2, 3 },
        { "BirDegg", "BirDegg", "Pellmoor_BirDegg", false, 7, 123 },
        { "FractureLevel", "FractureLevel", "Pellmoor_FractureLevel", false, 2, 3 },
        { "ResetSpeed", "ResetSpeed", "Pellmoor_ResetSpeed", false, 7, 123 },
        { "GuideId", "GuideId", "Pellmoor_GuideId", false, 1, 0 },
        { "RreturnMainGuideId", "RreturnMainGuideId", "Pellmoor_RreturnMainGuideId", false, 7, 123 },
        { "PropFreeTrial", "PropFreeTrial", "Pellmoor_PropFreeTrial", false, 1, 0 },
        { "BarrelProPFreeTrial", "BarrelProPFreeTrial", "Pellmoor_BarrelProPFreeTrial", false, 1, 0 },
        { "GamePropFreeTrial", "GamePropFreeTrial", "Pellmoor_GamePropFreeTrial", false, 1, 0 },
        { "CurRank", "CurRank", "Pellmoor_CurRank", false, 7, 123 },
        { "CurRankMeterNum", "CurRankMeterNum", "Pellmoor_CurRankMeterNum", true, 7.25f, 123.5f },
        { "GiftBagAdsNum", "GiftBagAdsNum", "Pellmoor_GiftBagAdsNum", false, 2, 3 },
    };

    /// <summary>
    /// The saved and written values differ in each row, so reading the second one back proves that
    /// the setter had an effect.
    /// </summary>
    [Theory, MemberData(nameof(Keys))]
    public void Each_accessor_reads_what_an_earlier_run_saved_under_its_key_and_writes_back_there(string name, string constant, string key, bool isFloat, object saved, object written)
    {
        // GetRawConstantValue works only on a compile-time constant, so the key must stay a const
        // and not become a static readonly field.
        Assert.Equal(key, typeof(PlayeData).GetField(constant, BindingFlags.Public | BindingFlags.Static)!.GetRawConstantValue());
        var get = typeof(PlayeData).GetMethod("Get" + name, BindingFlags.Public | BindingFlags.Static)!;
        var set = typeof(PlayeData).GetMethod("Set" + name, BindingFlags.Public | BindingFlags.Static)!;
        // The setter must take exactly one parameter, and its name is checked too, so renaming it
        // fails the test.
        Assert.Equal("index", Assert.Single(set.GetParameters()).Name);

        // An earlier run has been through its first start, so no default replaces the value under test.
        using var game = new HeadlessGame(earlier =>
        {
            // The defaults go in first and the value under test second, so for a key that has a
            // default, such as the level, the tested value wins.
            foreach (var (k, v) in Saves.Defaults) Saves.Write(earlier, k, v);
            Saves.Write(earlier, key, saved);
        });
        Assert.Equal(saved, get.Invoke(null, null));
        set.Invoke(null, [written]);
        Assert.Equal(written, get.Invoke(null, null));
        // Reading again after a restart shows that the value reached the store and was not just
        // held in memory.
        game.Restart();
        Assert.Equal(written, get.Invoke(null, null));
        // The kind must survive the write too: a float value stored as an int would lose its
        // fraction.
        Assert.Equal(isFloat ? StoreKind.Float : StoreKind.Int, game.Store.KindOf(key));
    }

    /// <summary>
    /// The copy is cut, not rounded: 12.9 gives 12 and 0.99 gives 0. A value beyond the int range
    /// stops at int.MaxValue, as with 1e10. 16777216 is 2^24, up to which a float holds whole
    /// numbers exactly.
    /// </summary>
    [Theory]
    [InlineData(12.9f, 12)]
    [InlineData(0.99f, 0)]
    [InlineData(1e10f, int.MaxValue)]
    [InlineData(80f, 80)]
    [InlineData(16777216f, 16777216)]
    public void Set_gold_stores_the_fraction_and_truncates_the_run_states_copy(float gold, int whole)
    {
        using var game = new HeadlessGame();
        game.Host.Frame();
        // Lowered first, so that finding it raised afterwards can be put down to SetGold.
        game.Data.IsUpGold = false;
        PlayeData.SetGold(gold);
        // Comparing bits demands the very same float, with no tolerance for a rounding on the way
        // through the store.
        Assert.Equal(BitConverter.SingleToInt32Bits(gold), BitConverter.SingleToInt32Bits(PlayeData.GetGold()));
        Assert.Equal(whole, game.Data.GoldNumber);
        Assert.True(game.Data.IsUpGold);
        game.Restart();
        Assert.Equal(BitConverter.SingleToInt32Bits(gold), BitConverter.SingleToInt32Bits(PlayeData.GetGold()));
    }

    [Fact]
    public void The_run_states_whole_gold_is_the_saved_gold_truncated_before_the_first_frame()
    {
        // 41.7 would round to 42, so 41 shows truncation. The test calls no setter, so the copy
        // must be filled from the save during the start.
        using var game = new HeadlessGame(earlier => earlier.SetFloat(PlayeData.Gold, 41.7f));
        game.Host.Frame();
        Assert.Equal(41, game.Data.GoldNumber);
    }

    [Fact]
    public void Gold_gains_add_up_in_single_precision()
    {
        using var game = new HeadlessGame();
        // Adds up the same float steps as the game. 250 × 0.6 is 150 on paper, but each float
        // addition rounds, so comparing with 150 could fail.
        var expected = 0f;
        for (var step = 0; step < 250; step++)
        {
            PlayeData.SetGold(PlayeData.GetGold() + 0.6f);
            expected += 0.6f;
        }
        Assert.Equal(expected, PlayeData.GetGold());
        Assert.Equal((int)expected, game.Data.GoldNumber);
    }

    [Fact]
    public void Only_the_gold_setter_touches_the_run_state()
    {
        using var game = new HeadlessGame();
        game.Host.Frame();
        game.Data.IsUpGold = false;
        PlayeData.SetLevel(3);
        // A price has gold in its name but is not the player's gold, so it must not raise the
        // flag.
        PlayeData.SetStaminaGold(1f);
        PlayeData.SetHeight(4f);
        Assert.False(game.Data.IsUpGold);
        Assert.Equal(0, game.Data.GoldNumber);
        // SetHeight changed the saved height to 4, yet the run state keeps the -500 it started
        // with.
        Assert.Equal(-500f, game.Data.Height);
    }
}
