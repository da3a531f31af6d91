/*
 * Draws one frame of an endless cartoon into a rectangle, working out each position from the time
 * passed in, so nothing is remembered between calls. Draw paints back to front: sky, sun, clouds,
 * hills, tower, then the coin. Tower places the climber with StepTop, which rests on the same Step
 * rectangles that are painted, so feet and steps agree.
 */
using System.Numerics;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Platform.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pellmoor.Desktop.Phone;

/// <summary>
/// The "advert": a looping cartoon of a little climber hopping up a tower of steps under a turning sun, drifting
/// clouds and rolling hills, with a coin bouncing beside it. Time t is in seconds; k is pixels per canvas unit.
/// </summary>
public static class AdClip
{
    const int Steps = 8;
    const float HopsPerSecond = 2.2f;

    public static void Draw(Rectangle r, float t, float k)
    {
        // Clouds and hills run past the edges of r, so all drawing stays between this Push and its
        // Pop; returning early would leave the clip in force.
        Scissor.Push(r);
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new RColor(110, 190, 255, 255), new RColor(255, 224, 170, 255));
        Sun(new Vector2(r.X + r.Width * 0.82f, r.Y + r.Height * 0.22f), t, k);
        for (var i = 0; i < 3; i++)
        {
            // Wraps in canvas units before scaling: offsets run from -120 to 780, so a cloud
            // enters from beyond the left edge and repeats every 30 seconds.
            var x = r.X + ((i * 260 + t * 30) % 900 - 120) * k;
            Cloud(new Vector2(x, r.Y + (60 + i * 55) * k), k * (0.8f + 0.2f * i));
        }
        Hills(r, t, k);
        Tower(r, t, k);
        var bounce = MathF.Abs(MathF.Sin(t * 3.2f));
        var coin = new Vector2(r.X + r.Width * 0.78f, r.Y + r.Height * (0.78f - 0.32f * bounce));
        // Smallest at the bottom of the bounce: 0.85 of full size when bounce is 0, 0.9625 at 0.5,
        // and 1 at the top.
        var squash = 1f - 0.15f * (1f - bounce) * (1f - bounce);
        Icons.Draw(Shape.Coin, new Pen(coin, 90 * k * squash, Platform.Rendering.Color.White));
        Scissor.Pop();
    }

    static void Sun(Vector2 sun, float t, float k)
    {
        for (var i = 0; i < 10; i++)
        {
            var a = t * 0.8f + MathF.Tau * i / 10;
            Raylib.DrawLineEx(sun, sun + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 70 * k, 8 * k, new RColor(255, 214, 90, 200));
        }
        // Drawn after the rays, so only their outer 26 of 70 units show.
        Raylib.DrawCircleV(sun, 44 * k, new RColor(255, 200, 60, 255));
    }

    static void Cloud(Vector2 at, float k)
    {
        var white = new RColor(255, 255, 255, 220);
        Raylib.DrawCircleV(at, 26 * k, white);
        Raylib.DrawCircleV(at + new Vector2(30, 8) * k, 20 * k, white);
        Raylib.DrawCircleV(at + new Vector2(-30, 8) * k, 18 * k, white);
    }

    static void Hills(Rectangle r, float t, float k)
    {
        for (var layer = 0; layer < 2; layer++)
        {
            var colour = layer == 0 ? new RColor(120, 200, 110, 255) : new RColor(80, 170, 90, 255);
            var speed = layer == 0 ? 20f : 40f;
            for (var i = -1; i < 5; i++)
            {
                // C#'s % keeps the sign, so 1000 is added and the remainder taken again: -200
                // becomes 800. Five hills 200 apart fill the 1000-unit loop evenly.
                var x = r.X + ((i * 200 - t * speed) % 1000 + 1000) % 1000 * k - 100 * k;
                Raylib.DrawCircleV(new Vector2(x, r.Y + r.Height + (layer == 0 ? 40 : 90) * k), (layer == 0 ? 160 : 140) * k, colour);
            }
        }
    }

    /// <summary>A column with steps on alternate sides; the climber hops one step per beat and starts over at the top.</summary>
    static void Tower(Rectangle r, float t, float k)
    {
        var baseY = r.Y + r.Height - 40 * k;
        // The 150 units kept back put the column's top 94 units below the clip's top at any
        // height; r must be taller than 150 units for the steps to climb.
        var rise = (r.Height - 150 * k) / Steps;
        var top = baseY - Steps * rise - 16 * k;
        var cx = r.X + r.Width * 0.38f;
        Raylib.DrawRectangleRec(new Rectangle(cx - 30 * k, top, 60 * k, baseY - top), new RColor(150, 150, 165, 255));
        Raylib.DrawRectangleRec(new Rectangle(cx - 30 * k, top, 14 * k, baseY - top), new RColor(175, 175, 190, 255));
        Icons.Draw(Shape.Flag, new Pen(new Vector2(cx + 6 * k, top - 26 * k), 56 * k, Platform.Rendering.Color.White));
        for (var i = 0; i < Steps; i++) ShapePainter.Rounded(Step(cx, baseY, rise, i, k), 4 * k, i % 2 == 0 ? new RColor(214, 170, 110, 255) : new RColor(190, 140, 90, 255));
        // Runs from 0 up to 8 in about 3.6 seconds: 2.25 means a quarter of the way from step 2 to
        // step 3.
        var hop = t * HopsPerSecond % Steps;
        var from = (int)hop;
        var f = hop - from;
        var a = StepTop(cx, baseY, rise, from, k);
        var b = StepTop(cx, baseY, rise, (from + 1) % Steps, k);
        // After the last step the modulo gives step 0, which would send the climber gliding down
        // the tower; instead it hops in place, then restarts.
        if (from == Steps - 1) b = a;
        // The sine is zero at both ends of a hop, so the feet leave and land exactly on the steps.
        var at = Vector2.Lerp(a, b, f) - new Vector2(0, MathF.Sin(f * MathF.PI) * 26 * k);
        Climber(at, k, f);
    }

    static Rectangle Step(float cx, float baseY, float rise, int i, float k)
    {
        // Even steps end at the column's left edge, odd ones start at its right edge, 30 units
        // from cx.
        var left = i % 2 == 0;
        return new Rectangle(left ? cx - 100 * k : cx + 30 * k, baseY - (i + 1) * rise, 70 * k, 14 * k);
    }

    static Vector2 StepTop(float cx, float baseY, float rise, int i, float k)
    {
        var s = Step(cx, baseY, rise, i, k);
        return new Vector2(s.X + s.Width / 2, s.Y);
    }

    /// <summary>A chunky little figure standing on a point, stretched a little mid-hop.</summary>
    static void Climber(Vector2 feet, float k, float f)
    {
        var stretch = 1f + 0.12f * MathF.Sin(f * MathF.PI);
        // The body's lower edge rises from 8 to 8.96 units above the feet at full stretch, still
        // meeting the 9-unit legs.
        var body = new Rectangle(feet.X - 13 * k, feet.Y - 38 * k * stretch, 26 * k, 30 * k * stretch);
        ShapePainter.Rounded(body, 9 * k, new RColor(255, 90, 95, 255));
        Raylib.DrawRectangleRec(new Rectangle(feet.X - 11 * k, feet.Y - 9 * k, 9 * k, 9 * k), new RColor(60, 70, 110, 255));
        Raylib.DrawRectangleRec(new Rectangle(feet.X + 2 * k, feet.Y - 9 * k, 9 * k, 9 * k), new RColor(60, 70, 110, 255));
        var head = new Vector2(feet.X, body.Y - 13 * k);
        Raylib.DrawCircleV(head, 16 * k, new RColor(255, 217, 184, 255));
        Raylib.DrawCircleV(head + new Vector2(5, -2) * k, 2.5f * k, new RColor(43, 43, 51, 255));
        Raylib.DrawCircleV(head + new Vector2(-4, -2) * k, 2.5f * k, new RColor(43, 43, 51, 255));
        Raylib.DrawCircleSector(head - new Vector2(0, 3) * k, 16 * k, 180, 360, 12, new RColor(110, 70, 40, 255));
    }
}
