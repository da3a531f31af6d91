using System.Globalization;
using System.Text;

namespace Pellmoor.Platform.Services;

/// <summary>
/// Outside text made safe for one log line: control and format characters (escape sequences, line breaks, text
/// direction marks) written as visible escapes, and a long text cut short with its length, so whatever a server
/// sends can neither steer a terminal nor flood the log.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of outside text a log line shows.</summary>
    public const int MostShown = 120;

    public static string Summary(string text, int mostShown = MostShown)
    {
        var line = new StringBuilder();
        var shown = Math.Min(text.Length, mostShown);
        for (var i = 0; i < shown; i++) Append(line, text[i]);
        if (text.Length > shown) line.Append($"… ({text.Length} characters)");
        return line.ToString();
    }

    static void Append(StringBuilder line, char c)
    {
        switch (c)
        {
            case '\\': line.Append(@"\\"); break;
            case '\n': line.Append(@"\n"); break;
            case '\r': line.Append(@"\r"); break;
            case '\t': line.Append(@"\t"); break;
            default:
                if (Visible(c)) line.Append(c);
                else line.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                break;
        }
    }

    static bool Visible(char c) => char.GetUnicodeCategory(c) is not (UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
}
