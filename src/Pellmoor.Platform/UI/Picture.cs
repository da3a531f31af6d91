using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.UI;

/// <summary>A texture on the interface (a screenshot).</summary>
public sealed class Picture : Graphic
{
    public Texture? Texture { get; set; }
}
