/*
 * Pins how a start fills in missing values: which defaults are written, in what order, and which
 * zeroes they replace. Most tests prepare a save through the earlier callback or the PlayeData
 * setters, start or restart the game, and compare what is then read. Zero counts as missing for
 * most defaulted values, but height may truly be zero and the reset speed depends on the speed
 * level. WriteOrder wraps the real store to record the sequence of writes.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

public class FirstRunTests
{
    [Fact]
    public void A_fresh_installation_reads_the_defaults_and_zero_for_everything_else()
    {
        using var game = new HeadlessGame();
        foreach (var (key, value) in Saves.Defaults) Assert.Equal(value, Saves.Stored(game.Store, key));
        // The store must hold the default keys and no others, so the zeroes below are what the
        // getters return for absent keys.
        Assert.Equal(Saves.Defaults.Select(d => d.Key).Order(StringComparer.Ordinal), game.Store.Keys);
        Assert.Equal(0f, PlayeData.GetGold());
        Assert.Equal(0, PlayeData.GetSonnd());
        Assert.Equal(0, PlayeData.GetShock());
        Assert.Equal(0, PlayeData.GetBirNum());
        Assert.Equal(0, PlayeData.GetBirDegg());
        Assert.Equal(0, PlayeData.GetGuideId());
        Assert.Equal(0, PlayeData.GetPropFreeTrial());
    }

    [Fact]
    public void The_defaults_are_written_when_the_game_manager_is_created_in_the_given_order()
    {
        // Disposal runs in reverse order, host, file, folder, so the database is closed before its
        // folder goes.
        using var folder = new TempFolder();
        using var file = SqlitePrefs.Open(folder.File("prefs.db"), new MemoryLog());
        var store = new WriteOrder(file);
        using var host = new HeadlessHost(new HeadlessOptions { Store = store });
        Game.Launch(host.World);
        // Comparing the whole list also shows that each default is written once and that nothing
        // else is written during launch.
        Assert.Equal(
        [
            PlayeData.Level, PlayeData.Height, PlayeData.StaminaLevel, PlayeData.IncomeLevel, PlayeData.SpeedLevel,
            PlayeData.ResetSpeed, PlayeData.StaminaGold, PlayeData.IncomeGold, PlayeData.SpeedGold, PlayeData.CurRank,
            PlayeData.CurRankMeterNum,
        ], store.Written);
    }

    [Fact]
    public void Five_wins_bring_the_height_to_zero_which_the_next_start_keeps()
    {
        using var game = new HeadlessGame();
        // Each round mimics a win's climb of 100 from the default height of -500, so the fifth
        // ends exactly on 0, the value a missing key would also give.
        for (var win = 0; win < 5; win++)
        {
            PlayeData.SetHeight(PlayeData.GetHeight() + 100f);
            PlayeData.SetCurRankMeterNum(PlayeData.GetHeight());
        }
        Assert.Equal(0f, PlayeData.GetHeight());
        game.Restart();
        // Reading zero is no sign of a first run here: a default would throw five levels of height away.
        Assert.Equal(0f, PlayeData.GetHeight());
        Assert.Equal(0f, PlayeData.GetCurRankMeterNum());
        // Climbing on from the kept zero gives 100; had the default come back, this would be -400.
        PlayeData.SetHeight(PlayeData.GetHeight() + 100f);
        Assert.Equal(100f, PlayeData.GetHeight());
    }

    /// <summary>
    /// Saved value and expected default have the key's own type, int for levels and rank, float for
    /// prices. Height is absent because its stored zero is kept.
    /// </summary>
    public static TheoryData<string, object, object> ZeroesReplaced => new()
    {
        { PlayeData.CurRank, 0, 36315 },
        { PlayeData.Level, 0, 1 },
        { PlayeData.StaminaGold, 0f, 80f },
        { PlayeData.IncomeLevel, 0, 1 },
        { PlayeData.SpeedGold, 0f, 80f },
    };

    [Theory, MemberData(nameof(ZeroesReplaced))]
    public void A_value_the_game_stored_as_zero_gets_its_default_at_the_next_start(string key, object saved, object expected)
    {
        using var game = new HeadlessGame(earlier => Saves.Write(earlier, key, saved));
        Assert.Equal(expected, Saves.Stored(game.Store, key));
    }

    [Fact]
    public void Saved_values_that_are_not_zero_are_kept()
    {
        using var game = new HeadlessGame(earlier =>
        {
            earlier.SetInt(PlayeData.Level, 12);
            earlier.SetFloat(PlayeData.Height, 600f);
            earlier.SetFloat(PlayeData.SpeedGold, 144.5f);
            // A negative rank survives, so only zero itself marks a value as missing, not
            // everything below one.
            earlier.SetInt(PlayeData.CurRank, -3);
        });
        Assert.Equal(12, PlayeData.GetLevel());
        Assert.Equal(600f, PlayeData.GetHeight());
        Assert.Equal(144.5f, PlayeData.GetSpeedGold());
        Assert.Equal(-3, PlayeData.GetCurRank());
    }

    /// <summary>
    /// The speed level decides for both values: at 0 it overwrites even a reset speed of 4 with 1,
    /// while at 3 it leaves a reset speed of 0 alone.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1, 1)]
    [InlineData(3, 0, 3, 0)]
    [InlineData(0, 0, 1, 1)]
    public void A_speed_level_read_as_zero_resets_the_reset_speed_too_but_not_the_other_way(int speed, int reset, int speedAfter, int resetAfter)
    {
        using var game = new HeadlessGame(earlier =>
        {
            earlier.SetInt(PlayeData.SpeedLevel, speed);
            earlier.SetInt(PlayeData.ResetSpeed, reset);
        });
        Assert.Equal(speedAfter, PlayeData.GetSpeedLevel());
        Assert.Equal(resetAfter, PlayeData.GetResetSpeed());
    }

    [Fact]
    public void After_delete_all_the_next_start_applies_the_defaults_again()
    {
        using var game = new HeadlessGame();
        PlayeData.SetLevel(4);
        game.Store.DeleteAll();
        // Written after the deletion so that the store is not empty at the restart: the defaults
        // must come back value by value, and the gold must survive them.
        PlayeData.SetGold(3f);
        game.Restart();
        Assert.Equal(1, PlayeData.GetLevel());
        Assert.Equal(3f, PlayeData.GetGold());
        Assert.Equal(-500f, PlayeData.GetHeight());
    }

    /// <summary>The real store, noting the key of every write in order.</summary>
    sealed class WriteOrder(SqlitePrefs inner) : IKeyValueStore
    {
        /// <summary>
        /// Holds the keys of SetInt and SetFloat calls, repeats included; deletions and commits
        /// leave no entry. Everything is passed on, so the start sees real stored values when it
        /// decides what to write.
        /// </summary>
        public List<string> Written { get; } = new();
        public int GetInt(string key) => inner.GetInt(key);
        public float GetFloat(string key) => inner.GetFloat(key);
        public void SetInt(string key, int value) { Written.Add(key); inner.SetInt(key, value); }
        public void SetFloat(string key, float value) { Written.Add(key); inner.SetFloat(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public StoreKind KindOf(string key) => inner.KindOf(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public IReadOnlyList<string> Keys => inner.Keys;
        public void Commit() => inner.Commit();
    }
}
