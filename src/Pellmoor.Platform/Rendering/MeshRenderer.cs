using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.Rendering;

/// <summary>
/// Draws a named model of the game's model library with a material. The logic only describes what is drawn;
/// the desktop front end owns the meshes behind the names.
/// </summary>
public sealed class MeshRenderer : Component
{
    public string Model { get; set; } = "cube";
    public Material Material { get; set; } = new();
    /// <summary>Never moves once placed, so the desktop may merge it with its neighbours.</summary>
    public bool Static { get; set; }
}
