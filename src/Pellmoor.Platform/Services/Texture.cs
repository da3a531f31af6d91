namespace Pellmoor.Platform.Services;

/// <summary>An image of 8-bit red, green and blue pixels, rows from the bottom up.</summary>
public sealed class Texture(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgb { get; } = rgb;
}
