using System.Diagnostics;
using Pellmoor.Platform.Services;
using Pellmoor.Platform;
namespace Pellmoor.Platform.Tests.Services;

/// <summary>A clip written as a GIF reads back, frame by frame, as the pictures it was made of.</summary>
public sealed class GifFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pellmoor-gif-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Stripes of the palette's own colours, moving a little from frame to frame, with a noisy band that fills the code table.</summary>
    static Texture Frame(int n, int w, int h)
    {
        var rgb = new byte[w * h * 3];
        var random = new Random(n);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 3;
                var noisy = y < h / 4;
                rgb[i] = (byte)(noisy ? random.Next(6) * 51 : (x + n) / 8 % 6 * 51);
                rgb[i + 1] = (byte)(noisy ? random.Next(7) * 255 / 6 : y / 8 % 7 * 255 / 6);
                rgb[i + 2] = (byte)((x + y) / 16 % 6 * 51);
            }
        return new Texture(w, h, rgb);
    }

    [Fact]
    public void Every_frame_reads_back_as_written()
    {
        var convert = new[] { "/usr/bin/convert", "/usr/local/bin/convert" }.FirstOrDefault(File.Exists);
        Assert.SkipWhen(convert == null, "ImageMagick's convert is not installed, so nothing can read the GIF back");
        const int w = 180, h = 320;
        var frames = Enumerable.Range(0, 3).Select(n => Frame(n, w, h)).ToList();
        var path = Path.Combine(folder, "clip.gif");
        using (var file = File.Create(path)) GifFile.Write(file, frames, 10);

        for (var n = 0; n < frames.Count; n++)
        {
            var info = new ProcessStartInfo(convert!, [$"{path}[{n}]", "-depth", "8", "rgb:-"]) { RedirectStandardOutput = true };
            using var process = Process.Start(info)!;
            using var read = new MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(read);
            process.WaitForExit();
            var pixels = read.ToArray();
            Assert.Equal(w * h * 3, pixels.Length);
            // The GIF runs top down, a texture bottom up.
            for (var y = 0; y < h; y++)
                Assert.Equal(frames[n].Rgb.AsSpan((h - 1 - y) * w * 3, w * 3).ToArray(), pixels.AsSpan(y * w * 3, w * 3).ToArray());
        }
    }
}
