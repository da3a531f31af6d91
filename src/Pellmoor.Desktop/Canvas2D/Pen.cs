using System.Numerics;
using Raylib_cs;
using PColor = Pellmoor.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// What an icon is drawn with: its box centre and size in pixels and the image's colour. A one-colour icon takes
/// that colour; a many-coloured one (a coin, a gift) keeps its own colours and takes only the colour's brightness
/// and alpha, so a gold tint never turns a coin orange while a grey one still dims it and a clear one fades it.
/// </summary>
public readonly struct Pen(Vector2 centre, float size, PColor tint, bool ownColours = false)
{
    public Vector2 Centre { get; } = centre;
    public float Size { get; } = size;
    public PColor Tint { get; } = tint;

    public Pen OwnColours() => new(Centre, Size, Tint, true);

    /// <summary>A colour of the icon under the image's colour.</summary>
    public RColor C(uint rgb, float alpha = 1f)
    {
        var t = ownColours ? new PColor(Brightness, Brightness, Brightness, Tint.A) : Tint;
        return new((int)(((rgb >> 16) & 0xFF) * t.R), (int)(((rgb >> 8) & 0xFF) * t.G), (int)((rgb & 0xFF) * t.B), (int)(255 * alpha * t.A));
    }

    /// <summary>The image's own colour, darkened by a shade from 0 to 1, for the part of a picture that takes it.</summary>
    public RColor Tinted(float shade) => new((int)(255 * Tint.R * shade), (int)(255 * Tint.G * shade), (int)(255 * Tint.B * shade), (int)(255 * Tint.A));

    /// <summary>A gloss or rim that stays white whatever the colour; only the alpha follows the image.</summary>
    public RColor Gloss(float alpha) => new(255, 255, 255, (int)(255 * alpha * Tint.A));

    float Brightness => MathF.Max(Tint.R, MathF.Max(Tint.G, Tint.B));

    /// <summary>A point in icon units: (-1, -1) top-left to (1, 1) bottom-right of the icon square.</summary>
    public Vector2 P(float x, float y) => Centre + new Vector2(x, y) * (Size / 2f);

    public float L(float units) => units * Size / 2f;

    public void Circle(float x, float y, float r, RColor c) => Raylib.DrawCircleV(P(x, y), L(r), c);

    public void Ellipse(float x, float y, float rx, float ry, RColor c) => Raylib.DrawEllipse((int)P(x, y).X, (int)P(x, y).Y, L(rx), L(ry), c);

    public void Box(float x0, float y0, float x1, float y1, float round, RColor c)
    {
        var a = P(x0, y0);
        var b = P(x1, y1);
        var r = new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        if (round <= 0) Raylib.DrawRectangleRec(r, c);
        else Raylib.DrawRectangleRounded(r, round, 6, c);
    }

    public void Line(float x0, float y0, float x1, float y1, float thick, RColor c)
    {
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), L(thick), c);
        Raylib.DrawCircleV(P(x0, y0), L(thick) / 2f, c);
        Raylib.DrawCircleV(P(x1, y1), L(thick) / 2f, c);
    }

    /// <summary>A filled triangle; raylib wants counter-clockwise order on screen, so both orders are drawn.</summary>
    public void Tri(float x0, float y0, float x1, float y1, float x2, float y2, RColor c)
    {
        Raylib.DrawTriangle(P(x0, y0), P(x1, y1), P(x2, y2), c);
        Raylib.DrawTriangle(P(x0, y0), P(x2, y2), P(x1, y1), c);
    }

    public void Ring(float x, float y, float inner, float outer, float from, float to, RColor c) =>
        Raylib.DrawRing(P(x, y), L(inner), L(outer), from, to, 24, c);

    public void Sector(float x, float y, float r, float from, float to, RColor c) =>
        Raylib.DrawCircleSector(P(x, y), L(r), from, to, 24, c);

    /// <summary>A star with five points, outer radius r.</summary>
    public void Star(float x, float y, float r, float inner, RColor c)
    {
        for (var i = 0; i < 5; i++)
        {
            var a0 = -MathF.PI / 2 + MathF.Tau * i / 5;
            var a1 = a0 + MathF.PI / 5;
            var a2 = a0 - MathF.PI / 5;
            Tri(x, y, x + MathF.Cos(a0) * r, y + MathF.Sin(a0) * r, x + MathF.Cos(a1) * r * inner, y + MathF.Sin(a1) * r * inner, c);
            Tri(x, y, x + MathF.Cos(a2) * r * inner, y + MathF.Sin(a2) * r * inner, x + MathF.Cos(a0) * r, y + MathF.Sin(a0) * r, c);
        }
    }
}
