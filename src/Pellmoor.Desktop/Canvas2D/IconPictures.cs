namespace Pellmoor.Desktop.Canvas2D;

/// <summary>The many-coloured pictures among the icons: they keep their own colours under any tint.</summary>
public static partial class Icons
{
    static void Coin(Pen p)
    {
        p.Circle(0, 0.06f, 0.98f, p.C(0xC07A12));
        p.Circle(0, 0, 0.98f, p.C(0xF2A922));
        p.Circle(0, 0, 0.76f, p.C(0xFFD54A));
        p.Star(0, 0.02f, 0.48f, 0.5f, p.C(0xF2A922));
        p.Ellipse(-0.35f, -0.45f, 0.18f, 0.1f, p.C(0xFFF4C2, 0.8f));
        Twinkle(p);
    }

    /// <summary>Now and then a coin twinkles at its rim; each coin's place sets its moment, so they never flash together.</summary>
    static void Twinkle(Pen p)
    {
        const float period = 2.6f, flash = 0.35f;
        var phase = (float)((AnimationClock.Now + p.Centre.X * 0.013 + p.Centre.Y * 0.007) % period);
        if (phase > flash) return;
        var k = MathF.Sin(phase / flash * MathF.PI);
        var c = p.Gloss(0.95f);
        p.Tri(0.45f, -0.55f - 0.4f * k, 0.52f, -0.55f, 0.38f, -0.55f, c);
        p.Tri(0.45f, -0.55f + 0.4f * k, 0.38f, -0.55f, 0.52f, -0.55f, c);
        p.Tri(0.45f - 0.4f * k, -0.55f, 0.45f, -0.62f, 0.45f, -0.48f, c);
        p.Tri(0.45f + 0.4f * k, -0.55f, 0.45f, -0.48f, 0.45f, -0.62f, c);
    }

    /// <summary>A pointing hand: index finger up, the other fingers curled over the palm, thumb at the side, a cuff.</summary>
    static void Hand(Pen p)
    {
        HandShape(p, 0.07f, p.C(0x8C5A3C));
        HandShape(p, 0f, p.C(0xFFD9B8));
        for (var i = 0; i < 3; i++) p.Box(0.04f + i * 0.19f, -0.12f, 0.19f + i * 0.19f, 0.16f, 1f, p.C(0xF4BE98));
        p.Box(-0.2f, -0.86f, -0.08f, -0.3f, 1f, p.Gloss(0.45f));
        p.Box(-0.52f, 0.66f, 0.56f, 0.98f, 0.25f, p.C(0x2F6FB8));
        p.Box(-0.48f, 0.66f, 0.52f, 0.9f, 0.25f, p.C(0x4D9DE0));
    }

    /// <summary>The hand's outline when grown, its skin when not.</summary>
    static void HandShape(Pen p, float g, Raylib_cs.Color c)
    {
        p.Box(-0.3f - g, -0.97f - g, 0.02f + g, 0.1f + g, 1f, c);
        p.Box(-0.5f - g, -0.18f - g, 0.64f + g, 0.74f + g, 0.5f, c);
        p.Ellipse(-0.5f, 0.2f, 0.2f + g, 0.3f + g, c);
    }

    static void Gift(Pen p)
    {
        p.Box(-0.8f, -0.2f, 0.8f, 0.9f, 0.15f, p.C(0xE8504A));
        p.Box(-0.9f, -0.45f, 0.9f, -0.1f, 0.2f, p.C(0xFF6B61));
        p.Box(-0.14f, -0.45f, 0.14f, 0.9f, 0, p.C(0xFFD23F));
        p.Ellipse(-0.3f, -0.6f, 0.28f, 0.16f, p.C(0xFFD23F));
        p.Ellipse(0.3f, -0.6f, 0.28f, 0.16f, p.C(0xFFD23F));
    }

    static void Trophy(Pen p)
    {
        var gold = p.C(0xFFC83D);
        p.Ring(-0.55f, -0.35f, 0.18f, 0.3f, 90, 270, gold);
        p.Ring(0.55f, -0.35f, 0.18f, 0.3f, -90, 90, gold);
        p.Box(-0.6f, -0.85f, 0.6f, -0.3f, 0, gold);
        p.Sector(0, -0.3f, 0.6f, 0, 180, gold);
        p.Box(-0.1f, 0.2f, 0.1f, 0.6f, 0, p.C(0xE09A1E));
        p.Box(-0.5f, 0.55f, 0.5f, 0.85f, 0.3f, p.C(0xB5651D));
        p.Box(-0.5f, 0.55f, 0.5f, 0.63f, 0, p.C(0xD9822B));
        p.Box(-0.66f, -0.9f, 0.66f, -0.78f, 1f, p.C(0xE09A1E));
        p.Box(-0.44f, -0.74f, -0.3f, -0.2f, 1f, p.Gloss(0.45f));
        p.Star(0, -0.45f, 0.28f, 0.5f, p.C(0xFFF2B0));
    }

    /// <summary>Its feathers take the image's colour, so the one picture shows each bird in its own.</summary>
    static void Bird(Pen p)
    {
        p.Circle(0, 0.1f, 0.7f, p.Tinted(1f));
        p.Ellipse(-0.2f, 0.2f, 0.45f, 0.28f, p.Tinted(0.72f));
        p.Circle(0.3f, -0.15f, 0.14f, p.C(0xFFFFFF));
        p.Circle(0.33f, -0.15f, 0.07f, p.C(0x2B2B33));
        p.Tri(0.62f, -0.05f, 0.98f, 0.08f, 0.62f, 0.22f, p.C(0xFF9A3C));
    }

    static void Calendar(Pen p)
    {
        p.Box(-0.85f, -0.7f, 0.85f, 0.9f, 0.2f, p.C(0xFFFFFF));
        p.Box(-0.85f, -0.7f, 0.85f, -0.25f, 0.2f, p.C(0xFF5A5F));
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 2; y++)
                p.Box(-0.55f + x * 0.42f, 0f + y * 0.4f, -0.3f + x * 0.42f, 0.22f + y * 0.4f, 0.2f, p.C(0xC9D3E0));
        p.Line(-0.45f, -0.9f, -0.45f, -0.55f, 0.14f, p.C(0x6C7A89));
        p.Line(0.45f, -0.9f, 0.45f, -0.55f, 0.14f, p.C(0x6C7A89));
    }

    static void Wheel(Pen p)
    {
        uint[] colours = [0xFF5A5F, 0xFFD23F, 0x3BCEAC, 0x4D9DE0, 0xB388EB, 0xFF9A3C];
        p.Circle(0, 0, 1f, p.C(0xB5651D));
        // Sector k is centred k eighths of a turn clockwise from the top, where the lucky wheel's pointer stands.
        for (var i = 0; i < 8; i++)
            p.Sector(0, 0, 0.9f, i * 45f - 112.5f, i * 45f - 67.5f, p.C(colours[i % colours.Length]));
        p.Circle(0, 0, 0.16f, p.C(0xFFFFFF));
    }

    static void Chest(Pen p)
    {
        p.Box(-0.9f, -0.6f, 0.9f, -0.05f, 0.35f, p.C(0xA0522D));
        p.Box(-0.9f, -0.1f, 0.9f, 0.8f, 0.1f, p.C(0x8B4513));
        p.Box(-0.9f, -0.12f, 0.9f, 0.05f, 0, p.C(0xFFC83D));
        p.Box(-0.16f, -0.2f, 0.16f, 0.25f, 0.3f, p.C(0xFFC83D));
    }

    static void Card(Pen p)
    {
        p.Box(-0.72f, -0.95f, 0.72f, 0.95f, 0.2f, p.C(0xFFFFFF));
        p.Box(-0.6f, -0.83f, 0.6f, 0.83f, 0.15f, p.C(0x7E57C2));
        p.Star(0, 0, 0.4f, 0.5f, p.C(0xFFD23F));
    }
}
