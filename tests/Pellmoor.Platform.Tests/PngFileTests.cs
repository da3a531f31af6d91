using System.Buffers.Binary;
using System.IO.Compression;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Tests;

/// <summary>The picture file a share keeps: a PNG any viewer opens, top row first.</summary>
public class PngFileTests
{
    [Fact]
    public void A_picture_reads_back_as_its_pixels_with_the_rows_turned_top_first()
    {
        // Two by two: bottom row red, green; top row blue, white (textures keep their rows bottom-up).
        var picture = new Texture(2, 2, [255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255]);
        using var file = new MemoryStream();
        PngFile.Write(file, picture);
        var bytes = file.ToArray();

        Assert.Equal<byte>([137, 80, 78, 71, 13, 10, 26, 10], bytes[..8]);
        var chunks = Chunks(bytes[8..]).ToList();
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data.AsSpan(4)));
        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        Assert.Equal<byte>([0, 0, 0, 255, 255, 255, 255, 0, 255, 0, 0, 0, 255, 0], raw.ToArray());
        // Every PNG ends in the same empty chunk, whose checksum is well known.
        Assert.Equal<byte>([0xAE, 0x42, 0x60, 0x82], bytes[^4..]);
    }

    static IEnumerable<(string Type, byte[] Data)> Chunks(byte[] bytes)
    {
        for (var at = 0; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes[(at + 8)..(at + 8 + length)];
            yield return (type, data);
            at += 12 + length;
        }
    }
}
