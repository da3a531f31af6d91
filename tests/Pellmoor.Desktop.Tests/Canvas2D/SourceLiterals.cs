/*
 * Scans C# source text from left to right without parsing it. Literals skips comments and hands
 * each opening quote to Read, which collects the text, decodes escapes through Escape and returns
 * the index where scanning resumes. Comments and literals are each consumed whole, so a quote
 * inside a comment opens nothing and a // inside a string starts no comment.
 */
using System.Text;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// The characters inside the string and char literals of C# sources, comments skipped. Texts the game builds in
/// code (counters, toasts, generated names, the phone's overlays) live there and nowhere else before they are shown.
/// </summary>
public static class SourceLiterals
{
    public static IEnumerable<string> InFolder(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal)
            .SelectMany(f => Literals(File.ReadAllText(f, Encoding.UTF8)));

    public static IEnumerable<string> Literals(string code)
    {
        var i = 0;
        while (i < code.Length)
        {
            if (code.AsSpan(i).StartsWith("//")) i = EndOfLine(code, i);
            else if (code.AsSpan(i).StartsWith("/*")) i = EndOfBlock(code, i);
            else if (code[i] == '"' || code[i] == '\'')
            {
                // Covers @", $@" and @$"; in the last the @ stands two places before the quote.
                var verbatim = i > 0 && (code[i - 1] == '@' || (i > 1 && code[i - 1] == '$' && code[i - 2] == '@'));
                var (text, next) = Read(code, i, verbatim);
                yield return text;
                i = next;
            }
            else i++;
        }
    }

    static int EndOfLine(string code, int i)
    {
        var j = code.IndexOf('\n', i);
        return j < 0 ? code.Length : j;
    }

    static int EndOfBlock(string code, int i)
    {
        var j = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
        return j < 0 ? code.Length : j + 2;
    }

    /// <summary>One literal from its opening quote; returns its text (escapes decoded) and where the code goes on.</summary>
    static (string, int) Read(string code, int open, bool verbatim)
    {
        var quote = code[open];
        var text = new StringBuilder();
        var j = open + 1;
        while (j < code.Length)
        {
            var c = code[j];
            // A doubled quote in a verbatim string is one quote character, so this must come
            // before the test for the closing quote.
            if (verbatim && c == '"' && j + 1 < code.Length && code[j + 1] == '"') { text.Append('"'); j += 2; continue; }
            if (c == quote) return (text.ToString(), j + 1);
            // An unclosed ordinary literal ends at its line break, so a stray quote can't swallow
            // the lines after it.
            if (!verbatim && c == '\n') break;
            if (!verbatim && c == '\\' && j + 1 < code.Length)
            {
                j = Escape(code, j, text);
                continue;
            }
            text.Append(c);
            j++;
        }
        return (text.ToString(), j);
    }

    static int Escape(string code, int backslash, StringBuilder text)
    {
        var e = code[backslash + 1];
        if (e == 'u' && backslash + 6 <= code.Length && int.TryParse(code.AsSpan(backslash + 2, 4), System.Globalization.NumberStyles.HexNumber, null, out var unit))
        {
            text.Append((char)unit);
            return backslash + 6;
        }
        // Any other escaped character stands for itself, so \" adds a quote without ending the
        // literal.
        text.Append(e switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => e });
        return backslash + 2;
    }
}
