// The game's icon, drawn from the shapes below at every size the systems ask for, and written as the PNGs the Linux
// desktop takes, the Windows .ico and the macOS .icns. Run by regenerate.sh beside it; its output is kept in the repo.
using System.Buffers.Binary;
using System.IO.Compression;

var outDir = args.Length > 0 ? args[0] : ".";
var cache = new Dictionary<int, byte[]>();
// Keeps each encoded size, so a size wanted by several outputs, such as 256 in all three below, is
// rendered once.
byte[] Png(int size) => cache.TryGetValue(size, out var png) ? png : cache[size] = PngFile.Encode(size, Icon.Render(size));

// The folder must already exist, since WriteAllBytes does not create it; files of the same name
// are overwritten.
foreach (var size in new[] { 48, 128, 256 }) File.WriteAllBytes(Path.Combine(outDir, $"pellmoor-{size}.png"), Png(size));
File.WriteAllBytes(Path.Combine(outDir, "pellmoor.ico"), IconFiles.Ico([16, 24, 32, 48, 64, 128, 256], Png));
File.WriteAllBytes(Path.Combine(outDir, "pellmoor.icns"), IconFiles.Icns(Png));

/// <summary>A colour with straight alpha, 0..1 channels.</summary>
readonly record struct Rgba(double R, double G, double B, double A = 1)
{
    /// <summary>
    /// Reads 0xRRGGBB: 0x3D8BEA gives R = 0x3D / 255 = 61 / 255, about 0.24.
    /// </summary>
    public static Rgba Hex(int rgb, double a = 1) => new(((rgb >> 16) & 255) / 255.0, ((rgb >> 8) & 255) / 255.0, (rgb & 255) / 255.0, a);
    /// <summary>
    /// Brightens or darkens and leaves alpha alone. The cap at 1 matters for factors above 1, which
    /// would otherwise overflow the byte written for a pixel.
    /// </summary>
    public Rgba Times(double k) => new(Math.Min(1, R * k), Math.Min(1, G * k), Math.Min(1, B * k), A);
    /// <summary>
    /// Does not clamp t; callers must keep it within 0..1 or the channels leave their range.
    /// </summary>
    public static Rgba Mix(Rgba a, Rgba b, double t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

/// <summary>A filled region of the unit square (y down) and its paint at each point.</summary>
sealed record Shape(Func<double, double, bool> Inside, Func<double, double, Rgba> Paint);

static class Icon
{
    // The game's own colours: its sky, grass, stone column, wooden boards, gold and the climber's clothes.
    static readonly Rgba SkyTop = Rgba.Hex(0x3D8BEA), SkyLow = Rgba.Hex(0xA8DBFF);
    static readonly Rgba Grass = Rgba.Hex(0x5DBB63), GrassDark = Rgba.Hex(0x3E8E4A);
    static readonly Rgba Stone = Rgba.Hex(0xA9B0BA), StoneTop = Rgba.Hex(0xD3D8DF), Mortar = Rgba.Hex(0x7C8591);
    static readonly Rgba WoodTop = Rgba.Hex(0xDDA062), Wood = Rgba.Hex(0xB97A45), WoodDark = Rgba.Hex(0x8A5530);
    static readonly Rgba Gold = Rgba.Hex(0xF6C343), GoldDark = Rgba.Hex(0xD89A22);
    static readonly Rgba Shirt = Rgba.Hex(0xE8623A), Trousers = Rgba.Hex(0x2F5DA8), Skin = Rgba.Hex(0xFFD2B0), Hair = Rgba.Hex(0x6B4226);
    static readonly Rgba White = new(1, 1, 1);

    /// <summary>
    /// Fractions of the icon's side. The column's middle 0.5 and half-width 0.1 are written out
    /// again in Bulge, the shading and the top ellipse, so change them together.
    /// </summary>
    const double ColumnLeft = 0.40, ColumnRight = 0.60, ColumnTop = 0.27;

    static Shape Solid(Func<double, double, bool> inside, Rgba colour) => new(inside, (_, _) => colour);

    static bool RoundRect(double x, double y, double l, double t, double r, double b, double radius)
    {
        // dx and dy measure how far the point reaches past the inner rectangle, and are 0
        // alongside it, so the radius test only bites in the corners. For Card at (0.05, 0.05)
        // both are 0.19, and 0.0722 exceeds 0.04, so the corner is cut.
        var dx = Math.Max(Math.Max(l + radius - x, x - (r - radius)), 0);
        var dy = Math.Max(Math.Max(t + radius - y, y - (b - radius)), 0);
        return x >= l && x <= r && y >= t && y <= b && dx * dx + dy * dy <= radius * radius;
    }

    static bool Ellipse(double x, double y, double cx, double cy, double rx, double ry) =>
        (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1;

    /// <summary>How far below its middle a ring round the column shows at x: the column is round.</summary>
    static double Bulge(double x) => 0.035 * Math.Sqrt(Math.Max(0, 1 - Math.Pow((x - 0.5) / 0.1, 2)));

    /// <summary>
    /// Painted in this order, back to front. It must stay below the colours: static fields
    /// initialise top to bottom, and the spreads run the iterators at once, so colours declared
    /// later would still be transparent black.
    /// </summary>
    static readonly Shape[] Shapes = [.. Backdrop(), .. Column(), .. Boards(), .. Climber(), .. Coin()];

    static IEnumerable<Shape> Backdrop()
    {
        // Covers the whole square, so each sample inside the card ends up opaque. The blend runs
        // from y = 0.05 to y = 0.75 and is flat beyond.
        yield return new((x, y) => true, (_, y) => Rgba.Mix(SkyTop, SkyLow, Math.Clamp((y - 0.05) / 0.7, 0, 1)));
        yield return Solid((x, y) => Ellipse(x, y, 0.24, 0.36, 0.12, 0.035) || Ellipse(x, y, 0.30, 0.33, 0.07, 0.04), White with { A = 0.8 });
        // Centred below the icon, so only the crown shows: the grass peaks at 1.25 - 0.45 = 0.80
        // and the darker band at 0.90.
        yield return Solid((x, y) => Ellipse(x, y, 0.5, 1.25, 0.9, 0.45), Grass);
        yield return Solid((x, y) => Ellipse(x, y, 0.5, 1.32, 0.9, 0.42), GrassDark);
    }

    static IEnumerable<Shape> Column()
    {
        // Lit from the left: lightest a third of the way across, darkening to both edges.
        yield return new((x, y) => x >= ColumnLeft && x <= ColumnRight && y >= ColumnTop,
            (x, _) => Stone.Times(0.78 + 0.32 * Math.Cos((x - 0.46) / 0.1 * 1.3)));
        for (var ring = ColumnTop + 0.1; ring < 1; ring += 0.11)
        {
            // The shape's lambda runs later, and a for variable is shared by all lambdas that
            // capture it; without this copy the rings would all sit at the loop's final value,
            // past the bottom edge.
            var at = ring;
            yield return Solid((x, y) => x >= ColumnLeft && x <= ColumnRight && Math.Abs(y - at - Bulge(x)) < 0.006, Mortar with { A = 0.7 });
        }
        // Comes after the shaft to hide its flat top edge. Its height radius equals the greatest
        // Bulge, 0.035, so the rings curve like the rim.
        yield return Solid((x, y) => Ellipse(x, y, 0.5, ColumnTop, 0.1, 0.035), StoneTop);
    }

    /// <summary>Boards stepping up round the column, one side then the other, as the climb lays them.</summary>
    static IEnumerable<Shape> Boards()
    {
        for (var i = 0; i < 6; i++)
        {
            // Boards rise by 0.108 from 0.9 to 0.36 at i = 5. Climber repeats these numbers to
            // find its footing.
            var top = 0.9 - i * 0.108;
            var right = i % 2 == 1;
            // Both sides reach 0.05 into the column, whose edges are at 0.40 and 0.60, so no gap
            // shows between board and stone.
            double l = right ? 0.55 : 0.2, r = right ? 0.8 : 0.45;
            const double face = 0.03, thick = 0.035;
            yield return Solid((x, y) => x >= l && x <= r && y >= top - face && y < top, WoodTop);
            yield return new((x, y) => x >= l && x <= r && y >= top && y <= top + thick, (_, y) => Rgba.Mix(Wood, WoodDark, (y - top) / thick));
        }
    }

    /// <summary>The climber on the highest board, facing the next step.</summary>
    static IEnumerable<Shape> Climber()
    {
        // Works out to 0.34, within the top face of board 5, which spans 0.33 to 0.36; cx lies
        // within that right-hand board's 0.55 to 0.8.
        const double feet = 0.9 - 5 * 0.108 - 0.02, cx = 0.70;
        yield return Solid((x, y) => RoundRect(x, y, cx - 0.03, feet - 0.075, cx + 0.03, feet, 0.01), Trousers);
        // Overlaps the trousers by 0.01 and is painted after them, so no background shows at the
        // waist.
        yield return Solid((x, y) => RoundRect(x, y, cx - 0.04, feet - 0.16, cx + 0.04, feet - 0.065, 0.025), Shirt);
        yield return Solid((x, y) => Ellipse(x, y, cx, feet - 0.2, 0.042, 0.045), Skin);
        // Slightly larger than the head and painted over it, but limited to the crown and a strip
        // on the left, which leaves the face bare on the right.
        yield return Solid((x, y) => Ellipse(x, y, cx, feet - 0.2, 0.045, 0.048) && (y < feet - 0.212 || x < cx - 0.025), Hair);
    }

    static IEnumerable<Shape> Coin()
    {
        yield return Solid((x, y) => Ellipse(x, y, 0.25, 0.2, 0.075, 0.075), GoldDark);
        yield return Solid((x, y) => Ellipse(x, y, 0.25, 0.2, 0.055, 0.055), Gold);
        yield return Solid((x, y) => Ellipse(x, y, 0.235, 0.185, 0.018, 0.018), White with { A = 0.7 });
    }

    /// <summary>The rounded card everything is cut to.</summary>
    static bool Card(double x, double y) => RoundRect(x, y, 0.04, 0.04, 0.96, 0.96, 0.2);

    /// <summary>RGBA bytes of the icon at size x size, each pixel the mean of a grid of samples for smooth edges.</summary>
    public static byte[] Render(int size)
    {
        var pixels = new byte[size * size * 4];
        // Small icons show jagged edges most, so they take 64 samples a pixel; larger ones take 16
        // to save time.
        var grid = size <= 64 ? 8 : 4;
        // Rows can run in parallel without locks because each writes only its own bytes and the
        // shapes are only read.
        Parallel.For(0, size, py =>
        {
            for (var px = 0; px < size; px++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < grid; sy++)
                    for (var sx = 0; sx < grid; sx++)
                    {
                        double x = (px + (sx + 0.5) / grid) / size, y = (py + (sy + 0.5) / grid) / size;
                        // A skipped sample adds nothing but still counts in n below, which is what
                        // fades the card's edge.
                        if (!Card(x, y)) continue;
                        var c = new Rgba(0, 0, 0, 0);
                        foreach (var shape in Shapes)
                            if (shape.Inside(x, y)) c = Over(shape.Paint(x, y), c);
                        // Colour is summed weighted by alpha, so samples outside the card do not
                        // darken the edge.
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                var i = (py * size + px) * 4;
                var n = grid * grid;
                // Alpha is averaged over all samples, colour only over the alpha gathered. With 32
                // of 64 samples opaque, alpha becomes 128 while the colour keeps full strength.
                pixels[i + 3] = (byte)Math.Round(a / n * 255);
                // Avoids dividing zero by zero; the pixel stays all zero.
                if (a == 0) continue;
                pixels[i] = (byte)Math.Round(r / a * 255);
                pixels[i + 1] = (byte)Math.Round(g / a * 255);
                pixels[i + 2] = (byte)Math.Round(b / a * 255);
            }
        });
        return pixels;
    }

    static Rgba Over(Rgba top, Rgba under)
    {
        // The lower layer shows through what the top leaves open: the 0.8 white cloud on opaque
        // sky gives 0.8 + 1 * 0.2 = 1, with colours mixed 80 to 20.
        var a = top.A + under.A * (1 - top.A);
        if (a == 0) return top;
        double Channel(double t, double u) => (t * top.A + u * under.A * (1 - top.A)) / a;
        return new(Channel(top.R, under.R), Channel(top.G, under.G), Channel(top.B, under.B), a);
    }
}

static class PngFile
{
    /// <summary>
    /// Lookup table for the CRC-32 that PNG requires, one entry per byte value, so Chunk can
    /// advance a byte at a time.
    /// </summary>
    static readonly uint[] Crc = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    public static byte[] Encode(int size, byte[] rgba)
    {
        var raw = new MemoryStream();
        // This must be disposed before raw is read, because closing writes the last compressed
        // data and the checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < size; y++)
            {
                // Each PNG row starts with its filter type; 0 means the bytes are stored
                // unfiltered.
                z.WriteByte(0);
                z.Write(rgba, y * size * 4, size * 4);
            }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        // Eight bits a channel, then colour type 6, RGBA with straight alpha, as Render delivers
        // it. The last three bytes stay 0: standard compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        // The length counts the data alone, while the CRC below covers the type and the data but
        // not the length.
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        var crc = 0xFFFFFFFFu;
        foreach (var b in head.AsSpan(4).ToArray().Concat(data)) crc = Crc[(crc ^ b) & 255] ^ (crc >> 8);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFF);
        s.Write(tail);
    }
}

static class IconFiles
{
    /// <summary>A Windows icon: a directory of images, each kept as a PNG, which Windows reads since Vista.</summary>
    public static byte[] Ico(int[] sizes, Func<int, byte[]> png)
    {
        var images = sizes.Select(png).ToArray();
        var s = new MemoryStream();
        var w = new BinaryWriter(s);
        w.Write((short)0);
        w.Write((short)1);
        w.Write((short)sizes.Length);
        // Image data begins after the 6-byte header and the 16-byte entries: 118 for seven sizes.
        var offset = 6 + 16 * sizes.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            // The field is one byte, so 256 is stored as 0, which the format reads as 256.
            w.Write((byte)(sizes[i] % 256));
            w.Write((byte)(sizes[i] % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((short)1);
            w.Write((short)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        // Must follow the directory's order, since the offsets were added up that way.
        foreach (var image in images) w.Write(image);
        return s.ToArray();
    }

    /// <summary>A macOS icon family: PNGs under their four-letter types, the retina ones at twice their point size.</summary>
    public static byte[] Icns(Func<int, byte[]> png)
    {
        (string Type, int Size)[] entries =
        [
            ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
            ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
        ];
        var body = new MemoryStream();
        foreach (var (type, size) in entries)
        {
            var image = png(size);
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            // An entry's length includes its own 8 bytes of type and length, as does the file's
            // total below.
            body.Write(BigEndian(image.Length + 8));
            body.Write(image);
        }
        var s = new MemoryStream();
        s.Write("icns"u8);
        s.Write(BigEndian((int)body.Length + 8));
        body.WriteTo(s);
        return s.ToArray();
    }

    static byte[] BigEndian(int value)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(b, value);
        return b;
    }
}
