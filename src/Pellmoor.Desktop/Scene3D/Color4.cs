namespace Pellmoor.Desktop.Scene3D;

/// <summary>A colour packed as raylib stores it (R, G, B, A bytes in memory order).</summary>
public readonly record struct Color4(byte R, byte G, byte B, byte A = 255)
{
    public uint Packed => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    public static Color4 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color4 From(Platform.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color4(r, g, b, a);
    }

    public Color4 Scale(float k) => new(Clamp(R * k), Clamp(G * k), Clamp(B * k), A);

    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(Clamp(a.R + (b.R - a.R) * t), Clamp(a.G + (b.G - a.G) * t), Clamp(a.B + (b.B - a.B) * t), Clamp(a.A + (b.A - a.A) * t));

    /// <summary>A packed colour times a tint applied with a weight (0 leaves the colour, 1 multiplies fully); alpha always.</summary>
    public static uint Multiply(uint packed, Color4 tint, float weight = 1f)
    {
        uint Channel(int shift, byte t) => (uint)Math.Round(((packed >> shift) & 0xFF) * (1f + (t / 255f - 1f) * weight));
        var a = (packed >> 24) * tint.A / 255;
        return Channel(0, tint.R) | (Channel(8, tint.G) << 8) | (Channel(16, tint.B) << 16) | (a << 24);
    }

    public Raylib_cs.Color ToRaylib() => new(R, G, B, A);

    static byte Clamp(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
