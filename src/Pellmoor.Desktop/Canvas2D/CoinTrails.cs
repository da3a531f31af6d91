using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// A coin that moves leaves a short fading trail of itself, so a burst of gold flying to the counter reads as
/// motion rather than as coins blinking from place to place.
/// </summary>
public sealed class CoinTrails
{
    const int Length = 4;
    /// <summary>Below this many canvas units a frame a coin counts as resting.</summary>
    const float MinStep = 3f;

    sealed class Trail
    {
        public readonly Vector2[] Points = new Vector2[Length];
        public int Count;
    }

    readonly ConditionalWeakTable<Pellmoor.Platform.UI.Image, Trail> trails = new();

    /// <summary>Records where the coin is this frame and draws its trail behind it.</summary>
    public void Draw(Pellmoor.Platform.UI.Image coin, Rectangle box, float scale)
    {
        var trail = trails.GetOrCreateValue(coin);
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        Array.Copy(trail.Points, 0, trail.Points, 1, Length - 1);
        trail.Points[0] = centre;
        trail.Count = Math.Min(trail.Count + 1, Length);
        var size = MathF.Min(box.Width, box.Height);
        for (var i = trail.Count - 1; i >= 1; i--)
        {
            if (Vector2.Distance(trail.Points[i], trail.Points[i - 1]) < MinStep * scale) continue;
            var fade = 0.4f * (1f - i / (float)Length) * coin.Color.A;
            Icons.Draw(Pellmoor.Platform.UI.Shape.Coin, new Pen(trail.Points[i], size * (1f - 0.12f * i), coin.Color.WithAlpha(fade)));
        }
    }
}
