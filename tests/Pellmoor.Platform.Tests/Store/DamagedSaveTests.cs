/*
 * Writes a prefs table by raw SQL, with damaged rows beside a good one, then opens it through
 * SqlitePrefs and checks what the game would read. WriteFile has to run before the store opens,
 * since it creates the table itself. The two theories cover the two outcomes: a value that cannot
 * be read counts as absent, and a number out of range is clamped. Both then expect a single log
 * line and no file moved aside, and end with AssertRepaired, which needs the first store closed.
 */
using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Store;
using Pellmoor.Platform.Tests;

namespace Pellmoor.Platform.Tests.Store;

/// <summary>Rows the game never writes but an edited or damaged file can hold: each costs only its own key.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly MemoryLog log = new();

    string DbPath => folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    /// <summary>A loose table, as another program might have made it, holding one good row besides the damaged one.</summary>
    void WriteFile(string damagedRow)
    {
        // Without pooling the file is let go as soon as the connection is disposed, so the store
        // opens it with no other connection on it.
        using var raw = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        raw.Open();
        using var command = raw.CreateCommand();
        // The value column has no type, so SQLite keeps what each row gives it, and a TEXT PRIMARY
        // KEY still admits NULL there. The rows are pasted in as SQL, so one string can hold
        // several.
        command.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value); " +
            $"INSERT INTO prefs VALUES ('Pellmoor_Level', 'int', 7); INSERT INTO prefs VALUES {damagedRow}";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Label, SQL row and the name the log must give. A key that is NULL or bytes has no name to
    /// print, so a fixed phrase takes its place.
    /// </summary>
    public static TheoryData<string, string, string> Unreadable => new()
    {
        { "a NULL value", "('Pellmoor_Gold', 'float', NULL)", "Pellmoor_Gold" },
        { "a NULL kind", "('Pellmoor_Gold', NULL, 5.5)", "Pellmoor_Gold" },
        { "a NULL key", "(NULL, 'int', 3)", "(a value without a key)" },
        { "a key that is bytes", "(x'0102', 'int', 3)", "(a value without a key)" },
        { "text for a number", "('Pellmoor_Gold', 'int', 'lots')", "Pellmoor_Gold" },
        { "bytes for a number", "('Pellmoor_Gold', 'float', x'00ff')", "Pellmoor_Gold" },
        { "an unknown kind", "('Pellmoor_Gold', 'text', 'x')", "Pellmoor_Gold" },
    };

    [Theory, MemberData(nameof(Unreadable))]
    public void An_unreadable_value_reads_as_never_saved_and_the_rest_is_kept(string what, string row, string named)
    {
        WriteFile(row);
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            Assert.False(store.HasKey("Pellmoor_Gold"), what);
            Assert.Equal(0f, store.GetFloat("Pellmoor_Gold"));
            Assert.Equal(7, store.GetInt("Pellmoor_Level"));
            Assert.Equal(["Pellmoor_Level"], store.Keys);
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.broken-*"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("unreadable, so read as never saved: " + named, line);
        AssertRepaired();
    }

    /// <summary>
    /// 1e300 fits a double but not a float, and SQLite reads 9e999 as infinity; both end at
    /// float.MaxValue.
    /// </summary>
    public static TheoryData<string, string, object> OutOfRange => new()
    {
        { "gold as 2^62", "('Pellmoor_Gold', 'int', 4611686018427387904)", int.MaxValue },
        { "a hugely negative int", "('Pellmoor_Gold', 'int', -5000000000)", int.MinValue },
        { "a float beyond a float", "('Pellmoor_Gold', 'float', 1e300)", float.MaxValue },
        { "a negative float beyond a float", "('Pellmoor_Gold', 'float', -1e300)", float.MinValue },
        { "an infinite float", "('Pellmoor_Gold', 'float', 9e999)", float.MaxValue },
    };

    [Theory, MemberData(nameof(OutOfRange))]
    public void A_number_beyond_its_kind_is_clamped_and_only_that_key_is_touched(string what, string row, object expected)
    {
        WriteFile(row);
        using (var store = SqlitePrefs.Open(DbPath, log))
        {
            // The cast to object matters: without it the conditional would turn the int into a
            // float, and the comparison with a boxed int would fail.
            var read = expected is int ? (object)store.GetInt("Pellmoor_Gold") : store.GetFloat("Pellmoor_Gold");
            Assert.Equal(expected, read);
            Assert.Equal(7, store.GetInt("Pellmoor_Level"));
            // Gold comes first although its row was inserted second, so Keys does not follow the
            // order of insertion.
            Assert.Equal(["Pellmoor_Gold", "Pellmoor_Level"], store.Keys);
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.broken-*"));
        Assert.Contains("beyond their range, so clamped: Pellmoor_Gold", Assert.Single(log.Lines));
        Assert.True(what.Length > 0);
        AssertRepaired();
    }

    /// <summary>The first commit rewrote the table, so the next start reads it without a word.</summary>
    void AssertRepaired()
    {
        var again = new MemoryLog();
        using var store = SqlitePrefs.Open(DbPath, again);
        Assert.Empty(again.Lines);
        Assert.Equal(7, store.GetInt("Pellmoor_Level"));
    }

    [Fact]
    public void Several_damaged_rows_are_reported_in_one_line()
    {
        // 9999999999 is above int.MaxValue, 2147483647, so b is clamped, while a lacks a value and
        // c lacks kind and value.
        WriteFile("('a', 'int', NULL), ('b', 'int', 9999999999), ('c', NULL, NULL)");
        using var store = SqlitePrefs.Open(DbPath, log);
        var line = Assert.Single(log.Lines);
        Assert.Contains("never saved: a, c", line);
        Assert.Contains("clamped: b", line);
        Assert.Equal(int.MaxValue, store.GetInt("b"));
    }
}
