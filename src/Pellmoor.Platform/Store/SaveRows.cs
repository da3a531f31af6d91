using Microsoft.Data.Sqlite;
using Pellmoor.Platform.Hosting;

namespace Pellmoor.Platform.Store;

/// <summary>
/// Reads the rows of the save table into the working copy. A damaged row costs only its own key: a value that
/// cannot be read (NULL, text, an unknown kind, no key) reads as absent, as on a first run, and a number beyond
/// its kind's range is clamped to it. The game never writes such rows; an edited or damaged file can hold them.
/// </summary>
static class SaveRows
{
    /// <summary>The keys whose rows were damaged: unreadable, or clamped into range.</summary>
    public sealed record Damage(List<string> Unreadable, List<string> Clamped)
    {
        public bool Any => Unreadable.Count > 0 || Clamped.Count > 0;

        /// <summary>One line for the whole file, so a damaged save is reported once, not at every read.</summary>
        public string Describe(string path)
        {
            var parts = new List<string>();
            if (Unreadable.Count > 0) parts.Add("unreadable, so read as never saved: " + string.Join(", ", Unreadable));
            if (Clamped.Count > 0) parts.Add("beyond their range, so clamped: " + string.Join(", ", Clamped));
            return $"store: {path} holds damaged values ({string.Join("; ", parts)}); the rest of the save is kept";
        }
    }

    /// <summary>What a row without a usable key is called in the report.</summary>
    public const string NoKey = "(a value without a key)";

    public static Damage Load(SqliteConnection connection, MemoryStore copy)
    {
        var damage = new Damage([], []);
        using var select = connection.CreateCommand();
        // SQLite's own type names decide how a row is read, so no read can throw on a value of the wrong type.
        select.CommandText = "SELECT key, typeof(key), kind, typeof(kind), value, typeof(value) FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(1) != "text")
            {
                damage.Unreadable.Add(NoKey);
                continue;
            }
            var key = reader.GetString(0);
            var kind = reader.GetString(3) == "text" ? reader.GetString(2) : null;
            var type = reader.GetString(5);
            var number = type is "integer" or "real";
            switch (kind)
            {
                case "int" when type == "integer": ReadInt(key, reader.GetInt64(4), copy, damage); break;
                case "int" when type == "real": ReadInt(key, WholePart(reader.GetDouble(4)), copy, damage); break;
                case "float" when number: ReadFloat(key, reader.GetDouble(4), copy, damage); break;
                default:
                    copy.DeleteKey(key);
                    damage.Unreadable.Add(key);
                    break;
            }
        }
        return damage;
    }

    static long WholePart(double value) =>
        value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;

    static void ReadInt(string key, long value, MemoryStore copy, Damage damage)
    {
        var clamped = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        if (clamped != value) damage.Clamped.Add(key);
        copy.SetInt(key, clamped);
    }

    static void ReadFloat(string key, double value, MemoryStore copy, Damage damage)
    {
        // Beyond a float's range (an infinity too) becomes its largest finite value of that sign.
        var clamped = (float)Math.Clamp(value, float.MinValue, float.MaxValue);
        if (!double.IsFinite(value) || Math.Abs(value) > float.MaxValue) damage.Clamped.Add(key);
        copy.SetFloat(key, clamped);
    }
}
