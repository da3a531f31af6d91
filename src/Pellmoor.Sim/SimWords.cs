using System.Text;

namespace Pellmoor.Sim;

/// <summary>Splits a line at white space, keeping <c>"quoted text"</c> (with <c>\"</c> and <c>\\</c> inside) as one word.</summary>
public static class SimWords
{
    public static List<SimWord> Split(int n, string line)
    {
        var words = new List<SimWord>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '"') words.Add(new SimWord(Quoted(n, line, ref i), true));
            else
            {
                var start = i;
                while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
                words.Add(new SimWord(line[start..i], false));
            }
        }
        return words;
    }

    static string Quoted(int n, string line, ref int i)
    {
        var text = new StringBuilder();
        for (i++; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                i++;
                if (i < line.Length && !char.IsWhiteSpace(line[i])) throw SimScript.Bad(n, "a quoted text must end its word");
                return text.ToString();
            }
            if (c == '\\' && i + 1 < line.Length) c = line[++i];
            text.Append(c);
        }
        throw SimScript.Bad(n, "a quoted text is not closed");
    }

    /// <summary>Where a comment starts: a <c>#</c> at the start of a word and outside quotes; the line's length when none.</summary>
    public static int CommentStart(string line)
    {
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted && c == '\\') i++;
            else if (quoted && c == '"') quoted = false;
            else if (c == '"' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) quoted = true;
            else if (!quoted && c == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return i;
        }
        return line.Length;
    }
}
