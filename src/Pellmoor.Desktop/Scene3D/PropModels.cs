using System.Numerics;
using Pellmoor.Scene;
using static Pellmoor.Desktop.Scene3D.Palette;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>
/// The meshes behind the scene's model names, at the sizes the scene's model list gives. Bodies are grey so the
/// scene's material colour tints them; trims, eyes and the like are accents that keep their own colours.
/// </summary>
public static partial class PropModels
{
    public static readonly IReadOnlyDictionary<string, Action<MeshData>> Builders = new Dictionary<string, Action<MeshData>>
    {
        [Pellmoor.Scene.Models.Cube] = m => m.Box(Vector3.Zero, Vector3.One, White),
        [Pellmoor.Scene.Models.Cylinder] = m => m.Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 1f, 12, White),
        [Pellmoor.Scene.Models.Sphere] = m => m.Ball(Vector3.Zero, 0.5f, White, 6, 10),
        [Pellmoor.Scene.Models.Cone] = m => m.Frustum(Vector3.Zero, 0.5f, 0f, 1f, 10, White, White),
        [Pellmoor.Scene.Models.Plank] = Plank,
        [Pellmoor.Scene.Models.Column] = Column,
        [Pellmoor.Scene.Models.Barrel] = Barrel,
        [Pellmoor.Scene.Models.Water] = Water,
        [Pellmoor.Scene.Models.Stand] = Stand,
        [Pellmoor.Scene.Models.Hand] = Hand,
        [Pellmoor.Scene.Models.Mount] = Mount,
        [Pellmoor.Scene.Models.Sofa] = Sofa,
        [Pellmoor.Scene.Models.Hat] = Hat,
        [Pellmoor.Scene.Models.Box] = Box,
        [Pellmoor.Scene.Models.Lid] = Lid,
        [Pellmoor.Scene.Models.Nest] = Nest,
        [Pellmoor.Scene.Models.Egg] = Egg,
        [Pellmoor.Scene.Models.EggCrack1] = EggCrack1,
        [Pellmoor.Scene.Models.EggCrack2] = EggCrack2,
        [Pellmoor.Scene.Models.EggHatch] = EggHatch,
        [Pellmoor.Scene.Models.BrokenEgg] = BrokenEgg,
        [Pellmoor.Scene.Models.Bird] = Bird,
        [BirdBodyModel] = BirdBody,
        [BirdWingModel] = BirdWing,
        [Pellmoor.Scene.Models.EndPoint] = EndPoint,
        [Pellmoor.Scene.Models.HeightSign] = HeightSign,
        [Pellmoor.Scene.Models.Cloud] = Cloud,
        [Pellmoor.Scene.Models.Tree] = Tree,
        [Pellmoor.Scene.Models.Rock] = Rock,
        [Pellmoor.Scene.Models.Island] = Island,
        [Pellmoor.Scene.Models.Coin] = Coin,
        [Pellmoor.Scene.Models.Character] = m => CharacterParts.BuildStatic(m),
    };

    /// <summary>The bird in parts, for drawing it posed; only the desktop knows these names.</summary>
    public const string BirdBodyModel = "bird.body", BirdWingModel = "bird.wing";

    // Boards and column pieces make up most of a level, so they are kept to a few dozen vertices each.
    static void Plank(MeshData m)
    {
        m.Box(Vector3.Zero, new Vector3(2.6f, 0.18f, 1.1f), White);
        // Two grain grooves on top read as separate boards from the camera.
        foreach (var z in new[] { -0.18f, 0.18f })
            m.Quad(new Vector3(-1.25f, 0.091f, z - 0.02f), new Vector3(-1.25f, 0.091f, z + 0.02f), new Vector3(1.25f, 0.091f, z + 0.02f), new Vector3(1.25f, 0.091f, z - 0.02f), Mortar);
    }

    static void Column(MeshData m) => ColumnPiece(m, topCap: true);

    /// <summary>A column piece with another piece on top of it, which hides its top.</summary>
    public static void CoveredColumn(MeshData m) => ColumnPiece(m, topCap: false);

    /// <summary>The height of a column piece: the next one stands this far above it.</summary>
    public const float ColumnPieceHeight = 0.4f;

    static void ColumnPiece(MeshData m, bool topCap)
    {
        // Never a bottom: the piece below covers it.
        m.Frustum(new Vector3(0, 0.03f, 0), 1f, 1f, ColumnPieceHeight - 0.03f, 10, White, Grain, 0.1f, topCap: topCap, bottomCap: false);
        m.Frustum(Vector3.Zero, 0.96f, 0.96f, 0.03f, 10, Mortar, Mortar, 0.1f, topCap: false, bottomCap: false);
    }

    static void Barrel(MeshData m)
    {
        m.Frustum(Vector3.Zero, 0.38f, 0.45f, 0.5f, 12, White, White);
        m.Frustum(new Vector3(0, 0.5f, 0), 0.45f, 0.38f, 0.5f, 12, Light, Shade);
        m.Accent(a =>
        {
            foreach (var y in new[] { 0.12f, 0.45f, 0.82f })
                a.Frustum(new Vector3(0, y, 0), 0.44f, 0.445f, 0.07f, 12, Iron, Iron);
            a.Cylinder(new Vector3(0, 0.97f, 0), 0.34f, 0.02f, 12, Palette.Water with { A = 255 });
            // A tap low on the front, where the water pours from.
            a.Box(new Vector3(0, 0.2f, -0.46f), new Vector3(0.08f, 0.08f, 0.12f), Iron);
        });
    }

    /// <summary>A stream that is thick where it leaves the barrel and thins as it falls.</summary>
    static void Water(MeshData m)
    {
        m.Frustum(new Vector3(0, -1f, 0), 0.09f, 0.16f, 1f, 8, White, White, topCap: false);
        m.Ball(new Vector3(0, -1f, 0), new Vector3(0.2f, 0.06f, 0.2f), 3, 8, Light);
    }

    static void Stand(MeshData m)
    {
        m.Frustum(Vector3.Zero, 0.52f, 0.44f, 0.12f, 10, Shade, Light);
        m.Cylinder(new Vector3(0, 0.12f, 0), 0.3f, 0.28f, 10, White);
        m.Accent(a => a.Frustum(new Vector3(0, 0.4f, 0), 0.36f, 0.48f, 0.1f, 10, GoldDark, Gold));
    }

    static void Nest(MeshData m)
    {
        m.Frustum(Vector3.Zero, 0.35f, 0.6f, 0.25f, 10, Shade, Light.Scale(0.7f));
        // Twigs around the rim, crossing at angles, so the nest reads as woven.
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            var twig = new MeshData();
            twig.Box(Vector3.Zero, new Vector3(0.42f, 0.06f, 0.07f), i % 2 == 0 ? White : Light);
            var at = Matrix4x4.CreateRotationZ(i % 2 == 0 ? 0.25f : -0.25f) * Matrix4x4.CreateRotationY(a + MathF.PI / 2) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.55f, 0.24f, MathF.Sin(a) * 0.55f);
            m.Append(twig, at, White);
        }
    }

    static void Egg(MeshData m)
    {
        m.Ball(new Vector3(0, 0.26f, 0), new Vector3(0.2f, 0.26f, 0.2f), 7, 10, White);
        m.Accent(a =>
        {
            a.Ball(new Vector3(0.12f, 0.34f, -0.13f), 0.045f, Orange, 2, 5);
            a.Ball(new Vector3(-0.1f, 0.22f, -0.16f), 0.04f, Orange, 2, 5);
            a.Ball(new Vector3(0.02f, 0.42f, -0.15f), 0.03f, Orange, 2, 5);
        });
    }

    static void EndPoint(MeshData m)
    {
        m.Accent(a => a.Frustum(Vector3.Zero, 1.9f, 2.1f, 0.2f, 16, Stone, Stone));
        m.Frustum(new Vector3(0, 0.2f, 0), 2.05f, 1.95f, 0.08f, 16, White, White);
        m.Accent(a =>
        {
            a.Cylinder(new Vector3(0, 0.28f, 0), 1.6f, 0.02f, 16, Red);
            a.Cylinder(new Vector3(0.9f, 0.28f, 0.6f), 0.05f, 2.4f, 6, Cream);
            a.Quad(new Vector3(0.9f, 2.6f, 0.6f), new Vector3(0.9f, 2.0f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), Red);
            a.Quad(new Vector3(0.9f, 2.0f, 0.6f), new Vector3(0.9f, 2.6f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), Red);
        });
        m.Ball(new Vector3(0.9f, 2.72f, 0.6f), 0.1f, White, 3, 6);
    }

    /// <summary>A signpost to the game's measures of its face; the sign's text is drawn on the face.</summary>
    static void HeightSign(MeshData m)
    {
        var face = new Vector3(0, SignFace.Height, 0);
        foreach (var x in new[] { -0.65f, 0.65f })
            m.Box(new Vector3(x, (SignFace.Height - 0.55f) / 2f, 0.04f), new Vector3(0.08f, SignFace.Height + 0.55f, 0.08f), White);
        m.BevelBox(face, new Vector3(SignFace.Size.X, SignFace.Size.Y, 0.1f), 0.05f, White);
        m.Box(face + new Vector3(0, 0, -0.052f), new Vector3(1.74f, 0.42f, 0.01f), Grain.Scale(0.7f));
    }
}
