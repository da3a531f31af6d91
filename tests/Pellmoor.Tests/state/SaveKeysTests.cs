using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Tests.State;

public class SaveKeysTests
{
    /// <summary>Accessor name, constant name, key and kind of every saved value; the odd spellings are the save format.</summary>
    public static TheoryData<string, string, string, bool> Keys => new()
    {
        { "Level", "Level", "Pellmoor_Level", false },
        { "Sonnd", "SonndData", "Pellmoor_Sonnd", false },
        { "Shock", "ShockData", "Pellmoor_Shock", false },
        { "Gold", "Gold", "Pellmoor_Gold", true },
        { "StaminaLevel", "StaminaLevel", "Pellmoor_StaminaLevel", false },
        { "PropStaminaLevel", "PropStaminaLevel", "Pellmoor_PropStaminaLevel", false },
        { "StaminaGold", "StaminaGold", "Pellmoor_StaminaGold", true },
        { "IncomeLevel", "IncomeLevel", "Pellmoor_IncomeLevel", false },
        { "PropIncomeLevel", "PropIncomeLevel", "Pellmoor_PropIncomeLevel", false },
        { "IncomeGold", "IncomeGold", "Pellmoor_IncomeGold", true },
        { "SpeedLevel", "SpeedLevel", "Pellmoor_SpeedLevel", false },
        { "PropSpeedLevel", "PropSpeedLevel", "Pellmoor_PropSpeedLevel", false },
        { "SpeedGold", "SpeedGold", "Pellmoor_SpeedGold", true },
        { "Progress", "Progress", "Pellmoor_Progress", true },
        { "Height", "Height", "Pellmoor_Height", true },
        { "ColumnObjNum", "ColumnObjNum", "Pellmoor_ColumnObjNum", true },
        { "ColumnObjHeight", "ColumnObjHeight", "Pellmoor_ColumnObjHeight", true },
        { "PropJacket", "PropJacket", "Pellmoor_PropJacket", false },
        { "PropTrousers", "PropTrousers", "Pellmoor_PropTrousers", false },
        { "PropHeadband", "PropHeadband", "Pellmoor_Headband", false },
        { "PropShoes", "PropShoes", "Pellmoor_Shoes", false },
        { "BirNum", "BirNum", "Pellmoor_BirNum", false },
        { "BirDegg", "BirDegg", "Pellmoor_BirDegg", false },
        { "FractureLevel", "FractureLevel", "Pellmoor_FractureLevel", false },
        { "ResetSpeed", "ResetSpeed", "Pellmoor_ResetSpeed", false },
        { "GuideId", "GuideId", "Pellmoor_GuideId", false },
        { "RreturnMainGuideId", "RreturnMainGuideId", "Pellmoor_RreturnMainGuideId", false },
        { "PropFreeTrial", "PropFreeTrial", "Pellmoor_PropFreeTrial", false },
        { "BarrelProPFreeTrial", "BarrelProPFreeTrial", "Pellmoor_BarrelProPFreeTrial", false },
        { "GamePropFreeTrial", "GamePropFreeTrial", "Pellmoor_GamePropFreeTrial", false },
        { "CurRank", "CurRank", "Pellmoor_CurRank", false },
        { "CurRankMeterNum", "CurRankMeterNum", "Pellmoor_CurRankMeterNum", true },
        { "GiftBagAdsNum", "GiftBagAdsNum", "Pellmoor_GiftBagAdsNum", false },
    };

    [Theory, MemberData(nameof(Keys))]
    public void Each_accessor_reads_what_an_earlier_run_saved_under_its_key_and_writes_back_there(string name, string constant, string key, bool isFloat)
    {
        Assert.Equal(key, typeof(PlayeData).GetField(constant, BindingFlags.Public | BindingFlags.Static)!.GetRawConstantValue());
        var get = typeof(PlayeData).GetMethod("Get" + name, BindingFlags.Public | BindingFlags.Static)!;
        var set = typeof(PlayeData).GetMethod("Set" + name, BindingFlags.Public | BindingFlags.Static)!;
        Assert.Equal("index", Assert.Single(set.GetParameters()).Name);
        var saved = isFloat ? 7.25f : (object)7;
        var written = isFloat ? 123.5f : (object)123;

        // An earlier run has been through its first start, so no default replaces the value under test.
        using var game = new HeadlessGame(earlier =>
        {
            foreach (var (k, v) in Saves.Defaults) Saves.Write(earlier, k, v);
            if (isFloat) earlier.SetFloat(key, 7.25f);
            else earlier.SetInt(key, 7);
        });
        Assert.Equal(saved, get.Invoke(null, null));
        set.Invoke(null, [written]);
        Assert.Equal(written, get.Invoke(null, null));
        game.Restart();
        Assert.Equal(written, get.Invoke(null, null));
        Assert.Equal(isFloat ? StoreKind.Float : StoreKind.Int, game.Store.KindOf(key));
    }

    [Theory]
    [InlineData(12.9f, 12)]
    [InlineData(0.99f, 0)]
    [InlineData(-1.5f, -1)]
    [InlineData(80f, 80)]
    [InlineData(16777216f, 16777216)]
    public void Set_gold_stores_the_fraction_and_truncates_the_run_states_copy(float gold, int whole)
    {
        using var game = new HeadlessGame();
        game.Host.Frame();
        game.Data.IsUpGold = false;
        PlayeData.SetGold(gold);
        Assert.Equal(BitConverter.SingleToInt32Bits(gold), BitConverter.SingleToInt32Bits(PlayeData.GetGold()));
        Assert.Equal(whole, game.Data.GoldNumber);
        Assert.True(game.Data.IsUpGold);
        game.Restart();
        Assert.Equal(BitConverter.SingleToInt32Bits(gold), BitConverter.SingleToInt32Bits(PlayeData.GetGold()));
    }

    [Fact]
    public void The_run_states_whole_gold_is_the_saved_gold_truncated_before_the_first_frame()
    {
        using var game = new HeadlessGame(earlier => earlier.SetFloat(PlayeData.Gold, 41.7f));
        game.Host.Frame();
        Assert.Equal(41, game.Data.GoldNumber);
    }

    [Fact]
    public void Gold_gains_add_up_in_single_precision()
    {
        using var game = new HeadlessGame();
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
        PlayeData.SetStaminaGold(1f);
        PlayeData.SetHeight(4f);
        Assert.False(game.Data.IsUpGold);
        Assert.Equal(0, game.Data.GoldNumber);
        Assert.Equal(-500f, game.Data.Height);
    }
}
