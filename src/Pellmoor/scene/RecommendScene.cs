using System.Globalization;
using System.Numerics;
using Pellmoor.Climb;
using Pellmoor.Platform;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;
using Pellmoor.Rewards;

namespace Pellmoor.Scene;

/// <summary>
/// The recommended prop's preview: the props a run can be given, on a stage of their own far from any level, seen
/// by a camera that draws only them into the texture the entry popup shows.
/// </summary>
public static class RecommendScene
{
    /// <summary>Nothing else is on this layer, so the main view never draws the preview and the preview nothing else.</summary>
    public const int PreviewLayer = 30;
    public const int TextureSize = 256;

    public static (RecommendCamera Preview, Texture Texture) Build(World world)
    {
        var root = world.CreateObject("RecommendTipsMode");
        root.Layer = PreviewLayer;
        root.Transform.Position = new Vector3(0, -2000f, 0);
        var preview = root.AddComponent<RecommendCamera>();
        foreach (var prop in Props.Recommended)
        {
            var o = world.CreateObject(prop.Id.ToString(CultureInfo.InvariantCulture), root);
            o.Layer = PreviewLayer;
            o.Transform.LocalPosition = new Vector3(0, prop.Preview!.Lift, 0);
            o.Transform.LocalEuler = new Vector3(0, -30f, 0);
            o.Transform.LocalScale = new Vector3(prop.Preview.Scale);
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Model = prop.Model;
            renderer.Material.Color = Color.Hex(prop.Color);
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
