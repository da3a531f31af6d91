using System.Numerics;
using static Pellmoor.Desktop.Palette;

namespace Pellmoor.Desktop;

/// <summary>The meshes behind the scene's model names, at the sizes the scene's model list gives.</summary>
public static class PropModels
{
    public static readonly IReadOnlyDictionary<string, Action<MeshData>> Builders = new Dictionary<string, Action<MeshData>>
    {
        [Pellmoor.Models.Cube] = m => m.Box(Vector3.Zero, Vector3.One, White),
        [Pellmoor.Models.Cylinder] = m => m.Cylinder(new Vector3(0, -0.5f, 0), 0.5f, 1f, 12, White),
        [Pellmoor.Models.Sphere] = m => m.Ball(Vector3.Zero, 0.5f, White, 6, 10),
        [Pellmoor.Models.Cone] = m => m.Frustum(Vector3.Zero, 0.5f, 0f, 1f, 10, White, White),
        [Pellmoor.Models.Plank] = Plank,
        [Pellmoor.Models.Column] = Column,
        [Pellmoor.Models.Barrel] = Barrel,
        [Pellmoor.Models.Water] = m => m.Frustum(new Vector3(0, -1f, 0), 0.16f, 0.1f, 1f, 8, Water, Water),
        [Pellmoor.Models.Stand] = Stand,
        [Pellmoor.Models.Hand] = Hand,
        [Pellmoor.Models.Mount] = Mount,
        [Pellmoor.Models.Sofa] = Sofa,
        [Pellmoor.Models.Hat] = Hat,
        [Pellmoor.Models.Box] = Box,
        [Pellmoor.Models.Lid] = Lid,
        [Pellmoor.Models.Nest] = Nest,
        [Pellmoor.Models.Egg] = Egg,
        [Pellmoor.Models.Bird] = Bird,
        [Pellmoor.Models.EndPoint] = EndPoint,
        [Pellmoor.Models.HeightSign] = HeightSign,
        [Pellmoor.Models.Cloud] = Cloud,
        [Pellmoor.Models.Tree] = Tree,
        [Pellmoor.Models.Rock] = m => m.Ball(Vector3.Zero, new Vector3(0.6f, 0.42f, 0.5f), 3, 6, Stone),
        [Pellmoor.Models.Island] = Island,
        [Pellmoor.Models.Coin] = Coin,
        [Pellmoor.Models.Character] = m => CharacterParts.BuildStatic(m),
    };

    // Boards and column pieces make up most of a level, so they are kept to a few dozen vertices each.
    static void Plank(MeshData m)
    {
        m.Box(Vector3.Zero, new Vector3(2.6f, 0.18f, 1.1f), White);
        // Two grain grooves on top read as separate boards from the camera.
        foreach (var z in new[] { -0.18f, 0.18f })
            m.Quad(new Vector3(-1.25f, 0.091f, z - 0.02f), new Vector3(-1.25f, 0.091f, z + 0.02f), new Vector3(1.25f, 0.091f, z + 0.02f), new Vector3(1.25f, 0.091f, z - 0.02f), Mortar);
    }

    static void Column(MeshData m)
    {
        // Only the sides and the top: the piece below covers each bottom.
        m.Frustum(new Vector3(0, 0.03f, 0), 1f, 1f, 0.37f, 10, White, Grain, 0.1f, bottomCap: false);
        m.Frustum(Vector3.Zero, 0.96f, 0.96f, 0.03f, 10, Mortar, Mortar, 0.1f, topCap: false, bottomCap: false);
    }

    static void Barrel(MeshData m)
    {
        m.Frustum(Vector3.Zero, 0.38f, 0.45f, 0.5f, 10, Wood, Wood);
        m.Frustum(new Vector3(0, 0.5f, 0), 0.45f, 0.38f, 0.5f, 10, Wood, WoodDark);
        foreach (var y in new[] { 0.12f, 0.82f })
            m.Frustum(new Vector3(0, y, 0), 0.43f, 0.44f, 0.07f, 10, Iron, Iron);
        m.Cylinder(new Vector3(0, 0.97f, 0), 0.33f, 0.02f, 10, Water);
    }

    static void Stand(MeshData m)
    {
        m.Frustum(Vector3.Zero, 0.5f, 0.42f, 0.12f, 8, StoneDark, Stone);
        m.Cylinder(new Vector3(0, 0.12f, 0), 0.3f, 0.28f, 8, Stone);
        m.Frustum(new Vector3(0, 0.4f, 0), 0.36f, 0.46f, 0.1f, 8, Gold, GoldDark);
    }

    static void Hand(MeshData m)
    {
        m.BevelBox(new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.6f, 0.42f), 0.08f, Skin);
        m.Box(new Vector3(0, 0.95f, 0.05f), new Vector3(0.16f, 0.7f, 0.16f), Skin);
        m.Ball(new Vector3(0, 1.3f, 0.05f), 0.09f, Skin);
        m.Box(new Vector3(0.3f, 0.35f, 0.05f), new Vector3(0.14f, 0.3f, 0.16f), Skin.Scale(0.95f));
        m.Box(new Vector3(0, -0.08f, 0), new Vector3(0.55f, 0.16f, 0.47f), Blue);
    }

    static void Mount(MeshData m)
    {
        m.Ball(new Vector3(0, 0.55f, 0), new Vector3(0.45f, 0.35f, 0.6f), 5, 8, Purple);
        m.Ball(new Vector3(0, 0.85f, 0.6f), 0.28f, Purple);
        foreach (var x in new[] { -0.15f, 0.15f })
        {
            m.Frustum(new Vector3(x, 1.05f, 0.62f), 0.07f, 0f, 0.25f, 5, Yellow, Yellow);
            m.Ball(new Vector3(x, 0.92f, 0.84f), 0.06f, White, 3, 6);
            m.Ball(new Vector3(x, 0.92f, 0.88f), 0.03f, Black, 3, 6);
        }
        foreach (var (x, z) in new[] { (-0.25f, -0.35f), (0.25f, -0.35f), (-0.25f, 0.35f), (0.25f, 0.35f) })
            m.Cylinder(new Vector3(x, 0f, z), 0.09f, 0.3f, 6, PurpleDark);
        m.Box(new Vector3(0, 0.9f, -0.05f), new Vector3(0.5f, 0.08f, 0.5f), Red);
    }

    static void Sofa(MeshData m)
    {
        m.BevelBox(new Vector3(0, 0.25f, 0), new Vector3(1.3f, 0.3f, 0.8f), 0.06f, Red);
        m.BevelBox(new Vector3(0, 0.6f, -0.32f), new Vector3(1.3f, 0.6f, 0.18f), 0.06f, RedDark);
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            m.BevelBox(new Vector3(x, 0.45f, 0), new Vector3(0.16f, 0.35f, 0.8f), 0.04f, RedDark);
            // Little wings: the sofa flies.
            m.Tri(new Vector3(x * 1.05f, 0.55f, -0.2f), new Vector3(x * 1.9f, 0.95f, -0.35f), new Vector3(x * 1.8f, 0.5f, 0.15f), White);
            m.Tri(new Vector3(x * 1.05f, 0.55f, -0.2f), new Vector3(x * 1.8f, 0.5f, 0.15f), new Vector3(x * 1.9f, 0.95f, -0.35f), White);
        }
        m.Box(new Vector3(0, 0.05f, 0), new Vector3(1.2f, 0.1f, 0.7f), WoodDark);
    }

    static void Hat(MeshData m)
    {
        m.Cylinder(Vector3.Zero, 0.34f, 0.04f, 10, Blue);
        m.Ball(new Vector3(0, 0.02f, 0), new Vector3(0.26f, 0.24f, 0.26f), 4, 10, Yellow);
        m.Cylinder(new Vector3(0, 0.24f, 0), 0.03f, 0.12f, 6, Iron);
        m.Box(new Vector3(0, 0.37f, 0), new Vector3(0.8f, 0.02f, 0.1f), Red);
        m.Box(new Vector3(0, 0.37f, 0), new Vector3(0.1f, 0.02f, 0.8f), Red);
    }

    static void Box(MeshData m)
    {
        m.BevelBox(new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f), 0.06f, Purple);
        m.Box(new Vector3(0, 0.4f, 0), new Vector3(0.82f, 0.81f, 0.14f), Gold);
        m.Box(new Vector3(0, 0.4f, 0), new Vector3(0.14f, 0.81f, 0.82f), Gold);
    }

    static void Lid(MeshData m)
    {
        m.BevelBox(new Vector3(0, 0.07f, -0.43f), new Vector3(0.88f, 0.14f, 0.88f), 0.04f, PurpleDark);
        m.Box(new Vector3(0, 0.07f, -0.43f), new Vector3(0.9f, 0.15f, 0.14f), Gold);
        m.Ball(new Vector3(0, 0.2f, -0.43f), new Vector3(0.16f, 0.1f, 0.16f), 3, 8, Gold);
    }

    static void Nest(MeshData m)
    {
        m.Frustum(Vector3.Zero, 0.35f, 0.6f, 0.25f, 10, Twig, Earth);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8;
            m.Box(new Vector3(MathF.Cos(a) * 0.55f, 0.24f, MathF.Sin(a) * 0.55f), new Vector3(0.32f, 0.07f, 0.07f), Twig.Scale(0.85f));
        }
    }

    static void Egg(MeshData m)
    {
        m.Ball(new Vector3(0, 0.26f, 0), new Vector3(0.2f, 0.26f, 0.2f), 6, 9, Cream);
        m.Ball(new Vector3(0.12f, 0.34f, -0.12f), 0.04f, Orange, 2, 5);
        m.Ball(new Vector3(-0.1f, 0.22f, -0.15f), 0.035f, Orange, 2, 5);
    }

    static void Bird(MeshData m)
    {
        m.Ball(Vector3.Zero, new Vector3(0.22f, 0.2f, 0.26f), 4, 8, Blue);
        m.Ball(new Vector3(0, 0.16f, 0.2f), 0.14f, Blue);
        m.Ball(new Vector3(0, 0.0f, 0.08f), new Vector3(0.14f, 0.12f, 0.14f), 3, 6, Cream);
        m.Frustum(new Vector3(0, 0.15f, 0.33f), 0.05f, 0f, 0.12f, 5, Orange, Orange);
        foreach (var x in new[] { -1f, 1f })
        {
            m.Tri(new Vector3(x * 0.18f, 0.05f, 0.05f), new Vector3(x * 0.5f, 0.12f, -0.1f), new Vector3(x * 0.2f, 0.02f, -0.15f), Blue.Scale(0.8f));
            m.Tri(new Vector3(x * 0.18f, 0.05f, 0.05f), new Vector3(x * 0.2f, 0.02f, -0.15f), new Vector3(x * 0.5f, 0.12f, -0.1f), Blue.Scale(0.8f));
            m.Ball(new Vector3(x * 0.07f, 0.2f, 0.3f), 0.03f, Black, 2, 5);
        }
    }

    static void EndPoint(MeshData m)
    {
        m.Frustum(Vector3.Zero, 1.9f, 2.1f, 0.25f, 14, Stone, Gold);
        m.Cylinder(new Vector3(0, 0.25f, 0), 1.7f, 0.03f, 14, Red);
        m.Cylinder(new Vector3(0.9f, 0.25f, 0.6f), 0.05f, 2.4f, 6, White);
        m.Quad(new Vector3(0.9f, 2.6f, 0.6f), new Vector3(0.9f, 2.0f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), Red);
        m.Quad(new Vector3(0.9f, 2.0f, 0.6f), new Vector3(0.9f, 2.6f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), new Vector3(1.9f, 2.3f, 0.6f), Red);
        m.Ball(new Vector3(0.9f, 2.7f, 0.6f), 0.1f, Gold, 3, 6);
    }

    /// <summary>The face's centre is the origin, where the sign's text is drawn; two posts hold it from below.</summary>
    static void HeightSign(MeshData m)
    {
        foreach (var x in new[] { -0.8f, 0.8f })
            m.Box(new Vector3(x, -0.75f, 0.04f), new Vector3(0.09f, 0.9f, 0.09f), White);
        m.BevelBox(Vector3.Zero, new Vector3(2.3f, 0.72f, 0.1f), 0.05f, White);
        m.Box(new Vector3(0, 0, -0.052f), new Vector3(2.1f, 0.56f, 0.01f), Grain.Scale(0.7f));
    }

    static void Cloud(MeshData m)
    {
        // Puffs overlapping on a flat base read as a cartoon cloud from any side.
        foreach (var (x, y, r) in new[] { (0f, 0.05f, 0.72f), (0.72f, -0.08f, 0.52f), (-0.74f, -0.06f, 0.56f), (0.3f, 0.42f, 0.48f), (-0.32f, 0.3f, 0.44f), (1.25f, -0.16f, 0.34f) })
            m.Ball(new Vector3(x, y, 0), new Vector3(r, r * 0.82f, r * 0.75f), 5, 10, White);
        m.Cylinder(new Vector3(0.1f, -0.42f, 0), 1.25f, 0.12f, 12, Grain);
    }

    static void Tree(MeshData m)
    {
        m.Cylinder(Vector3.Zero, 0.12f, 0.6f, 6, WoodDark);
        m.Frustum(new Vector3(0, 0.5f, 0), 0.6f, 0f, 0.8f, 7, Green, Green);
        m.Frustum(new Vector3(0, 0.95f, 0), 0.45f, 0f, 0.7f, 7, GreenDark, GreenDark);
    }

    static void Island(MeshData m)
    {
        m.Frustum(new Vector3(0, -2.2f, 0), 0.3f, 3f, 2.2f, 9, Earth, Green);
        m.Cylinder(new Vector3(0, -0.05f, 0), 3.05f, 0.15f, 9, Green);
        foreach (var (x, z) in new[] { (-1.4f, 0.8f), (1.2f, -0.9f), (0.3f, 1.6f) })
        {
            m.Cylinder(new Vector3(x, 0, z), 0.15f, 0.7f, 6, WoodDark);
            m.Frustum(new Vector3(x, 0.6f, z), 0.7f, 0f, 1.1f, 7, GreenDark, GreenDark);
        }
        m.Ball(new Vector3(-0.5f, 0.1f, -1.4f), new Vector3(0.5f, 0.3f, 0.4f), 3, 6, Stone);
    }

    static void Coin(MeshData m)
    {
        // Face along z so it shows its face to the camera.
        var c = new MeshData();
        c.Cylinder(new Vector3(0, -0.04f, 0), 0.3f, 0.08f, 12, Gold);
        c.Cylinder(new Vector3(0, 0.04f, 0), 0.2f, 0.01f, 12, GoldDark);
        c.Cylinder(new Vector3(0, -0.05f, 0), 0.2f, 0.01f, 12, GoldDark);
        m.Append(c, Matrix4x4.CreateRotationX(MathF.PI / 2), White);
    }
}
