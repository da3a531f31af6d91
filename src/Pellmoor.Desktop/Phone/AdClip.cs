using System.Numerics;
using Pellmoor.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pellmoor.Desktop;

/// <summary>The "advert": a little looping cartoon of a coin bouncing over rolling hills under a turning sun.</summary>
public static class AdClip
{
    public static void Draw(Rectangle r, float t, float k)
    {
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, new RColor(110, 190, 255, 255), new RColor(255, 224, 170, 255));
        var sun = new Vector2(r.X + r.Width * 0.78f, r.Y + r.Height * 0.25f);
        for (var i = 0; i < 10; i++)
        {
            var a = t * 0.8f + MathF.Tau * i / 10;
            Raylib.DrawLineEx(sun, sun + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 70 * k, 8 * k, new RColor(255, 214, 90, 200));
        }
        Raylib.DrawCircleV(sun, 44 * k, new RColor(255, 200, 60, 255));
        for (var layer = 0; layer < 2; layer++)
        {
            var colour = layer == 0 ? new RColor(120, 200, 110, 255) : new RColor(80, 170, 90, 255);
            var speed = layer == 0 ? 40f : 80f;
            for (var i = -1; i < 5; i++)
            {
                var x = r.X + ((i * 200 - t * speed) % 1000 + 1000) % 1000 * k - 100 * k;
                Raylib.DrawCircleV(new Vector2(x, r.Y + r.Height + (layer == 0 ? 40 : 90) * k), (layer == 0 ? 160 : 140) * k, colour);
            }
        }
        var bounce = MathF.Abs(MathF.Sin(t * 3.2f));
        var coin = new Vector2(r.X + r.Width * 0.4f, r.Y + r.Height * (0.72f - 0.4f * bounce));
        var squash = 1f - 0.15f * (1f - bounce) * (1f - bounce);
        Icons.Draw(Shape.Coin, new Pen(coin, 120 * k * squash, Platform.Color.White));
        Raylib.EndScissorMode();
    }
}
