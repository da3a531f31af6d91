using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Rendering;

/// <summary>The view the scene is drawn from; it looks along its forward (+z) axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 600f;

    /// <summary>Where a second camera draws (a preview shown on the interface); null for the screen.</summary>
    public Texture? TargetTexture { get; set; }

    /// <summary>A camera with a target draws only this layer, and the screen's camera never draws it.</summary>
    public int CullingLayer { get; set; }

    /// <summary>The logical screen: the canvas reference size, whatever the window is.</summary>
    public static Vector2 ScreenSize { get; } = new(720, 1280);

    protected internal override void OnCreate() => World.MainCamera ??= this;

    protected internal override void OnDestroy()
    {
        if (World.MainCamera == this) World.MainCamera = null;
    }

    /// <summary>Screen position of a world point in pixels from the bottom-left, and its depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point);
        var depth = local.Z;
        var z = MathF.Abs(depth) < 1e-5f ? 1e-5f : depth;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = ScreenSize.X / ScreenSize.Y;
        var nx = local.X / (z * tan * aspect);
        var ny = local.Y / (z * tan);
        return new Vector3((nx + 1f) / 2f * ScreenSize.X, (ny + 1f) / 2f * ScreenSize.Y, depth);
    }
}
