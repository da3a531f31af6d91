using System.Numerics;
using static Pellmoor.Desktop.Scene3D.Palette;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>One limb of the climber: a pivot in the figure's frame and two meshes, clothes (baked colours) and skin (tinted by exertion).</summary>
public sealed record CharacterPart(string Name, Vector3 Pivot, MeshData Clothes, MeshData Skin)
{
    /// <summary>Both meshes as one, the clothes deaf to the tint, so a limb is a single draw under the skin's colour.</summary>
    public MeshData Combined()
    {
        var m = new MeshData();
        m.Accent(a => a.Append(Clothes, Matrix4x4.Identity, White));
        m.Append(Skin, Matrix4x4.Identity, White);
        return m;
    }
}
