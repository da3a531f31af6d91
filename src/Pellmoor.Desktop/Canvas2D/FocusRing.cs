using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// Where the keys and the pad are: a sun-coloured band on a dark rim hugging the focused button, breathing gently
/// outwards, or still while motion is reduced. It is drawn with the button, over its face and under its own icon
/// and name, so whatever is drawn after it (the neighbours' names below it) lies over it, and it reaches so little
/// beyond the button that it keeps off what was drawn before.
/// </summary>
public static class FocusRing
{
    /// <summary>The band's outer edge beyond the button at rest, its breath, its width and the dark rim round it, in canvas units.</summary>
    const float Gap = 5f, Breath = 3f, Thickness = 5f, Rim = 2f;
    const float BreathsPerSecond = 0.9f;

    /// <summary>How far past the button's edge the ring ever reaches, in canvas units.</summary>
    public const float Reach = Gap + Breath + Rim;

    static readonly Color Sun = new(255, 183, 3, 255);
    static readonly Color Dark = new(43, 45, 66, 200);

    /// <param name="box">The focused button in content pixels.</param>
    /// <param name="scale">Content pixels per canvas unit.</param>
    public static void Draw(SceneObject focused, Rectangle box, float scale, double now, bool reducedMotion)
    {
        var breath = reducedMotion ? 0f : 0.5f + 0.5f * MathF.Sin((float)(now * BreathsPerSecond * 2 * Math.PI));
        var outer = (Gap + Breath * breath) * scale;
        var thick = MathF.Max(2f, Thickness * scale);
        var rim = MathF.Max(1f, Rim * scale);
        var image = focused.GetComponent<Pellmoor.Platform.UI.Image>();
        if (image is { Shape: Shape.Circle })
        {
            var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
            var r = MathF.Max(box.Width, box.Height) / 2f + outer;
            Raylib.DrawRing(centre, r - thick - rim, r + rim, 0, 360, 48, Dark);
            Raylib.DrawRing(centre, r - thick, r, 0, 360, 48, Sun);
            return;
        }
        var corner = image is { Shape: Shape.Rounded } ? image.Corner * scale : 0f;
        Band(box, corner, outer - thick - rim, thick + 2 * rim, Dark);
        Band(box, corner, outer - thick, thick, Sun);
    }

    /// <summary>A rounded band of the given width whose inner edge lies <paramref name="from"/> outside the box (raylib draws a rectangle's lines outside it).</summary>
    static void Band(Rectangle box, float corner, float from, float width, Color colour)
    {
        var b = new Rectangle(box.X - from, box.Y - from, box.Width + 2 * from, box.Height + 2 * from);
        var roundness = Math.Clamp(2f * MathF.Max(0f, corner + from) / MathF.Min(b.Width, b.Height), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(b, roundness, 12, width, colour);
    }
}
