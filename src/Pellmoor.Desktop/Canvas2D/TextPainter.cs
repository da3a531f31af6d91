using System.Numerics;
using Pellmoor.Platform.UI;
using Raylib_cs;
using PColor = Pellmoor.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>Lays out and draws text runs: colour markup, wrapping inside a box, alignment, bold and outline.</summary>
public sealed class TextPainter(FontAtlas atlas)
{
    const float Spacing = 0f;

    /// <summary>A run of text on one line; its own colour from markup, or null for the label's.</summary>
    readonly record struct Piece(string Text, PColor? Colour, float Width, bool Button = false);

    /// <summary>Most labels read the same from frame to frame, so their lines are measured once and kept.</summary>
    readonly Dictionary<(string, float, float), List<List<Piece>>> layouts = new();
    const int MostLayouts = 1024;
    const float LineSpacing = 1.18f;
    const float SmallestFit = 0.6f;

    public FontAtlas Atlas => atlas;

    float Measure(string text, float size) => Raylib.MeasureTextEx(atlas.Font, text, size, Spacing).X;

    /// <summary>
    /// Draws text inside a box (pixels, top-left origin), centred vertically, wrapped to its width. Text that would
    /// spill out (a long word, too many lines) is set a little smaller, down to <see cref="SmallestFit"/> of its size.
    /// </summary>
    public void Draw(string content, Rectangle box, float size, TextAlign align, PColor colour, bool bold, bool outline)
    {
        var lines = Lines(content, size, box.Width);
        var fit = Fit(lines, size, box);
        if (fit < 1f)
        {
            size *= fit;
            lines = Lines(content, size, box.Width);
        }
        var lineHeight = size * LineSpacing;
        var y = box.Y + (box.Height - lineHeight * lines.Count) / 2f + (lineHeight - size) / 2f;
        foreach (var line in lines)
        {
            var width = line.Sum(p => p.Width);
            var x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            foreach (var p in line)
            {
                DrawPiece(p, p.Colour is { } own ? own with { A = own.A * colour.A } : colour, new Vector2(x, y), size, bold, outline);
                x += p.Width;
            }
            y += lineHeight;
        }
    }

    /// <summary>Forgets every layout: after a resize they are all at sizes that will not be drawn again.</summary>
    public void ForgetLayouts() => layouts.Clear();

    List<List<Piece>> Lines(string content, float size, float width)
    {
        var key = (content, size, width);
        if (layouts.TryGetValue(key, out var lines)) return lines;
        // Counters and tweened sizes make new keys every frame; starting over keeps the cache small.
        if (layouts.Count >= MostLayouts) layouts.Clear();
        return layouts[key] = Layout(content, size, width);
    }

    /// <summary>How much smaller the text must be to stay inside its box: the widest line must fit, and several lines their height.</summary>
    static float Fit(List<List<Piece>> lines, float size, Rectangle box)
    {
        var widest = lines.Max(l => l.Sum(p => p.Width));
        var fit = widest > box.Width + 0.5f ? box.Width / widest : 1f;
        if (lines.Count > 1) fit = MathF.Min(fit, box.Height / (lines.Count * size * LineSpacing));
        return Math.Clamp(fit, SmallestFit, 1f);
    }

    // Outlined texts stay glyph by glyph: drawn from textures of their own they measured slower on a software
    // renderer (each is a switch of texture and blending), unlike the layered panels.
    void DrawPiece(Piece p, PColor colour, Vector2 at, float size, bool bold, bool outline)
    {
        if (p.Button)
        {
            DrawButton(p.Text, at + new Vector2(size * 0.1f, 0), size, colour.A);
            return;
        }
        var c = ToRaylib(colour);
        var boldShift = MathF.Max(1f, size * 0.035f);
        // The letters grown into their outline, once, under the letters and their bold copy alike.
        if (outline) Raylib.DrawTextEx(atlas.Outline, p.Text, at + new Vector2(bold ? boldShift / 2f : 0f, 0), size, Spacing, new RColor(40, 30, 60, (int)(colour.A * 230)));
        Raylib.DrawTextEx(atlas.Font, p.Text, at, size, Spacing, c);
        if (bold) Raylib.DrawTextEx(atlas.Font, p.Text, at + new Vector2(boldShift, 0), size, Spacing, c);
    }

    /// <summary>A pad button's glyph is a disc this much of the text's size across, with its letter inside.</summary>
    const float ButtonGlyph = 1.05f;

    /// <summary>The face buttons in their usual colours (A green, B red, X blue, Y yellow), others dark.</summary>
    static RColor ButtonColour(string letter, float alpha) => letter switch
    {
        "A" => new RColor(82, 183, 136, (int)(255 * alpha)),
        "B" => new RColor(230, 57, 70, (int)(255 * alpha)),
        "X" => new RColor(58, 134, 255, (int)(255 * alpha)),
        "Y" => new RColor(255, 183, 3, (int)(255 * alpha)),
        _ => new RColor(43, 45, 66, (int)(255 * alpha)),
    };

    /// <summary>The letter's size inside a glyph: a single letter fills its disc, a word (Start) sits in a pill.</summary>
    static float Inner(string letter, float size) => size * (letter.Length > 1 ? 0.62f : 0.72f);

    /// <summary>How wide a button's glyph is: a disc for a letter, a pill round a word.</summary>
    float GlyphWidth(string letter, float size) => MathF.Max(size * ButtonGlyph, Measure(letter, Inner(letter, size)) + size * 0.55f);

    void DrawButton(string letter, Vector2 at, float size, float alpha)
    {
        var d = size * ButtonGlyph;
        var w = GlyphWidth(letter, size);
        var rim = MathF.Max(1f, size * 0.06f);
        var pill = new Rectangle(at.X, at.Y + (size - d) / 2f, w, d);
        Raylib.DrawRectangleRounded(new Rectangle(pill.X - rim, pill.Y - rim, pill.Width + 2 * rim, pill.Height + 2 * rim), 1f, 16, new RColor(40, 30, 60, (int)(230 * alpha)));
        Raylib.DrawRectangleRounded(pill, 1f, 16, ButtonColour(letter, alpha));
        var inner = Inner(letter, size);
        var corner = new Vector2(pill.X + (w - Measure(letter, inner)) / 2f, pill.Y + (d - inner) / 2f);
        var white = new RColor(255, 255, 255, (int)(255 * alpha));
        Raylib.DrawTextEx(atlas.Font, letter, corner, inner, Spacing, white);
        Raylib.DrawTextEx(atlas.Font, letter, corner + new Vector2(MathF.Max(1f, inner * 0.04f), 0), inner, Spacing, white);
    }

    /// <summary>Splits runs into lines no wider than the box; Latin breaks at spaces, Chinese between any two characters.</summary>
    List<List<Piece>> Layout(string content, float size, float maxWidth)
    {
        var lines = new List<List<Piece>> { new() };
        var width = 0f;
        foreach (var run in RichText.Parse(content))
        {
            if (run.Button)
            {
                var glyph = GlyphWidth(run.Text, size) + size * 0.2f;
                if (width + glyph > maxWidth + 0.5f && width > 0) { lines.Add(new()); width = 0; }
                lines[^1].Add(new Piece(run.Text, null, glyph, Button: true));
                width += glyph;
                continue;
            }
            foreach (var token in Tokens(run.Text))
            {
                if (token == "\n") { lines.Add(new()); width = 0; continue; }
                var w = Measure(token, size);
                if (width + w > maxWidth + 0.5f && width > 0 && token != " " && !ClosesLine(token))
                {
                    lines.Add(new());
                    width = 0;
                    if (token.Trim().Length == 0) continue;
                }
                lines[^1].Add(new Piece(token, run.Color, w));
                width += w;
            }
        }
        return lines;
    }

    /// <summary>Closing punctuation hangs at the end of its line rather than starting the next one alone.</summary>
    static bool ClosesLine(string token) => token.Length == 1 && "，。！？：；、）」』》…,.!?:;)".Contains(token[0]);

    static IEnumerable<string> Tokens(string text)
    {
        var word = new System.Text.StringBuilder();
        foreach (var ch in text.Replace("\r", ""))
        {
            if (ch == '\n' || ch > 0x2E7F || ch == ' ')
            {
                if (word.Length > 0) { yield return word.ToString(); word.Clear(); }
                yield return ch.ToString();
            }
            else word.Append(ch);
        }
        if (word.Length > 0) yield return word.ToString();
    }

    public static RColor ToRaylib(PColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }
}
