/*
 * Holds the save format in place: each key in SaveKeys keeps its name, kind and range, and each
 * PlayeData constant has a getter and setter working on that key. The theories take their cases
 * from SaveKeys.All and from reflection over PlayeData, so new keys are tested without being
 * listed here. TwoValues supplies test values that fit a key's range. The remaining tests cover
 * the egg count and gold, whose setter also updates the run state in GameData.
 */
using System.Reflection;
using Pellmoor.Platform.Services;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

public class SaveKeysTests
{
    public static TheoryData<string> Keys => new(SaveKeys.All.Select(k => k.Key));

    /// <summary>Two values within the key's range, the second unlike the first where the range allows.</summary>
    static (object Saved, object Written) TwoValues(SavedKey row)
    {
        // Both candidates are clamped, so a narrow range can make them equal: for 0 to 1, 7 and
        // 123 both become 1, and the second value then falls back to the minimum, 0. The float
        // candidates are exact in binary, so they can be compared without a tolerance.
        double Within(double v) => Math.Clamp(v, row.Min, row.Max);
        var (first, second) = row.Kind == StoreKind.Int ? (7d, 123d) : (7.25d, 123.5d);
        var saved = Within(first);
        var written = Within(second) != saved ? Within(second) : row.Min;
        return (row.Boxed(saved), row.Boxed(written));
    }

    [Theory, MemberData(nameof(Keys))]
    public void Each_saved_value_reads_what_an_earlier_run_saved_under_its_key_and_writes_back_there(string key)
    {
        var row = SaveKeys.Of(key);
        var (saved, written) = TwoValues(row);
        // An earlier run has been through its first start, so no default replaces the value under test.
        using var game = new HeadlessGame(earlier =>
        {
            // The defaults go in first, so for a key that has one the value under test is written
            // last and wins.
            foreach (var (k, v) in Saves.Defaults) Saves.Write(earlier, k, v);
            Saves.Write(earlier, key, saved);
        });
        Assert.Equal(saved, row.Read(game.Store));
        Saves.Write(game.Store, key, written);
        // Reading after a restart shows that the value reached the file and that the next start
        // did not replace it.
        game.Restart();
        Assert.Equal(written, row.Read(game.Store));
        Assert.Equal(row.Kind, game.Store.KindOf(key));
    }

    [Theory, MemberData(nameof(Keys))]
    public void Each_saved_value_reads_within_its_range_whatever_the_file_holds(string key)
    {
        var row = SaveKeys.Of(key);
        // The game is not launched, so no start can tidy the stored values between writing and
        // reading.
        using var game = new HeadlessGame(launch: false);
        // The list runs from one extreme of the type to the other; floats add both infinities and
        // NaN.
        double[] held = row.Kind == StoreKind.Int ? [int.MinValue, -1, 0, 1, int.MaxValue] : [float.NegativeInfinity, -1e30, -1, 0, 1, 1e30, float.PositiveInfinity, float.NaN];
        foreach (var value in held)
        {
            row.Write(game.Store, value);
            var read = Convert.ToDouble(row.Read(game.Store));
            // Zero is accepted even outside the range. A NaN read back would fail, since all its
            // comparisons are false.
            Assert.True(read == 0 || read >= row.Min && read <= row.Max, $"{key} holding {value} reads {read}, outside {row.Min} to {row.Max}");
            // Values already in range must come back unchanged, so a getter cannot pass by
            // returning some constant within the limits. NaN skips this check.
            if (value >= row.Min && value <= row.Max) Assert.Equal(row.Boxed(value), row.Read(game.Store));
        }
    }

    /// <summary>The keys whose constant, key and accessor do not follow the rule (key "Pellmoor_" + constant, accessor the constant's name); the save format keeps them.</summary>
    static readonly Dictionary<string, (string Key, string Accessor)> OddSpellings = new()
    {
        [nameof(PlayeData.SonndData)] = ("Pellmoor_Sonnd", "Sonnd"),
        [nameof(PlayeData.ShockData)] = ("Pellmoor_Shock", "Shock"),
        [nameof(PlayeData.PropHeadband)] = ("Pellmoor_Headband", "PropHeadband"),
        [nameof(PlayeData.PropShoes)] = ("Pellmoor_Shoes", "PropShoes"),
    };

    /// <summary>
    /// IsLiteral keeps the constants and leaves out other static fields, whose raw constant value
    /// could not be read.
    /// </summary>
    public static TheoryData<string> Constants => new(typeof(PlayeData).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => f.Name));

    /// <summary>
    /// Finds the accessors by name, so renaming a constant, its getter or its setter alone makes
    /// this fail, unless OddSpellings lists the exception.
    /// </summary>
    [Theory, MemberData(nameof(Constants))]
    public void Each_key_of_the_player_data_has_its_getter_and_setter_and_a_row_among_the_saved_keys(string constant)
    {
        var key = (string)typeof(PlayeData).GetField(constant)!.GetRawConstantValue()!;
        var (expectedKey, accessor) = OddSpellings.TryGetValue(constant, out var odd) ? odd : ("Pellmoor_" + constant, constant);
        Assert.Equal(expectedKey, key);
        var row = SaveKeys.Of(key);
        var get = typeof(PlayeData).GetMethod("Get" + accessor, BindingFlags.Public | BindingFlags.Static)!;
        var set = typeof(PlayeData).GetMethod("Set" + accessor, BindingFlags.Public | BindingFlags.Static)!;
        // The setter must take a single parameter, and even its name is fixed.
        Assert.Equal("index", Assert.Single(set.GetParameters()).Name);
        Assert.Equal(row.Kind == StoreKind.Int ? typeof(int) : typeof(float), get.ReturnType);

        using var game = new HeadlessGame();
        var (value, _) = TwoValues(row);
        // Setter and getter are tested apart: the setter against the raw store here, the getter
        // below against a value written without the setter. Two accessors sharing the same wrong
        // key would otherwise agree with each other.
        set.Invoke(null, [value]);
        Assert.Equal(value, Saves.Stored(game.Store, key));
        // Every other value read as zero, so the getter is seen to read this key and no other.
        game.Store.DeleteAll();
        Assert.Equal(row.Boxed(0), get.Invoke(null, null));
        Saves.Write(game.Store, key, value);
        Assert.Equal(value, get.Invoke(null, null));
    }

    [Fact]
    public void An_egg_count_below_zero_reads_as_no_egg_and_the_main_screen_hides_its_egg()
    {
        using var game = new HeadlessGame(earlier => earlier.SetInt(PlayeData.BirDegg, -1)).Loaded();
        Assert.Equal(-1, PlayeData.GetBirDegg());
        // Switched on by hand, so that it is the frame that has to hide it.
        game.Main.BirDegg!.SetActive(true);
        game.Frame();
        Assert.False(game.Main.BirDegg.ActiveSelf);
        // Anything below -1 is pulled up to -1, so -40 reads as -1.
        PlayeData.SetBirDegg(-40);
        Assert.Equal(-1, PlayeData.GetBirDegg());
    }

    /// <summary>
    /// The run state's copy is cut, not rounded, so 12.9 gives 12, and 1e10, too large for an int,
    /// stops at int.MaxValue.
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
        // Lowered first, so finding it raised afterwards is the work of SetGold.
        game.Data.IsUpGold = false;
        PlayeData.SetGold(gold);
        // Comparing bit patterns demands the very same float, with no tolerance, both now and
        // after the restart.
        Assert.Equal(BitConverter.SingleToInt32Bits(gold), BitConverter.SingleToInt32Bits(PlayeData.GetGold()));
        Assert.Equal(whole, game.Data.GoldNumber);
        Assert.True(game.Data.IsUpGold);
        game.Restart();
        Assert.Equal(BitConverter.SingleToInt32Bits(gold), BitConverter.SingleToInt32Bits(PlayeData.GetGold()));
    }

    [Fact]
    public void The_run_states_whole_gold_is_the_saved_gold_truncated_before_the_first_frame()
    {
        // The gold comes from the earlier run and SetGold is not called here, so the start itself
        // must fill the copy; rounding would give 42.
        using var game = new HeadlessGame(earlier => earlier.SetFloat(PlayeData.Gold, 41.7f));
        game.Host.Frame();
        Assert.Equal(41, game.Data.GoldNumber);
    }

    [Fact]
    public void Gold_gains_add_up_in_single_precision()
    {
        using var game = new HeadlessGame();
        // The expected sum is a float rounded after every addition, like the saved one; 250 * 0.6
        // worked out in one step could differ from it.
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
        // SetHeight changes only the saved height; the run state keeps its own starting value of
        // -500.
        Assert.Equal(-500f, game.Data.Height);
    }
}
