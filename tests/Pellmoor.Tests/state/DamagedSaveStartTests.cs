/*
 * Starts the game on hand-made SQLite files whose rows break the rules for kind, range or
 * presence, and checks that it still reads usable values, loads a level and lays a board. FileWith
 * makes such a file and ClimbOneStep plays from the loading screen to the first tap; the popup key
 * tests borrow both. Two further tests spoil or delete the values while the game is already
 * running, when no fresh start can repair them first.
 */
using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Scene;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Tests.State;

/// <summary>
/// Saves the game never writes but an edited or damaged file can hold: the game still starts, loads a level and
/// climbs, and reads each value within what it writes itself.
/// </summary>
public class DamagedSaveStartTests
{
    /// <summary>A save file made by another program, as loose as SQLite lets it be.</summary>
    internal static byte[] FileWith(string rows)
    {
        // The inner block closes the connection before the bytes are read, and with pooling off no
        // idle connection keeps the file open when the folder is disposed.
        using var folder = new TempFolder();
        var path = folder.File("made.db");
        using (var raw = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            raw.Open();
            using var command = raw.CreateCommand();
            // The value column has no type, so SQLite stores numbers, text, blobs and NULL as
            // given, and a TEXT primary key accepts NULL, which the row without a key relies on.
            // The rows go into the statement as they are and must be finished SQL tuples.
            command.CommandText = $"CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); INSERT INTO prefs VALUES {rows}";
            command.ExecuteNonQuery();
        }
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Each case holds a description, the rows, the PlayeData getter to call and the value it must
    /// return. The expected value is compared as an object, so its type counts: 0f for a float
    /// getter, 1 for an int getter. Not every value is pulled to the nearest limit: a speed price
    /// of -80 reads as the default 80, whereas an infinite income price reads as float.MaxValue.
    /// </summary>
    public static TheoryData<string, string, string, object> Damaged => new()
    {
        { "a NULL gold", "('Pellmoor_Gold', 'float', NULL)", nameof(PlayeData.GetGold), 0f },
        { "a level with a NULL kind", "('Pellmoor_Level', NULL, 4)", nameof(PlayeData.GetLevel), 1 },
        { "a row without a key", "(NULL, 'int', 4)", nameof(PlayeData.GetLevel), 1 },
        { "gold of 2^62 in an integer", "('Pellmoor_Gold', 'int', 4611686018427387904)", nameof(PlayeData.GetGold), (float)int.MaxValue },
        { "level -1", "('Pellmoor_Level', 'int', -1)", nameof(PlayeData.GetLevel), 1 },
        { "level -2^31", "('Pellmoor_Level', 'int', -2147483648)", nameof(PlayeData.GetLevel), 1 },
        { "a billion column pieces", "('Pellmoor_ColumnObjNum', 'float', 1e9)", nameof(PlayeData.GetColumnObjNum), LevelTemplates.TopBoard + 3f },
        { "a negative column", "('Pellmoor_ColumnObjNum', 'float', -40)", nameof(PlayeData.GetColumnObjNum), 0f },
        { "stamina level -7", "('Pellmoor_StaminaLevel', 'int', -7)", nameof(PlayeData.GetStaminaLevel), 1 },
        { "a speed level beyond counting", "('Pellmoor_SpeedLevel', 'int', 2147483647)", nameof(PlayeData.GetSpeedLevel), 1_000_000 },
        { "a negative price", "('Pellmoor_SpeedGold', 'float', -80)", nameof(PlayeData.GetSpeedGold), 80f },
        { "an infinite price", "('Pellmoor_IncomeGold', 'float', 9e999)", nameof(PlayeData.GetIncomeGold), float.MaxValue },
        { "a height far below the foot", "('Pellmoor_Height', 'float', -1e30)", nameof(PlayeData.GetHeight), -500f },
        { "negative gold", "('Pellmoor_Gold', 'float', -12.5)", nameof(PlayeData.GetGold), 0f },
        { "a sound switch of 7", "('Pellmoor_Sonnd', 'int', 7)", nameof(PlayeData.GetSonnd), 1 },
        { "an egg of a million steps", "('Pellmoor_BirDegg', 'int', 1000000)", nameof(PlayeData.GetBirDegg), 500 },
        { "nine birds", "('Pellmoor_BirNum', 'int', 9)", nameof(PlayeData.GetBirNum), 3 },
        { "a reset speed of 17 at speed level 8", "('Pellmoor_SpeedLevel', 'int', 8), ('Pellmoor_ResetSpeed', 'int', 17)", nameof(PlayeData.GetSpeedLevel), 8 },
        { "a reset speed of 16 at speed level 8", "('Pellmoor_SpeedLevel', 'int', 8), ('Pellmoor_ResetSpeed', 'int', 16)", nameof(PlayeData.GetSpeedLevel), 8 },
        { "a gift bag count of -4", "('Pellmoor_GiftBagAdsNum', 'int', -4)", nameof(PlayeData.GetGiftBagAdsNum), 0 },
    };

    [Theory, MemberData(nameof(Damaged))]
    public void The_game_starts_loads_a_level_and_climbs_on_a_damaged_save(string what, string row, string getter, object expected)
    {
        using var game = new HeadlessGame(fileContent: FileWith(row));
        // The getter is static, hence the null target, and reads the running game's save, so the
        // game has to be created first.
        Assert.Equal(expected, typeof(PlayeData).GetMethod(getter)!.Invoke(null, null));
        game.Host.Frame();
        Assert.True(game.Manager.LevelObj.IsAlive(), what);
        Assert.InRange(game.Manager.LevelNum, 1, LevelTemplates.Layouts);
        // Damage inside single rows must not make the store put the whole file aside.
        Assert.DoesNotContain(game.StoreLog.Lines, l => l.Contains("moved it to"));
        ClimbOneStep(game);
        var climber = game.Climber;
        Assert.True(climber.speed > 0f && float.IsFinite(climber.landspeed), $"speed {climber.speed}, land speed {climber.landspeed}");
    }

    /// <summary>
    /// Leaves the game in a started climb with at least one more board than before; fails with a
    /// message if loading does not end or the tap has no effect.
    /// </summary>
    internal static void ClimbOneStep(HeadlessGame game)
    {
        // The limit of 600 frames turns a stuck loading screen into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 600 && !game.Data.IsLoadPanel; i++) game.Host.Frame();
        Assert.True(game.Data.IsLoadPanel, "the loading screen never finished");
        game.Host.Click(game.World.Find("Canvas/MainPanel/StartPanel/StartArea")!);
        Assert.True(game.Data.StartGame);
        // Counted after the start click, so only an entry added by the tap can satisfy the last
        // check.
        var laid = game.Data.MovePos.Count;
        game.Host.Tap(game.Host.ScenePoint()!.Value);
        game.Host.Wait(1f);
        Assert.True(game.Data.MovePos.Count > laid, "a tap laid no board");
    }

    [Fact]
    public void A_level_set_below_one_while_running_still_loads_a_level()
    {
        using var game = new HeadlessGame();
        game.Host.Frame();
        // Set after the start, so the level load itself has to cope with -1 and fall back to
        // layout 1.
        PlayeData.SetLevel(-1);
        game.Manager.LoadLevel();
        game.Host.Frames(2);
        Assert.Equal(1, game.Manager.LevelNum);
        Assert.True(game.Manager.LevelObj.IsAlive());
    }

    [Fact]
    public void Deleting_everything_from_the_main_screen_leaves_a_game_that_climbs_like_a_fresh_install()
    {
        // Saving level 4 first makes the later reading of 1 proof that the deletion took effect.
        using var game = new HeadlessGame(earlier => earlier.SetInt(PlayeData.Level, 4));
        game.Host.Frame();
        MainPanel._instance!.OnDeleteAll();
        game.Host.Frame();
        Assert.Equal(1, PlayeData.GetLevel());
        // The default price is back without the test restarting the game.
        Assert.Equal(80f, PlayeData.GetSpeedGold());
        ClimbOneStep(game);
    }
}
