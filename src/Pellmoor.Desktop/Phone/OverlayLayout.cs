using System.Numerics;

namespace Pellmoor.Desktop.Phone;

/// <summary>Where the overlays put their parts, in canvas units (y up), shared by drawing and hit testing.</summary>
public static class OverlayLayout
{
    public readonly record struct Box(float X, float Y, float W, float H)
    {
        public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;
    }

    public static Box Card(Overlay o) => o.Kind switch
    {
        OverlayKind.Privacy => new Box(70, 390, 580, 520),
        OverlayKind.Interstitial => new Box(50, 320, 620, 660),
        _ => new Box(50, 300, 620, 720),
    };

    public static Box CloseButton(Overlay o)
    {
        var c = Card(o);
        return o.Kind == OverlayKind.Privacy ? new Box(c.X + c.W / 2 - 130, c.Y + 40, 260, 90) : new Box(c.X + c.W - 96, c.Y + c.H - 96, 80, 80);
    }

    public static Box Banner => new(0, 0, 720, 110);
}
