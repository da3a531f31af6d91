using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Climb;

/// <summary>Gives every second board of the spiral the layout's second tone, so the steps are easy to count by eye.</summary>
public sealed class BoardTone : Component
{
    public Color Even = Color.White;
    public Color Odd = Color.White;

    protected override void OnStart()
    {
        var renderer = GetComponent<MeshRenderer>();
        var name = Transform.Parent?.Object.Name ?? "";
        var odd = name.Length > 0 && (name[^1] - '0') % 2 == 1;
        if (renderer != null) renderer.Material.Color = odd ? Odd : Even;
    }
}
