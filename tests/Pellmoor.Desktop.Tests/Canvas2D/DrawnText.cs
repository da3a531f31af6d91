using System.Numerics;
using System.Text;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>
/// A text as the painter lays it out, worked out from the font file: wrapped to its box (Latin at spaces, Chinese
/// between any two characters, a pad button as its glyph), set smaller where it would spill out, centred in height
/// and aligned across. Sizes in canvas units times <c>scale</c>.
/// </summary>
public static class DrawnText
{
    const float LineSpacing = 1.18f, SmallestFit = 0.6f, ButtonGlyph = 1.05f;

    /// <summary>The size the painter draws the text at: its own, scaled, and set smaller as the painter does when it would spill out of its box.</summary>
    public static float Size(Text text, float scale = 1f)
    {
        var (_, box) = text.GetComponent<UiRect>()!.CanvasRect;
        var (width, height) = (MathF.Abs(box.X) * scale, MathF.Abs(box.Y) * scale);
        var size = text.FontSize * scale * MathF.Abs(text.Transform.LossyScale.Y);
        var lines = Lines(text.Content, size, width);
        var widest = lines.Max();
        var fit = widest > width + 0.5f ? width / widest : 1f;
        if (lines.Count > 1) fit = MathF.Min(fit, height / (lines.Count * size * LineSpacing));
        return size * Math.Clamp(fit, SmallestFit, 1f);
    }

    /// <summary>Where the letters stand on the canvas: the widest line across, the lines' height up and down.</summary>
    public static (Vector2 Min, Vector2 Size) Extent(Text text)
    {
        var (min, box) = text.GetComponent<UiRect>()!.CanvasRect;
        var size = Size(text);
        var lines = Lines(text.Content, size, MathF.Abs(box.X));
        var extent = new Vector2(lines.Max(), lines.Count * size * LineSpacing);
        var x = text.Align switch
        {
            TextAlign.Left => min.X,
            TextAlign.Right => min.X + box.X - extent.X,
            _ => min.X + (box.X - extent.X) / 2f,
        };
        return (new Vector2(x, min.Y + (box.Y - extent.Y) / 2f), extent);
    }

    /// <summary>Line widths as the painter wraps.</summary>
    static List<float> Lines(string content, float size, float maxWidth)
    {
        var lines = new List<float> { 0f };
        void Put(string token, float w)
        {
            if (token == "\n") { lines.Add(0f); return; }
            if (lines[^1] + w > maxWidth + 0.5f && lines[^1] > 0 && token != " " && !"，。！？：；、）」』》…,.!?:;)".Contains(token[0]))
            {
                lines.Add(0f);
                if (token.Trim().Length == 0) return;
            }
            lines[^1] += w;
        }
        void Word(string token) => Put(token, FontMetrics.Game.Width(token, size));
        foreach (var run in RichText.Parse(content))
        {
            if (run.Button)
            {
                Put(run.Text, Glyph(run.Text, size));
                continue;
            }
            var word = new StringBuilder();
            foreach (var ch in run.Text.Replace("\r", ""))
            {
                if (ch == '\n' || ch > 0x2E7F || ch == ' ')
                {
                    if (word.Length > 0) { Word(word.ToString()); word.Clear(); }
                    Word(ch.ToString());
                }
                else word.Append(ch);
            }
            if (word.Length > 0) Word(word.ToString());
        }
        return lines;
    }

    /// <summary>A pad button's glyph and the space after it: a disc, or a pill round a word.</summary>
    static float Glyph(string letter, float size) =>
        MathF.Max(size * ButtonGlyph, FontMetrics.Game.Width(letter, size * (letter.Length > 1 ? 0.62f : 0.72f)) + size * 0.55f) + size * 0.2f;
}
