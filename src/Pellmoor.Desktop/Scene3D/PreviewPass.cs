using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Raylib_cs;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// Draws what a second camera sees (the recommended prop's preview) into a texture of its own, before the
/// screen's content: raylib cannot nest one texture target inside another. Only that camera's layer is drawn,
/// on a clear background, so the interface shows the model on the popup's own panel.
/// </summary>
public sealed class PreviewPass(ModelLibrary models, LitShader shader) : IDisposable
{
    static readonly Dictionary<Platform.Services.Texture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    readonly List<Platform.Rendering.Camera> cameras = new();
    readonly List<MeshRenderer> renderers = new();

    /// <summary>The texture a camera drew into this run, for the interface to show instead of the texture's pixels.</summary>
    public static bool TryGet(Platform.Services.Texture texture, out RenderTexture2D target) => targets.TryGetValue(texture, out target);

    public static long Bytes => targets.Values.Sum(GpuBytes.Of);

    public void Draw(World world)
    {
        world.FindShown(cameras);
        var found = false;
        foreach (var cam in cameras)
        {
            if (cam.TargetTexture is not { } texture) continue;
            if (!found) { world.FindShown(renderers); found = true; }
            Draw(cam, Target(texture));
        }
    }

    void Draw(Platform.Rendering.Camera cam, RenderTexture2D target)
    {
        var eye = cam.Transform.Position;
        var camera = new Camera3D
        {
            Position = Space.ToRaylib(eye),
            Target = Space.ToRaylib(eye + cam.Transform.Forward),
            Up = Space.ToRaylib(cam.Transform.Up),
            FovY = cam.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // No fog: the preview stands a few units from its camera.
        shader.Frame(camera.Position, default);
        Rlgl.SetClipPlanes(cam.Near, cam.Far);
        Raylib.BeginMode3D(camera);
        foreach (var r in renderers)
            if (r.Enabled && r.Object.Layer == cam.CullingLayer)
                shader.Draw(models.Mesh(r.Model), Space.ToRaylib(r.Transform.WorldMatrix), Color4.From(r.Material.Color), r.Material.Unlit);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    static RenderTexture2D Target(Platform.Services.Texture texture)
    {
        if (targets.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[texture] = target;
        return target;
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) Raylib.UnloadRenderTexture(target);
        targets.Clear();
    }
}
