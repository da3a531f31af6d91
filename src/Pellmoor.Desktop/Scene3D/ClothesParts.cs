/*
 * Builds the wearable pieces as lists of limb parts keyed by the clothes' model name, with the
 * climber's own limb names and pivots, so one pose can move both. The local function On opens a
 * part for one limb and hands back its mesh, which the code after it fills in that limb's
 * coordinates. The shapes go into the Clothes mesh, and Skin stays empty.
 */
using System.Numerics;
using Pellmoor.Scene;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// The clothes a climber can win, each cut into the limbs it covers, so they swing with the limbs they sit on.
/// Each piece is a little larger than what it covers, so it shows over it.
/// </summary>
public static class ClothesParts
{
    static readonly Color4 JacketGreen = Color4.Hex(0x2FA36B), JacketTrim = Color4.Hex(0xF4F1E8);
    static readonly Color4 TrouserTan = Color4.Hex(0xC98B3C);
    static readonly Color4 BandRed = Color4.Hex(0xE63946);
    static readonly Color4 ShoeWhite = Color4.Hex(0xF7F7F7), SoleRed = Color4.Hex(0xD6423A);

    public static Dictionary<string, List<CharacterPart>> Build()
    {
        var limbs = CharacterParts.Build().ToDictionary(p => p.Name, p => p.Pivot);
        var all = new Dictionary<string, List<CharacterPart>>();
        MeshData On(string clothes, string limb)
        {
            // The first part of a garment creates its list and later ones join it, so the jacket
            // ends with three: torso, left arm and right arm.
            if (!all.TryGetValue(clothes, out var parts)) all[clothes] = parts = new List<CharacterPart>();
            // A limb name that CharacterParts.Build does not make throws here.
            var part = new CharacterPart(limb, limbs[limb], new MeshData(), new MeshData());
            parts.Add(part);
            return part.Clothes;
        }

        var jacket = On(Models.Jacket, CharacterParts.Torso);
        jacket.BevelBox(new Vector3(0, 0.27f, 0), new Vector3(0.55f, 0.46f, 0.37f), 0.07f, JacketGreen);
        // The strip straddles the jacket's front: the jacket reaches 0.37 / 2 = 0.185 and the
        // strip 0.186 + 0.005 = 0.191, so it stands out by 0.006.
        jacket.Box(new Vector3(0, 0.27f, 0.186f), new Vector3(0.05f, 0.44f, 0.01f), JacketTrim);
        jacket.BevelBox(new Vector3(0, 0.5f, 0), new Vector3(0.42f, 0.08f, 0.3f), 0.03f, JacketTrim);
        foreach (var arm in new[] { CharacterParts.ArmL, CharacterParts.ArmR })
            On(Models.Jacket, arm).BevelBox(new Vector3(0, -0.17f, 0), new Vector3(0.18f, 0.39f, 0.19f), 0.03f, JacketGreen);

        On(Models.Trousers, CharacterParts.Torso).Box(new Vector3(0, 0.02f, 0), new Vector3(0.55f, 0.11f, 0.37f), TrouserTan);
        foreach (var leg in new[] { CharacterParts.LegL, CharacterParts.LegR })
            On(Models.Trousers, leg).BevelBox(new Vector3(0, -0.22f, 0), new Vector3(0.22f, 0.43f, 0.23f), 0.03f, TrouserTan);

        var band = On(Models.Headband, CharacterParts.Head);
        // Left open at both ends, since the head fills the ring.
        band.Frustum(new Vector3(0, 0.36f, 0), 0.305f, 0.295f, 0.08f, 14, BandRed, BandRed, topCap: false, bottomCap: false);
        // The knot's two tails hang at the back.
        band.Box(new Vector3(0.05f, 0.3f, -0.31f), new Vector3(0.05f, 0.14f, 0.02f), BandRed);
        band.Box(new Vector3(-0.05f, 0.28f, -0.31f), new Vector3(0.05f, 0.16f, 0.02f), BandRed);

        foreach (var leg in new[] { CharacterParts.LegL, CharacterParts.LegR })
        {
            var shoe = On(Models.Shoes, leg);
            // Clears the 0.21 wide boot underneath by (0.25 - 0.21) / 2 = 0.02 on each side.
            shoe.BevelBox(new Vector3(0, -0.49f, 0.05f), new Vector3(0.25f, 0.13f, 0.35f), 0.04f, ShoeWhite);
            shoe.Box(new Vector3(0, -0.56f, 0.05f), new Vector3(0.26f, 0.04f, 0.36f), SoleRed);
            shoe.Box(new Vector3(0, -0.47f, 0.15f), new Vector3(0.2f, 0.02f, 0.1f), SoleRed);
        }
        return all;
    }
}
