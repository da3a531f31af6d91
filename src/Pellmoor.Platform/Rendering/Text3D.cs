using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.Rendering;

/// <summary>Text drawn in the scene, facing the camera or lying on its object.</summary>
public sealed class Text3D : Component, IHasColor
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Letter height in scene units.</summary>
    public float Size { get; set; } = 1f;
    /// <summary>Turns to face the camera rather than lying in its object's plane.</summary>
    public bool Billboard { get; set; } = true;
}
