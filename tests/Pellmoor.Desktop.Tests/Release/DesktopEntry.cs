/*
 * Takes the only Exec line out of an entry's lines and returns the arguments it stands for. Exec
 * cuts off the key and passes the value through Unescape and then Split; text that either refuses
 * ends in a failed assertion or an exception, never in a partial list.
 */
namespace Pellmoor.Desktop.Tests.Release;

/// <summary>A desktop entry's Exec line read as a desktop reads it: the text's own escapes first, then the quoting into arguments.</summary>
public static class DesktopEntry
{
    /// <summary>
    /// Single throws when there is no Exec line or more than one.
    /// </summary>
    public static string[] Exec(IEnumerable<string> lines) =>
        Split(Unescape(lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]));

    static string Unescape(string value)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\') { text.Append(value[i]); continue; }
            Assert.True(++i < value.Length, "a lone backslash ends the line");
            text.Append(value[i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', '\\' => '\\', _ => throw new FormatException("unknown escape \\" + value[i]) });
        }
        return text.ToString();
    }

    static string[] Split(string text)
    {
        var args = new List<string>();
        var current = new System.Text.StringBuilder();
        // Tells an empty argument from none: a pair of quotes with nothing between them adds "",
        // while repeated spaces add nothing.
        bool quoted = false, started = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted && c == '\\')
            {
                // A backslash was already halved once by Unescape, so four in the file arrive here
                // as two and give one.
                Assert.True(++i < text.Length && "\"`$\\".Contains(text[i]), "only \" ` $ \\ are escaped inside quotes");
                current.Append(text[i]);
            }
            else if (c == '"') (quoted, started) = (!quoted, true);
            else if (c == ' ' && !quoted)
            {
                if (started) args.Add(current.ToString());
                (current, started) = (new(), false);
            }
            else
            {
                Assert.False(!quoted && "\t\n'><~|&;$*?#()`\\".Contains(c), $"'{c}' must be quoted in an Exec line");
                // The entry passes no field codes; "%%" is a plain percent sign.
                if (c == '%') Assert.True(++i < text.Length && text[i] == '%', "a field code in the Exec line");
                current.Append(c);
                started = true;
            }
        }
        Assert.False(quoted, "a quote is left open");
        if (started) args.Add(current.ToString());
        return [.. args];
    }
}
