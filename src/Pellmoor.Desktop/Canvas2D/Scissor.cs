using System.Numerics;
using Raylib_cs;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// Nested clipping in content pixels: each box is cut to the one around it, and ending a box brings the outer one
/// back (raylib itself knows one box at a time).
/// </summary>
public static class Scissor
{
    static readonly Stack<Rectangle> boxes = new();

    /// <summary>Where the content's top left lies in the window while it is drawn there between bars.</summary>
    public static Vector2 Origin { get; set; }

    public static void Push(Rectangle box)
    {
        if (boxes.TryPeek(out var outer)) box = Intersect(box, outer);
        boxes.Push(box);
        Apply(box);
    }

    public static void Pop()
    {
        boxes.Pop();
        if (boxes.TryPeek(out var outer)) Apply(outer);
        else Raylib.EndScissorMode();
    }

    static void Apply(Rectangle box) =>
        Raylib.BeginScissorMode((int)(box.X + Origin.X), (int)(box.Y + Origin.Y), (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
