/*
 * Draws each interface icon from a few flat shapes, layered in call order so that later ones cover
 * earlier ones. Draw first settles how the pen treats the image's colour, then either paints a
 * short picture inline or hands the pen to a method of its own. Coordinates are in icon units,
 * which the pen scales to pixels, so one picture serves every size. Nothing is kept between calls
 * apart from the fixed set of one-colour shapes.
 */
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>The small pictures of the interface, each drawn in code in icon units (-1..1, y down).</summary>
public static partial class Icons
{
    /// <summary>The shapes drawn in the image's own colour; the rest keep their colours.</summary>
    static readonly HashSet<Shape> oneColour =
        [Shape.Play, Shape.Gear, Shape.Bolt, Shape.Heart, Shape.Check, Shape.Cross, Shape.Speaker, Shape.Vibrate, Shape.Arrow, Shape.Share];

    /// <summary>
    /// A shape with no case, such as a plain rectangle, draws nothing and raises no error.
    /// </summary>
    public static void Draw(Shape shape, Pen p)
    {
        // Pen.C multiplies by the full tint unless the pen keeps its own colours, when only
        // brightness and alpha count. White parts of a one-colour icon therefore come out exactly
        // in the tint. The pen is a struct, so replacing it here leaves the caller's unchanged.
        if (!oneColour.Contains(shape)) p = p.OwnColours();
        switch (shape)
        {
            case Shape.Coin: Coin(p); break;
            case Shape.Hand: Hand(p); break;
            case Shape.Play: Play(p); break;
            case Shape.Star: p.Star(0, 0.05f, 1f, 0.48f, p.C(0xE09A1E)); p.Star(0, 0.05f, 0.78f, 0.48f, p.C(0xFFD23F)); break;
            case Shape.Gear: Gear(p); break;
            case Shape.Egg: p.Ellipse(0, 0.08f, 0.72f, 0.92f, p.C(0xC9B48A)); p.Ellipse(0, 0.05f, 0.64f, 0.84f, p.C(0xFFF3D6)); p.Circle(0.25f, -0.2f, 0.12f, p.C(0xFFB25B)); p.Circle(-0.2f, 0.3f, 0.1f, p.C(0xFFB25B)); break;
            case Shape.Bolt: Bolt(p); break;
            case Shape.Heart: Heart(p); break;
            case Shape.Gift: Gift(p); break;
            case Shape.Trophy: Trophy(p); break;
            // The strokes share the point (-0.15, 0.5), where their round ends close the corner.
            case Shape.Check: p.Line(-0.6f, 0.05f, -0.15f, 0.5f, 0.3f, p.C(0xFFFFFF)); p.Line(-0.15f, 0.5f, 0.65f, -0.45f, 0.3f, p.C(0xFFFFFF)); break;
            case Shape.Cross: p.Line(-0.55f, -0.55f, 0.55f, 0.55f, 0.28f, p.C(0xFFFFFF)); p.Line(0.55f, -0.55f, -0.55f, 0.55f, 0.28f, p.C(0xFFFFFF)); break;
            case Shape.Speaker: Speaker(p); break;
            case Shape.Vibrate: Vibrate(p); break;
            // The shaft runs 0.1 into the head, so no gap shows between them.
            case Shape.Arrow: p.Box(-0.8f, -0.2f, 0.2f, 0.2f, 0.5f, p.C(0xFFFFFF)); p.Tri(0.1f, -0.6f, 0.9f, 0, 0.1f, 0.6f, p.C(0xFFFFFF)); break;
            // Angles run clockwise from the right because y points down, so 180 to 360 is the
            // upper half of the ring.
            case Shape.Lock: p.Ring(0, -0.2f, 0.3f, 0.48f, 180, 360, p.C(0x9AA3AE)); p.Box(-0.52f, -0.2f, 0.52f, 0.8f, 0.3f, p.C(0xFFC83D)); p.Circle(0, 0.25f, 0.12f, p.C(0x6B4A12)); break;
            case Shape.Flag: p.Box(-0.7f, -0.9f, -0.55f, 0.95f, 0, p.C(0x8A6A4A)); p.Tri(-0.55f, -0.85f, 0.85f, -0.45f, -0.55f, -0.05f, p.C(0xFF4D4D)); break;
            case Shape.Bird: Bird(p); break;
            case Shape.Calendar: Calendar(p); break;
            case Shape.Wheel: Wheel(p); break;
            case Shape.Chest: Chest(p); break;
            case Shape.Card: Card(p); break;
            case Shape.Clock: p.Circle(0, 0, 0.95f, p.C(0x4A6FA5)); p.Circle(0, 0, 0.8f, p.C(0xFFFFFF)); p.Line(0, 0, 0, -0.55f, 0.14f, p.C(0x2B2B33)); p.Line(0, 0, 0.4f, 0.1f, 0.14f, p.C(0x2B2B33)); break;
            case Shape.Share: p.Line(-0.5f, 0, 0.5f, -0.55f, 0.12f, p.C(0xFFFFFF)); p.Line(-0.5f, 0, 0.5f, 0.55f, 0.12f, p.C(0xFFFFFF)); p.Circle(-0.5f, 0, 0.28f, p.C(0xFFFFFF)); p.Circle(0.5f, -0.55f, 0.28f, p.C(0xFFFFFF)); p.Circle(0.5f, 0.55f, 0.28f, p.C(0xFFFFFF)); break;
            case Shape.Info: p.Circle(0, 0, 0.95f, p.C(0x4D9DE0)); p.Circle(0, -0.45f, 0.13f, p.C(0xFFFFFF)); p.Box(-0.12f, -0.18f, 0.12f, 0.6f, 0.5f, p.C(0xFFFFFF)); break;
        }
    }

    /// <summary>
    /// Two triangles, each the other turned half a turn about the centre, make the zigzag.
    /// </summary>
    static void Bolt(Pen p)
    {
        // The grey copy, 0.08 lower, must come first so the white one leaves only its lower edge
        // showing. Under the tint, grey gives about 69% of the colour (176 / 255).
        foreach (var (dy, c) in new[] { (0.08f, p.C(0xB0B0B0)), (0f, p.C(0xFFFFFF)) })
        {
            p.Tri(0.25f, -1f + dy, -0.62f, 0.18f + dy, 0.08f, 0.12f + dy, c);
            p.Tri(-0.08f, -0.12f + dy, 0.62f, -0.18f + dy, -0.25f, 1f + dy, c);
        }
        p.Tri(0.12f, -0.72f, -0.35f, 0.04f, -0.12f, 0.02f, p.Gloss(0.35f));
    }

    /// <summary>
    /// Two discs form the lobes and a triangle the point; the shade's tip lands at 0.92 + 0.08 = 1,
    /// the bottom edge of the icon square.
    /// </summary>
    static void Heart(Pen p)
    {
        foreach (var (dy, c) in new[] { (0.08f, p.C(0xB0B0B0)), (0f, p.C(0xFFFFFF)) })
        {
            p.Circle(-0.42f, -0.3f + dy, 0.5f, c);
            p.Circle(0.42f, -0.3f + dy, 0.5f, c);
            p.Tri(-0.9f, -0.12f + dy, 0.9f, -0.12f + dy, 0, 0.92f + dy, c);
        }
        p.Ellipse(-0.45f, -0.42f, 0.2f, 0.13f, p.Gloss(0.55f));
    }

    /// <summary>The play triangle; the video badge puts it in a rounded box.</summary>
    static void Play(Pen p)
    {
        p.Tri(-0.45f, -0.75f, 0.8f, 0f, -0.45f, 0.75f, p.C(0xFFFFFF));
    }

    /// <summary>
    /// Eight teeth stand 45 degrees apart; their round ends reach 0.8 + 0.16 = 0.96, just inside
    /// the square.
    /// </summary>
    static void Gear(Pen p)
    {
        var c = p.C(0xFFFFFF);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8;
            p.Line(MathF.Cos(a) * 0.55f, MathF.Sin(a) * 0.55f, MathF.Cos(a) * 0.8f, MathF.Sin(a) * 0.8f, 0.32f, c);
        }
        // Drawn after the teeth to cover their inner ends, and before the hub, which it would
        // otherwise hide.
        p.Circle(0, 0, 0.66f, c);
        p.Circle(0, 0, 0.26f, p.C(0x6C7A89));
    }

    static void Speaker(Pen p)
    {
        var c = p.C(0xFFFFFF);
        p.Box(-0.8f, -0.3f, -0.35f, 0.3f, 0.2f, c);
        // This triangle and the next split the four-cornered cone along a diagonal.
        p.Tri(-0.45f, -0.3f, 0.15f, -0.8f, 0.15f, 0.8f, c);
        p.Tri(-0.45f, -0.3f, 0.15f, 0.8f, -0.45f, 0.3f, c);
        // Both arcs are centred on angle 0, which points right, away from the cone.
        p.Ring(0.1f, 0, 0.35f, 0.47f, -50, 50, c);
        p.Ring(0.1f, 0, 0.62f, 0.74f, -50, 50, c);
    }

    static void Vibrate(Pen p)
    {
        var c = p.C(0xFFFFFF);
        p.Box(-0.38f, -0.85f, 0.38f, 0.85f, 0.35f, c);
        p.Box(-0.26f, -0.65f, 0.26f, 0.55f, 0.1f, p.C(0x4D9DE0));
        // The sign mirrors one zigzag to the other side of the phone.
        foreach (var s in new[] { -1f, 1f })
        {
            p.Line(s * 0.6f, -0.5f, s * 0.75f, -0.2f, 0.1f, c);
            p.Line(s * 0.75f, -0.2f, s * 0.6f, 0.1f, 0.1f, c);
            p.Line(s * 0.6f, 0.1f, s * 0.75f, 0.4f, 0.1f, c);
        }
    }
}
