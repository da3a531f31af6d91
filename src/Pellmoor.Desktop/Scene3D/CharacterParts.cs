/*
 * Models the climber as separate limbs, each shaped in coordinates measured from its own joint, so
 * turning a limb about its pivot swings it in place. Build makes the limbs unplaced; BuildStatic
 * moves each one to its pivot and merges them into one mesh. Skin meshes are painted White and
 * wait for a tint, while Clothes meshes carry their own colours.
 */
using System.Numerics;
using static Pellmoor.Desktop.Scene3D.Palette;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The chunky, big-headed climber, built around its joints so the poser can swing each limb.</summary>
public static class CharacterParts
{
    public static readonly Color4 Shirt = Color4.Hex(0xFF7A45);
    public static readonly Color4 Pants = Color4.Hex(0x3B5BA8);
    public static readonly Color4 Hair = Color4.Hex(0x4A2E22);

    /// <summary>
    /// These strings key the joint angles in CharacterPose and the pivots in ClothesParts, so each
    /// limb needs its own; a duplicate would make the ToDictionary there throw.
    /// </summary>
    public const string Torso = "torso", Head = "head", ArmL = "armL", ArmR = "armR", LegL = "legL", LegR = "legR";

    public static List<CharacterPart> Build()
    {
        var parts = new List<CharacterPart>();
        // The part joins the list before it has any shape; the caller then fills its meshes
        // through the returned reference.
        CharacterPart Part(string name, Vector3 pivot)
        {
            var p = new CharacterPart(name, pivot, new MeshData(), new MeshData());
            parts.Add(p);
            return p;
        }

        var torso = Part(Torso, new Vector3(0, 0.55f, 0));
        torso.Clothes.BevelBox(new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.32f), 0.06f, Shirt);
        torso.Clothes.Box(new Vector3(0, 0.02f, 0), new Vector3(0.52f, 0.08f, 0.34f), Pants);
        torso.Clothes.Box(new Vector3(0, 0.3f, 0.165f), new Vector3(0.2f, 0.14f, 0.02f), Color4.Hex(0xFFE07A));

        var head = Part(Head, new Vector3(0, 1.05f, 0));
        head.Skin.Ball(new Vector3(0, 0.28f, 0), new Vector3(0.3f, 0.29f, 0.28f), 6, 10, White);
        head.Skin.Ball(new Vector3(0, 0.25f, 0.27f), 0.05f, White, 3, 6);
        // Hair sits high and falls at the back, so the face reads from the front and from the side.
        head.Clothes.Ball(new Vector3(0, 0.47f, -0.03f), new Vector3(0.315f, 0.17f, 0.3f), 5, 10, Hair);
        head.Clothes.Ball(new Vector3(0, 0.33f, -0.13f), new Vector3(0.3f, 0.2f, 0.19f), 4, 10, Hair);
        foreach (var x in new[] { -0.11f, 0.11f })
        {
            head.Clothes.Ball(new Vector3(x, 0.3f, 0.245f), new Vector3(0.06f, 0.07f, 0.035f), 3, 8, White);
            head.Clothes.Ball(new Vector3(x, 0.29f, 0.27f), new Vector3(0.035f, 0.045f, 0.02f), 3, 6, Black);
            head.Clothes.Ball(new Vector3(x * 1.5f, 0.2f, 0.235f), new Vector3(0.05f, 0.03f, 0.02f), 2, 6, Color4.Hex(0xFF9C9C));
            // Ears: 0.11 * 2.75 = 0.3025, just past the 0.3 the head ball is given in x.
            head.Skin.Ball(new Vector3(x * 2.75f, 0.27f, 0f), new Vector3(0.04f, 0.07f, 0.05f), 3, 6, White);
        }
        head.Clothes.Box(new Vector3(0, 0.16f, 0.275f), new Vector3(0.1f, 0.025f, 0.02f), Color4.Hex(0xA0443A));

        foreach (var (name, x) in new[] { (ArmL, -0.32f), (ArmR, 0.32f) })
        {
            var arm = Part(name, new Vector3(x, 0.98f, 0));
            arm.Clothes.BevelBox(new Vector3(0, -0.17f, 0), new Vector3(0.15f, 0.36f, 0.16f), 0.03f, Shirt);
            arm.Skin.Ball(new Vector3(0, -0.42f, 0), 0.1f, White, 4, 7);
        }
        foreach (var (name, x) in new[] { (LegL, -0.13f), (LegR, 0.13f) })
        {
            var leg = Part(name, new Vector3(x, 0.55f, 0));
            leg.Clothes.BevelBox(new Vector3(0, -0.24f, 0), new Vector3(0.19f, 0.46f, 0.2f), 0.03f, Pants);
            // The soles meet y = 0: the pivot is at 0.55, the centre 0.5 below it, and half the
            // height is 0.05.
            leg.Clothes.BevelBox(new Vector3(0, -0.5f, 0.04f), new Vector3(0.21f, 0.1f, 0.3f), 0.03f, Color4.Hex(0x333A45));
        }
        return parts;
    }

    /// <summary>The figure in its rest pose as one mesh, for places that draw it without a pose.</summary>
    public static void BuildStatic(MeshData m)
    {
        foreach (var p in Build())
        {
            // Pivots are in game coordinates but the meshes are already mirrored in z, so z is
            // negated to match. With every pivot at z = 0 the sign only matters once one moves
            // forward or back.
            var at = Matrix4x4.CreateTranslation(p.Pivot.X, p.Pivot.Y, -p.Pivot.Z);
            m.Append(p.Clothes, at, White);
            // White vertices times this tint become exactly the tint.
            m.Append(p.Skin, at, Skin);
        }
    }
}
