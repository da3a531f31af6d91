using System.Numerics;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The 3D pass: batched statics, single meshes, the climber, the sky behind them, particles, then 3D texts projected on top.</summary>
public sealed class SceneRenderer : IDisposable
{
    readonly ModelLibrary models;
    readonly LitShader shader = new();
    readonly SkyPainter sky = new();
    readonly StaticBatcher statics;
    readonly CharacterDrawer character;
    readonly PosedProps posed;
    readonly Particles particles = new();
    readonly ParticleBatch particleBatch;
    readonly TextPainter text;
    readonly TextImages textImages;
    // Filled afresh each frame; kept so the scene walk allocates nothing.
    readonly List<MeshRenderer> renderers = new();
    readonly List<ParticleEmitter> emitters = new();
    readonly List<Text3D> texts = new();
    readonly List<MeshRenderer> staticList = new();
    readonly List<MeshRenderer> clear = new();
    readonly HashSet<MeshRenderer> batched = new();
    readonly SettleTracker settle = new();

    /// <param name="models">Built a frame before: each of the two is most of a frame's work.</param>
    public SceneRenderer(TextPainter text, ModelLibrary models)
    {
        this.text = text;
        this.models = models;
        textImages = new TextImages(text.Atlas);
        statics = new StaticBatcher(models);
        character = new CharacterDrawer(models);
        particleBatch = new ParticleBatch();
        posed = new PosedProps(models);
        Previews = new PreviewPass(models, shader);
    }

    public StaticBatcher Statics => statics;

    /// <summary>The bytes the pass's textures, meshes and render targets hold, by what holds them.</summary>
    public IEnumerable<(string Owner, long Bytes)> Held() =>
    [
        ("models", models.Bytes), ("merged boards", statics.Bytes), ("particles", particleBatch.Bytes),
        ("3D texts", textImages.Bytes), ("preview", PreviewPass.Bytes),
    ];

    /// <summary>Second cameras' views drawn into textures; run it before the screen's content begins.</summary>
    public PreviewPass Previews { get; }

    /// <summary>A small offset of the view, for the phone's vibration.</summary>
    public Vector3 Shake { get; set; }

    /// <summary>The player asked for less motion: no confetti bursts.</summary>
    public bool ReducedMotion { set => particles.ReducedMotion = value; }

    public void Draw(World world, int width, int height, float dt)
    {
        var cam = world.MainCamera;
        var clock = (float)AnimationClock.Now;
        var eye = cam?.Transform.Position ?? new Vector3(0, 3, -22);
        if (cam == null)
        {
            sky.Paint(width, height, eye.Y, clock);
            return;
        }
        var camera = new Camera3D
        {
            Position = Space.ToRaylib(eye + Shake),
            Target = Space.ToRaylib(eye + Shake + cam.Transform.Forward),
            Up = Space.ToRaylib(cam.Transform.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        shader.Frame(camera.Position, SkyPainter.Colours(eye.Y));
        world.FindShown(renderers);
        staticList.Clear();
        clear.Clear();
        batched.Clear();
        foreach (var r in renderers)
            if (r.Enabled && SettleTracker.Batchable(r) && settle.Settled(r) && batched.Add(r)) staticList.Add(r);
        settle.EndFrame();
        statics.Sync(staticList);
        world.FindShown(emitters);
        particles.Update(emitters, dt);

        var aspect = width / (float)height;
        var view = new ViewFrustum(camera, aspect, cam.Near, cam.Far);
        // Meshes wholly beyond the fog's end would be drawn in the colour of the sky behind them.
        var fogged = new ViewFrustum(camera, aspect, cam.Near, MathF.Min(cam.Far, LitShader.FogEnd));
        // The camera's own clip planes: raylib's near plane of 0.01 leaves too little depth precision at 20 units.
        Rlgl.SetClipPlanes(cam.Near, cam.Far);
        BeginView(camera, aspect);
        // Opaque meshes need no blending, and a software renderer saves a read of every pixel they cover.
        Rlgl.DisableColorBlend();
        statics.Draw(shader, fogged, camera.Position);
        climbers.Clear();
        gear.Clear();
        foreach (var r in renderers)
        {
            if (!r.Enabled || Faded(r) || batched.Contains(r)) continue;
            if (!Visible(r, fogged)) continue;
            if (r.Material.Color.A < 0.999f) { clear.Add(r); continue; }
            if (r.Model == Pellmoor.Scene.Models.Character) { climbers.Add(r); continue; }
            if (ClimberGear.Carried(r)) { gear.Add(r); continue; }
            DrawOne(r, clock);
        }
        DrawClimbers(clock);
        sky.Paint(width, height, eye.Y, clock);
        Rlgl.EnableColorBlend();
        DrawShadows();
        var focal = height / 2f / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        var (forward, right, up) = ViewAxes(camera);
        particleBatch.Draw(shader, particles.All, view, camera.Position, right, up, focal);
        var eyeR = camera.Position;
        clear.Sort((a, b) => Vector3.DistanceSquared(Space.ToRaylib(b.Transform.Position), eyeR).CompareTo(Vector3.DistanceSquared(Space.ToRaylib(a.Transform.Position), eyeR)));
        Rlgl.DisableDepthMask();
        foreach (var r in clear) DrawOne(r, clock);
        Rlgl.EnableDepthMask();
        DrawTexts(world, camera.Position, (forward, right, up), view, focal);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Boards that have disappeared stay in the scene at no alpha until a revival or a retry; a late climb has
    /// hundreds of them, and drawn they would cost a blended pass each for nothing to see.
    /// </summary>
    static bool Faded(MeshRenderer r) => r.Material.Color.A < 0.5f / 255f;

    bool Visible(MeshRenderer r, ViewFrustum view)
    {
        // The climber's limbs swing beyond its rest shape; it is always near the middle of the view anyway.
        if (r.Model == Pellmoor.Scene.Models.Character) return true;
        var (centre, radius) = models.Bounds(r.Model);
        var m = Space.ToRaylib(r.Transform.WorldMatrix);
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        return view.Sees(Vector3.Transform(centre, m), radius * scale);
    }

    readonly List<MeshRenderer> climbers = new();
    readonly List<MeshRenderer> gear = new();

    /// <summary>
    /// The climber last of the solid scene, after its silhouette: drawn first where something already drawn lies
    /// in front of it (only there, and without writing depth), then as itself over the part in plain sight. So the
    /// column, a stand or the scenery never hide it, and its own limbs never show through one another. Its gear
    /// comes after it, hiding it as any solid thing in front does.
    /// </summary>
    void DrawClimbers(float clock)
    {
        if (climbers.Count > 0 && DepthTest.Behind())
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            foreach (var r in climbers) character.DrawSilhouette(shader, r, clock);
            Rlgl.EnableDepthMask();
            DepthTest.Normal();
            Rlgl.DisableColorBlend();
        }
        foreach (var r in climbers) DrawOne(r, clock);
        foreach (var r in gear) DrawOne(r, clock);
    }

    /// <summary>A soft dark disc under the climber's feet ties it to the board it stands on.</summary>
    void DrawShadows()
    {
        var disc = models.Mesh(Pellmoor.Scene.Models.Cylinder);
        Rlgl.DisableDepthMask();
        foreach (var r in renderers)
        {
            if (!r.Enabled || r.Model != Pellmoor.Scene.Models.Character) continue;
            var feet = r.Transform.Position + new Vector3(0, ShadowLift, 0);
            var m = Matrix4x4.CreateScale(0.75f, 0.01f, 0.6f) * Matrix4x4.CreateTranslation(Space.ToRaylib(feet));
            shader.Draw(disc, m, Shadow with { A = (byte)(Shadow.A * r.Material.Color.A) }, true);
        }
        Rlgl.EnableDepthMask();
    }

    const float ShadowLift = 0.1f;
    static readonly Color4 Shadow = new(20, 24, 40, 70);

    void DrawOne(MeshRenderer r, float clock)
    {
        if (r.Model == Pellmoor.Scene.Models.Character) { character.Draw(shader, r, clock); return; }
        if (CharacterDrawer.IsWorn(r.Model)) { character.DrawAlone(shader, r); return; }
        if (posed.Draw(shader, r, clock)) return;
        shader.Draw(models.Mesh(r.Model), Space.ToRaylib(r.Transform.WorldMatrix), Color4.From(r.Material.Color), r.Material.Unlit);
    }

    /// <summary>
    /// 3D texts are drawn in the scene, so what stands in front of them hides them; they face the camera unless
    /// they lie on their object. Glyph quads test depth but do not write it, so their clear edges hide nothing.
    /// </summary>
    void DrawTexts(World world, Vector3 eye, (Vector3 Forward, Vector3 Right, Vector3 Up) axes, ViewFrustum view, float focal)
    {
        var (forward, right, up) = axes;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        world.FindShown(texts);
        foreach (var t in texts)
        {
            if (!t.Enabled || string.IsNullOrEmpty(t.Text)) continue;
            var at = Space.ToRaylib(t.Transform.Position + TextOffset(t));
            var depth = Vector3.Dot(at - eye, forward);
            var letter = t.Size * MathF.Abs(t.Transform.LossyScale.Y);
            if (depth < 0.5f || letter * focal / depth < 4f) continue;
            // The sphere round the text's box and its shadow: texts off the view cost no glyph work.
            if (!view.Sees(at, letter * TextReach + TextLift)) continue;
            var (x, y) = t.Billboard ? (right, up) : Axes(t.Transform.WorldMatrix);
            var place = TextPlacement.Plane(x, y, forward, at, letter / TextPixels, TextLift);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(place));
            DrawText(t);
            Rlgl.PopMatrix();
        }
        textImages.FrameDone();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A text in its plane's pixels: one quad from its own texture, or glyph by glyph when it has markup or is long.</summary>
    void DrawText(Text3D t)
    {
        var box = new Rectangle(-TextPixels * 8, -TextPixels, TextPixels * 16, TextPixels * 2);
        if (textImages.For(t.Text, t.Color, ShadowInk, box.Width) is { } image)
        {
            var size = new Vector2(image.Texture.Width, image.Texture.Height);
            // Where the glyph path puts a line: centred across the box, its letters centred down it.
            var at = new Vector2(-image.Width / 2f, -TextPixels / 2f);
            Raylib.DrawTexturePro(image.Texture, new Rectangle(Vector2.Zero, size), new Rectangle(at, size), Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, (int)(255 * Math.Clamp(t.Color.A, 0f, 1f))));
            return;
        }
        // A drop shadow instead of a full outline: scenes can hold dozens of floating texts at once.
        var shade = new Rectangle(box.X + TextImages.ShadowOffset, box.Y + TextImages.ShadowOffset, box.Width, box.Height);
        text.Draw(t.Text, shade, TextPixels, TextAlign.Center, ShadowInk with { A = ShadowInk.A * t.Color.A }, false, false);
        text.Draw(t.Text, box, TextPixels, TextAlign.Center, t.Color, false, false);
    }

    const float TextPixels = TextImages.Pixels, TextLift = 0.12f;

    /// <summary>Half the diagonal of the 16 by 2 letter box, with room for the shadow's offset, in letters.</summary>
    const float TextReach = 8.2f;
    static readonly Platform.Rendering.Color ShadowInk = new(0.12f, 0.09f, 0.2f, 0.75f);

    /// <summary>A text on a signpost sits on the sign's face, up the post from the object's origin.</summary>
    static Vector3 TextOffset(Text3D t) =>
        t.Object.GetComponent<MeshRenderer>() is { Model: Pellmoor.Scene.Models.HeightSign } sign
            ? Vector3.TransformNormal(new Vector3(0, SignFace.Height, 0), sign.Transform.WorldMatrix)
            : Vector3.Zero;

    /// <summary>
    /// raylib's 3D mode with the content's own shape: raylib takes the shape of the whole window, and the content
    /// may be drawn into a part of it between bars. Ended by raylib's own end of the 3D mode.
    /// </summary>
    static void BeginView(Camera3D camera, float aspect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var near = Rlgl.GetCullDistanceNear();
        var top = near * Math.Tan(camera.FovY * 0.5 * Math.PI / 180);
        Rlgl.Frustum(-top * aspect, top * aspect, -top, top, near, Rlgl.GetCullDistanceFar());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Where the camera looks, and its right and up across the view, in raylib space.</summary>
    static (Vector3 Forward, Vector3 Right, Vector3 Up) ViewAxes(Camera3D camera)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        return (forward, right, Vector3.Cross(right, forward));
    }

    /// <summary>An object's right and up in raylib space.</summary>
    static (Vector3, Vector3) Axes(Matrix4x4 world)
    {
        var m = Space.ToRaylib(world);
        return (Vector3.Normalize(new Vector3(m.M11, m.M12, m.M13)), Vector3.Normalize(new Vector3(m.M21, m.M22, m.M23)));
    }

    public void Dispose()
    {
        Previews.Dispose();
        sky.Dispose();
        statics.Dispose();
        particleBatch.Dispose();
        textImages.Dispose();
        shader.Dispose();
        models.Dispose();
    }
}
