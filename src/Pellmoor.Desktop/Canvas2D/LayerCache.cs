using System.Numerics;
using Pellmoor.Desktop.Scene3D;
using Raylib_cs;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>
/// Looks made of many blended layers (a soft shadow of seven rounded rectangles under a raised face of four) are
/// drawn once into a texture and then shown as one quad: a software renderer blends each layer over every pixel
/// it covers, the quad once. A look is kept once it has been asked for two
/// frames running, so counters and tweened sizes that change every frame are drawn layer by layer as before.
/// The texture shown is a copy of the one drawn into: a software renderer ties a texture that was drawn into to the
/// frames that drew it, and showing it then hands over the frame built so far, so each look made the interface wait
/// for the 3D scene to be shaded. A copy never was a target.
/// </summary>
public sealed class LayerCache : IDisposable
{
    /// <summary>Enough for every look of the busiest screen; beyond it the least recently used goes.</summary>
    const int MostLooks = 160;

    /// <summary>A look not shown for this many frames is let go.</summary>
    const int IdleFrames = 300;

    sealed class Look(int width, int height, Action<Vector2> paint)
    {
        public readonly int Width = width, Height = height;
        public Action<Vector2>? Paint = paint;
        public Texture2D Texture;
        public int LastShown;
        public TextureFilter Filter = TextureFilter.Bilinear;
    }

    readonly Dictionary<LookKey, Look> looks = new();
    Dictionary<LookKey, int> askedNow = new(), askedBefore = new();
    readonly List<LookKey> gone = new();
    int frame;

    public int Count => looks.Count;

    public long Bytes => looks.Values.Sum(l => GpuBytes.Of(l.Texture));

    /// <summary>
    /// Nothing scales or turns the looks drawn now, so each lands texel for pixel: read without filtering, the
    /// same picture costs a software renderer one texel read per pixel instead of four blended.
    /// </summary>
    public bool OnPixelGrid { get; set; } = true;

    /// <summary>
    /// Shows the look with its top-left at the given pixel (rounded to whole pixels, so an upright quad copies its
    /// texels exactly) and alpha; false when it is not drawn yet, and the caller draws it layer by layer.
    /// </summary>
    public bool TryDraw(in LookKey key, Vector2 topLeft, float alpha)
    {
        if (!looks.TryGetValue(key, out var look) || look.Texture.Id == 0) return false;
        look.LastShown = frame;
        var a = (int)(255 * Math.Clamp(alpha, 0f, 1f));
        var at = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        var texture = look.Texture;
        var filter = OnPixelGrid ? TextureFilter.Point : TextureFilter.Bilinear;
        if (look.Filter != filter)
        {
            // A quad of this look already batched must keep the sampling it was drawn for.
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureFilter(texture, look.Filter = filter);
        }
        // The texture holds colours already multiplied by their alpha, as blending layers over a clear target leaves
        // them, with its rows bottom up as a drawn texture has them.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(at, texture.Width, texture.Height), Vector2.Zero, 0f, new Color(a, a, a, a));
        Raylib.EndBlendMode();
        return true;
    }

    /// <summary>True when the look is kept, drawn into its texture or waiting to be.</summary>
    public bool Has(in LookKey key) => looks.ContainsKey(key);

    /// <summary>True when a look not drawn yet was asked for in the last frame too: worth a texture.</summary>
    public bool Wants(in LookKey key)
    {
        if (looks.ContainsKey(key)) return false;
        askedNow[key] = frame;
        return askedBefore.ContainsKey(key);
    }

    /// <summary>Keeps a look of the given size in pixels; paint draws it with its top-left at the point given.</summary>
    public void Add(in LookKey key, float width, float height, Action<Vector2> paint)
    {
        int w = (int)MathF.Ceiling(width), h = (int)MathF.Ceiling(height);
        if (w <= 0 || h <= 0 || w > 2048 || h > 2048) return;
        if (looks.Count >= MostLooks) LetGo(looks.MinBy(l => l.Value.LastShown).Key);
        looks[key] = new Look(w, h, paint) { LastShown = frame };
    }

    /// <summary>
    /// The most pixels of looks drawn into their textures in one frame (after the first): a popup opening asks for
    /// a dozen looks at once, and drawn together their layers and the wait for them broke that frame. The rest are
    /// drawn in the next frames, layer by layer meanwhile.
    /// </summary>
    const int MostPixelsAFrame = 400_000;

    /// <summary>Draws looks added so far into their textures, a frame's share of them; call it before the frame's drawing starts.</summary>
    public void Prepare()
    {
        var pixels = 0;
        foreach (var look in looks.Values)
        {
            if (look.Paint == null) continue;
            if (pixels > 0 && pixels + look.Width * look.Height > MostPixelsAFrame) break;
            pixels += look.Width * look.Height;
            var target = ColourTarget(look.Width, look.Height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blank);
            // Colours blend as on screen; coverage adds up instead of being blended like a colour.
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            look.Paint(Vector2.Zero);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            look.Paint = null;
            drawn.Add((look, target));
        }
        // Copied once all are drawn: the first read waits for the drawing, the others find it done.
        foreach (var (look, target) in drawn)
        {
            var image = Raylib.LoadImageFromTexture(target.Texture);
            look.Texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(look.Texture, look.Filter);
            Raylib.UnloadRenderTexture(target);
        }
        drawn.Clear();
    }

    readonly List<(Look, RenderTexture2D)> drawn = new();

    /// <summary>
    /// A target with a colour texture and no depth buffer: looks are flat layers that never test depth, and a
    /// software renderer keeps a depth buffer as large as the colour in the program's memory, for every look of a
    /// popup drawn at once on its first opening.
    /// </summary>
    static unsafe RenderTexture2D ColourTarget(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = texture };
        Rlgl.FramebufferAttach(target.Id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return target;
    }

    /// <summary>Ends the frame: lets go of looks long unseen and forgets requests older than a frame.</summary>
    public void FrameDone()
    {
        frame++;
        (askedBefore, askedNow) = (askedNow, askedBefore);
        askedNow.Clear();
        if (frame % 60 != 0) return;
        foreach (var (key, look) in looks)
            if (frame - look.LastShown > IdleFrames) gone.Add(key);
        foreach (var key in gone) LetGo(key);
        gone.Clear();
    }

    void LetGo(LookKey key)
    {
        if (looks.Remove(key, out var look) && look.Texture.Id != 0) Raylib.UnloadTexture(look.Texture);
    }

    /// <summary>Lets go of every look and request: after a resize they are all at a scale that will not be shown again.</summary>
    public void Clear()
    {
        foreach (var key in looks.Keys.ToList()) LetGo(key);
        askedNow.Clear();
        askedBefore.Clear();
    }

    public void Dispose() => Clear();
}
