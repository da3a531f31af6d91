using System.Numerics;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.Rendering;

/// <summary>How a mesh is coloured: a tint, a texture offset that some looks read (the character's exertion), and alpha.</summary>
public sealed class Material : IHasColor
{
    public Color Color { get; set; } = Color.White;
    public Vector2 TextureOffset { get; set; }
    /// <summary>How strongly the surface shines, 0 to 1.</summary>
    public float Gloss { get; set; }
    /// <summary>Drawn without light, as its own colour (glows, effects).</summary>
    public bool Unlit { get; set; }
}
