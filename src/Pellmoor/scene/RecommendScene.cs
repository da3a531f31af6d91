using System.Globalization;
using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>
/// The recommended prop's preview: the three ride props on a stage of their own, far from any level, seen by a
/// camera that draws only them into the texture the entry popup shows.
/// </summary>
public static class RecommendScene
{
    /// <summary>Nothing else is on this layer, so the main view never draws the preview and the preview nothing else.</summary>
    public const int PreviewLayer = 30;
    public const int TextureSize = 256;

    /// <summary>Each prop lifted and scaled to fill the same frame: the mount stands two units tall, the hat is small.</summary>
    static readonly (int Id, string Model, string Color, float Lift, float Scale)[] Props =
    [
        (2, Models.Mount, "#6C4BB4", -1.2f, 1f),
        (3, Models.Sofa, "#D9534F", -0.9f, 0.8f),
        (4, Models.Hat, "#E84A5F", -0.4f, 2.4f),
    ];

    public static (RecommendCamera Preview, Texture Texture) Build(World world)
    {
        var root = world.CreateObject("RecommendTipsMode");
        root.Layer = PreviewLayer;
        root.Transform.Position = new Vector3(0, -2000f, 0);
        var preview = root.AddComponent<RecommendCamera>();
        foreach (var (id, model, color, lift, scale) in Props)
        {
            var o = world.CreateObject(id.ToString(CultureInfo.InvariantCulture), root);
            o.Layer = PreviewLayer;
            o.Transform.LocalPosition = new Vector3(0, lift, 0);
            o.Transform.LocalEuler = new Vector3(0, -30f, 0);
            o.Transform.LocalScale = new Vector3(scale);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Model = model;
            renderer.Material.Color = Color.Hex(color);
            preview.PropList.Add(o);
        }
        var texture = new Texture(TextureSize, TextureSize, new byte[TextureSize * TextureSize * 3]);
        var eye = world.CreateObject("PreviewCamera", root);
        eye.Layer = PreviewLayer;
        eye.Transform.LocalPosition = new Vector3(0, 0.9f, -4f);
        eye.Transform.LocalEuler = new Vector3(14f, 0, 0);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.TargetTexture = texture;
        camera.CullingLayer = PreviewLayer;
        root.SetActive(false);
        return (preview, texture);
    }
}
