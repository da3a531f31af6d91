using Raylib_cs;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>A PNG the game saved, read on the CPU (no window needed), with questions about regions of it.</summary>
public sealed class Screenshot
{
    readonly Color[,] pixels;

    public Screenshot(string path)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        Path = path;
        var image = Raylib.LoadImage(path);
        Width = image.Width;
        Height = image.Height;
        pixels = new Color[Width, Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) pixels[x, y] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The share of pixels in a region (fractions of the width and height, top-left origin) that pass a test.</summary>
    public double Share(double left, double top, double right, double bottom, Func<Color, bool> test)
    {
        int x0 = (int)(left * Width), x1 = (int)(right * Width), y0 = (int)(top * Height), y1 = (int)(bottom * Height);
        var hits = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(pixels[x, y])) hits++;
        return hits / (double)Math.Max(1, (x1 - x0) * (y1 - y0));
    }

    /// <summary>The share of the middle of the picture a popup's cream panel covers, as the settings' does.</summary>
    public double PanelInTheMiddle => Share(0.15, 0.3, 0.85, 0.7, Looks.Cream);

    /// <summary>Fails unless this is the main screen: the sky above the scene, the upgrade cards at the bottom, the loading screen gone.</summary>
    public void ShowsTheMainScreen()
    {
        Assert.True(Share(0, 0.12, 1, 0.3, Looks.SkyBlue) > 0.5, "the sky shows above the scene");
        Assert.True(Share(0, 0.72, 1, 0.95, Looks.Cream) > 0.08, "the upgrade cards sit at the bottom");
        Assert.True(Share(0, 0.02, 1, 0.12, Looks.Night) < 0.2, "the loading screen is gone");
    }

    /// <summary>The share of this picture's pixels that differ clearly from the other's, read from the given pixel offset in it.</summary>
    public double Differs(Screenshot other, int offsetX, int offsetY)
    {
        var differ = 0;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                Color a = pixels[x, y], b = other.pixels[x + offsetX, y + offsetY];
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30) differ++;
            }
        return differ / (double)(Width * Height);
    }
}

/// <summary>Colour families that the game's screens are made of.</summary>
public static class Looks
{
    public static bool SkyBlue(Color c) => c.B > 150 && c.B > c.R + 40;
    public static bool Night(Color c) => c.B < 110 && c.R < 60 && c.B > c.R + 15;
    public static bool Dawn(Color c) => c.R > 190 && c.R > c.G + 25 && c.G > c.B + 15;
    /// <summary>The dark bars beside letterboxed content.</summary>
    public static bool Bar(Color c) => c.R == 24 && c.G == 20 && c.B == 38;
    public static bool Cream(Color c) => c.R > 225 && c.G > 215 && c.B > 180;
    /// <summary>The sun yellow of the focus ring and the gold.</summary>
    public static bool Sun(Color c) => c.R > 230 && c.G is > 150 and < 215 && c.B < 70;
    /// <summary>The grey stone of the first level's column and boards.</summary>
    public static bool Stone(Color c) => Math.Abs(c.R - c.G) < 14 && Math.Abs(c.G - c.B) < 18 && c.R is > 70 and < 215;
    /// <summary>The height sign's dark board and its white letters.</summary>
    public static bool SignBoard(Color c) => c.R < 60 && c.G < 60 && c.B < 70;
    public static bool Letter(Color c) => c.R > 200 && c.G > 200 && c.B > 200;
}
