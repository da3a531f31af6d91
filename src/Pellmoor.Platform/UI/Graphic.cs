using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.UI;

/// <summary>A widget that catches pointer rays when its target flag is set.</summary>
public abstract class Graphic : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}
