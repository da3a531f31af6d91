using Pellmoor.Platform.Rendering;

namespace Pellmoor.Platform.UI;

/// <summary>
/// Reads the &lt;color=#RRGGBB&gt;...&lt;/color&gt; markup of interface texts and &lt;pad=A&gt;, a pad button drawn
/// as its round glyph; other text passes through as it is.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string content)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Color>();
        var start = 0;
        var i = 0;
        while (i < content.Length)
        {
            if (content[i] == '<')
            {
                var close = content.IndexOf('>', i);
                if (close > i)
                {
                    var tag = content.Substring(i + 1, close - i - 1);
                    if (tag.StartsWith("pad=", StringComparison.OrdinalIgnoreCase) && tag.Length > 4)
                    {
                        Flush(i);
                        runs.Add(new TextRun(tag[4..], null, Button: true));
                        i = close + 1;
                        start = i;
                        continue;
                    }
                    var isOpen = tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase);
                    var colour = Color.White;
                    if ((isOpen && Color.TryParseHex(tag[6..].Trim('"'), out colour)) || (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colours.Count > 0))
                    {
                        Flush(i);
                        if (isOpen) colours.Push(colour);
                        else colours.Pop();
                        i = close + 1;
                        start = i;
                        continue;
                    }
                }
            }
            i++;
        }
        Flush(content.Length);
        return runs;

        void Flush(int end)
        {
            if (end > start) runs.Add(new TextRun(content[start..end], colours.Count > 0 ? colours.Peek() : null));
        }
    }

    /// <summary>The text as a player reads it aloud: a pad button's glyph reads as its letter in brackets.</summary>
    public static string Strip(string content) => string.Concat(Parse(content).Select(r => r.Button ? "(" + r.Text + ")" : r.Text));
}
