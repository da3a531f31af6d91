using System.Numerics;
using Pellmoor.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// Where the keys and the pad are: a sun-coloured outline on a dark rim around the focused button, a little larger
/// than it and breathing gently, or still while motion is reduced. Drawn over the whole interface while the ring is
/// shown (from the first key or pad button until the mouse moves).
/// </summary>
public static class FocusRing
{
    const float Gap = 7f, Breath = 4f, Thickness = 6f, Rim = 3f;
    const float BreathsPerSecond = 0.9f;

    static readonly Color Sun = new(255, 183, 3, 255);
    static readonly Color Dark = new(43, 45, 66, 200);

    /// <param name="scale">Content pixels per canvas unit.</param>
    /// <param name="height">The content's height in pixels.</param>
    public static void Draw(World world, float scale, float height, double now, bool reducedMotion)
    {
        if (!world.Focus.RingShown || world.Focus.Current?.Object is not { } focused || focused.GetComponent<UiRect>() is not { } rect) return;
        var breath = reducedMotion ? 0f : 0.5f + 0.5f * MathF.Sin((float)(now * BreathsPerSecond * 2 * Math.PI));
        var grow = (Gap + Breath * breath) * scale;
        var (min, size) = rect.CanvasRect;
        var box = new Rectangle(min.X * scale - grow, height - (min.Y + size.Y) * scale - grow, size.X * scale + 2 * grow, size.Y * scale + 2 * grow);
        var thick = MathF.Max(2f, Thickness * scale);
        var rim = MathF.Max(1f, Rim * scale);
        if (focused.GetComponent<Pellmoor.Platform.UI.Image>() is { Shape: Shape.Circle })
        {
            var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
            var r = MathF.Max(box.Width, box.Height) / 2f;
            Raylib.DrawRing(centre, r - thick - rim, r + rim, 0, 360, 48, Dark);
            Raylib.DrawRing(centre, r - thick, r, 0, 360, 48, Sun);
            return;
        }
        var corner = focused.GetComponent<Pellmoor.Platform.UI.Image>() is { Shape: Shape.Rounded } image ? image.Corner * scale + grow : grow;
        Outline(box, corner, thick + 2 * rim, rim, Dark);
        Outline(box, corner, thick, 0, Sun);
    }

    /// <summary>A rounded outline just inside the box grown by <paramref name="outset"/>.</summary>
    static void Outline(Rectangle box, float corner, float thick, float outset, Color colour)
    {
        var b = new Rectangle(box.X - outset, box.Y - outset, box.Width + 2 * outset, box.Height + 2 * outset);
        var roundness = Math.Clamp(2f * (corner + outset) / MathF.Min(b.Width, b.Height), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(b, roundness, 12, thick, colour);
    }
}
