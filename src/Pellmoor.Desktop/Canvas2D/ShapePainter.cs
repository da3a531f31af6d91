using System.Numerics;
using Pellmoor.Platform.UI;
using Raylib_cs;
using PColor = Pellmoor.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>Draws one image: its shape, its soft shadow, its accent lip or ring, and its fill.</summary>
public static class ShapePainter
{
    /// <summary>The gloss along the top of a raised face stays a highlight, not a band across a large card.</summary>
    const float GlossHeight = 30f;

    /// <summary>How far a soft shadow reaches beyond its box: its widest layer and its drop, in canvas units.</summary>
    const float ShadowReach = ShadowLayers * ShadowStep + ShadowDrop;

    const int ShadowLayers = 7;
    const float ShadowStep = 2f, ShadowDrop = 6f;

    /// <summary>
    /// Draws an image into a pixel box (top-left origin); scale is pixels per canvas unit, fade multiplies its alpha.
    /// With layers given, shadowed panels and raised faces are drawn from their textures once they have them; with a
    /// flat fill, plain rectangles are filled without a texture read.
    /// </summary>
    public static void Draw(Pellmoor.Platform.UI.Image image, Rectangle box, float scale, float fade, LayerCache? layers = null, FlatFill? flat = null)
    {
        var tint = image.Color.WithAlpha(image.Color.A * fade);
        if (image.FillAmount <= 0f || tint.A <= 0.003f) return;
        var clipped = image.Fill is FillMethod.Horizontal or FillMethod.Vertical && image.FillAmount < 0.999f;
        if (clipped)
        {
            var clip = image.Fill == FillMethod.Horizontal
                ? box with { Width = box.Width * image.FillAmount }
                : box with { Y = box.Y + box.Height * (1 - image.FillAmount), Height = box.Height * image.FillAmount };
            Scissor.Push(clip);
        }
        if (image.Fill == FillMethod.Radial && image.FillAmount < 0.999f) Radial(image, box, tint);
        else if (layers == null || !FromLayers(layers, image, box, scale, fade, flat)) Shape(image, box, scale, tint, flat);
        if (clipped) Scissor.Pop();
    }

    /// <summary>
    /// A panel of several layers (a shadow, a raised face) drawn as one quad of its texture; false until it has one.
    /// The texture holds the image in its own colour, a translucent panel's alpha included (its shadow shows through
    /// it); only a fade is the quad's.
    /// </summary>
    static bool FromLayers(LayerCache layers, Pellmoor.Platform.UI.Image image, Rectangle box, float scale, float fade, FlatFill? flat)
    {
        if (!Layered(image)) return false;
        var (key, margin) = Look(image, box, scale);
        if (layers.TryDraw(key, new Vector2(box.X - margin, box.Y - margin), fade)) return true;
        Ask(layers, key, margin, image, box, scale, flat);
        return false;
    }

    /// <summary>Asks for the image's look without drawing anything: it lies hidden now and is made ready for later.</summary>
    public static void Prepare(Pellmoor.Platform.UI.Image image, Rectangle box, float scale, LayerCache layers, FlatFill? flat)
    {
        if (!Layered(image) || image.FillAmount <= 0f) return;
        var (key, margin) = Look(image, box, scale);
        if (!layers.Has(key)) Ask(layers, key, margin, image, box, scale, flat);
    }

    static bool Layered(Pellmoor.Platform.UI.Image image) =>
        image.Shape == Platform.UI.Shape.Rounded ? image.Shadow || image.Accent.A > 0.003f : image.Shape == Platform.UI.Shape.Rect && image.Shadow;

    static (LookKey Key, float Margin) Look(Pellmoor.Platform.UI.Image image, Rectangle box, float scale) =>
        (new LookKey(image.Shape, box.Width, box.Height, image.Corner, scale, image.Color, image.Accent, image.Shadow ? 1 : 0),
         image.Shadow ? MathF.Ceiling(ShadowReach * scale) + 1f : 1f);

    static void Ask(LayerCache layers, in LookKey key, float margin, Pellmoor.Platform.UI.Image image, Rectangle box, float scale, FlatFill? flat)
    {
        if (!layers.Wants(key)) return;
        var (size, colour) = (new Vector2(box.Width, box.Height), image.Color);
        layers.Add(key, box.Width + 2 * margin, box.Height + 2 * margin, origin => Shape(image, new Rectangle(origin + new Vector2(margin), size), scale, colour, flat));
    }

    static void Shape(Pellmoor.Platform.UI.Image image, Rectangle box, float scale, PColor tint, FlatFill? flat)
    {
        var colour = TextPainter.ToRaylib(tint);
        var hasAccent = image.Accent.A > 0.003f;
        var accent = TextPainter.ToRaylib(image.Accent with { A = image.Accent.A * tint.A });
        switch (image.Shape)
        {
            case Platform.UI.Shape.Rect:
                if (image.Shadow) SoftShadow(box, 0, scale, tint.A);
                // A flat rectangle with an accent is a backdrop fading from its colour at the top to the accent below.
                var bottom = hasAccent ? accent : colour;
                if (flat != null) flat.Rect(box, colour, bottom);
                else Raylib.DrawRectangleGradientEx(box, colour, bottom, bottom, colour);
                break;
            case Platform.UI.Shape.Rounded:
                var corner = image.Corner * scale;
                if (image.Shadow) SoftShadow(box, corner, scale, tint.A);
                if (hasAccent)
                {
                    // A raised face: a darker side shows below it like a thick candy button, a thin rim of the
                    // accent runs along its top edge and a soft gloss lies across its upper part.
                    var lip = MathF.Min(8f * scale, box.Height * 0.12f);
                    var face = box with { Height = box.Height - lip };
                    Rounded(box, corner, TextPainter.ToRaylib(Shade(tint, 0.72f)));
                    Rounded(face, corner, accent);
                    Rounded(face with { Y = face.Y + 2f * scale, Height = face.Height - 2f * scale }, corner, colour);
                    Rounded(new Rectangle(box.X + corner * 0.5f, box.Y + lip * 0.5f, box.Width - corner, Gloss(box.Height - lip, scale)), corner * 0.6f, new RColor(255, 255, 255, (int)(40 * tint.A)));
                }
                else Rounded(box, corner, colour);
                break;
            case Platform.UI.Shape.Circle:
                var c = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
                var r = MathF.Min(box.Width, box.Height) / 2;
                if (image.Shadow) Raylib.DrawCircleV(c + new Vector2(0, 4 * scale), r + 2 * scale, new RColor(0, 0, 0, (int)(50 * tint.A)));
                if (hasAccent) Raylib.DrawCircleV(c, r, accent);
                Raylib.DrawCircleV(c, hasAccent ? r * 0.86f : r, colour);
                break;
            default:
                var pen = new Pen(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), MathF.Min(box.Width, box.Height), tint);
                if (image.Shadow) Icons.Draw(image.Shape, new Pen(pen.Centre + new Vector2(0, 4 * scale), pen.Size, new PColor(0, 0, 0, 0.25f * tint.A)));
                Icons.Draw(image.Shape, pen);
                break;
        }
    }

    static void Radial(Pellmoor.Platform.UI.Image image, Rectangle box, PColor tint)
    {
        var c = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var r = MathF.Min(box.Width, box.Height) / 2;
        Raylib.DrawCircleSector(c, r, -90f, -90f + 360f * image.FillAmount, 36, TextPainter.ToRaylib(tint));
    }

    /// <summary>At least two pixels where there is room, never taller than its cap: a tiny window shrinks the cap below two.</summary>
    static float Gloss(float faceHeight, float scale) => MathF.Min(MathF.Max(faceHeight * 0.28f, 2f), GlossHeight * scale);

    static PColor Shade(PColor c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static void Rounded(Rectangle box, float corner, RColor colour)
    {
        var shortSide = MathF.Min(box.Width, box.Height);
        if (shortSide <= 0) return;
        Raylib.DrawRectangleRounded(box, Math.Clamp(2f * corner / shortSide, 0f, 1f), 10, colour);
    }

    /// <summary>A shadow that fades out over a few pixels, a little below the box.</summary>
    public static void SoftShadow(Rectangle box, float corner, float scale, float alpha)
    {
        // Many faint layers, each a little larger, add up to a smooth falloff without visible rings.
        for (var i = ShadowLayers; i >= 1; i--)
        {
            var grow = i * ShadowStep * scale;
            var b = new Rectangle(box.X - grow, box.Y - grow + ShadowDrop * scale, box.Width + 2 * grow, box.Height + 2 * grow);
            Rounded(b, corner + grow, new RColor(20, 10, 40, (int)(13 * alpha)));
        }
    }
}
