using System.Numerics;
using static Pellmoor.Desktop.Scene3D.Palette;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The props the climber finds on the stands, rides or wears, and the birds.</summary>
public static partial class PropModels
{
    static void Hand(MeshData m)
    {
        m.BevelBox(new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.6f, 0.42f), 0.08f, White);
        m.Box(new Vector3(0, 0.95f, 0.05f), new Vector3(0.16f, 0.7f, 0.16f), White);
        m.Ball(new Vector3(0, 1.3f, 0.05f), 0.09f, White);
        m.Box(new Vector3(0.3f, 0.35f, 0.05f), new Vector3(0.14f, 0.3f, 0.16f), Light);
        m.Accent(a => a.Box(new Vector3(0, -0.08f, 0), new Vector3(0.56f, 0.16f, 0.48f), Blue));
    }

    /// <summary>
    /// A long-legged beast: the climber rides 2 units up (the ride's height), so its saddle sits there and the
    /// rider is seated on it, not floating over it.
    /// </summary>
    static void Mount(MeshData m)
    {
        const float lift = 1.0f;
        m.Ball(new Vector3(0, 0.55f + lift, 0), new Vector3(0.45f, 0.35f, 0.6f), 6, 10, White);
        m.Ball(new Vector3(0, 0.85f + lift, 0.6f), 0.28f, White, 5, 9);
        foreach (var (x, z) in new[] { (-0.25f, -0.35f), (0.25f, -0.35f), (-0.25f, 0.35f), (0.25f, 0.35f) })
            m.Cylinder(new Vector3(x, 0f, z), 0.14f, 0.3f + lift, 6, Shade);
        m.Accent(a =>
        {
            foreach (var x in new[] { -0.15f, 0.15f })
            {
                a.Frustum(new Vector3(x, 1.05f + lift, 0.62f), 0.07f, 0f, 0.25f, 5, Yellow, Yellow);
                a.Ball(new Vector3(x, 0.92f + lift, 0.84f), 0.06f, Cream, 3, 6);
                a.Ball(new Vector3(x, 0.92f + lift, 0.89f), 0.03f, Black, 3, 6);
            }
            a.Box(new Vector3(0, 0.9f + lift, -0.05f), new Vector3(0.5f, 0.08f, 0.5f), Red);
            a.Frustum(new Vector3(0, 0.5f + lift, -0.58f), 0.08f, 0f, 0.35f, 5, Yellow, Yellow);
        });
    }

    /// <summary>A flying sofa: it hovers so its cushion meets the rider, who rides 1 unit up.</summary>
    static void Sofa(MeshData m)
    {
        const float hover = 0.6f;
        m.BevelBox(new Vector3(0, 0.25f + hover, 0), new Vector3(1.3f, 0.3f, 0.8f), 0.06f, White);
        m.BevelBox(new Vector3(0, 0.6f + hover, -0.32f), new Vector3(1.3f, 0.6f, 0.18f), 0.06f, Light);
        foreach (var x in new[] { -0.6f, 0.6f })
            m.BevelBox(new Vector3(x, 0.45f + hover, 0), new Vector3(0.16f, 0.35f, 0.8f), 0.04f, Shade);
        m.Accent(a =>
        {
            foreach (var x in new[] { -0.6f, 0.6f })
            {
                // Little wings: the sofa flies.
                a.Tri(new Vector3(x * 1.05f, 0.55f + hover, -0.2f), new Vector3(x * 1.9f, 0.95f + hover, -0.35f), new Vector3(x * 1.8f, 0.5f + hover, 0.15f), Cream);
                a.Tri(new Vector3(x * 1.05f, 0.55f + hover, -0.2f), new Vector3(x * 1.8f, 0.5f + hover, 0.15f), new Vector3(x * 1.9f, 0.95f + hover, -0.35f), Cream);
            }
            a.Box(new Vector3(0, 0.05f + hover, 0), new Vector3(1.2f, 0.1f, 0.7f), WoodDark);
        });
    }

    static void Hat(MeshData m)
    {
        m.Cylinder(Vector3.Zero, 0.34f, 0.04f, 12, Light);
        m.Ball(new Vector3(0, 0.02f, 0), new Vector3(0.26f, 0.24f, 0.26f), 4, 12, White);
        m.Accent(a =>
        {
            a.Cylinder(new Vector3(0, 0.24f, 0), 0.03f, 0.12f, 6, Iron);
            a.Box(new Vector3(0, 0.37f, 0), new Vector3(0.8f, 0.02f, 0.1f), Yellow);
            a.Box(new Vector3(0, 0.37f, 0), new Vector3(0.1f, 0.02f, 0.8f), Blue);
        });
    }

    static void Box(MeshData m)
    {
        m.BevelBox(new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f), 0.06f, White);
        m.Accent(a =>
        {
            a.Box(new Vector3(0, 0.4f, 0), new Vector3(0.82f, 0.81f, 0.14f), Gold);
            a.Box(new Vector3(0, 0.4f, 0), new Vector3(0.14f, 0.81f, 0.82f), Gold);
        });
    }

    static void Lid(MeshData m)
    {
        m.BevelBox(new Vector3(0, 0.07f, -0.43f), new Vector3(0.88f, 0.14f, 0.88f), 0.04f, White);
        m.Accent(a =>
        {
            a.Box(new Vector3(0, 0.07f, -0.43f), new Vector3(0.9f, 0.15f, 0.14f), Gold);
            a.Ball(new Vector3(0, 0.2f, -0.43f), new Vector3(0.16f, 0.1f, 0.16f), 3, 8, Gold);
        });
    }

    /// <summary>The whole bird at rest, wings folded: its bounds, and what a bird looks like unposed.</summary>
    static void Bird(MeshData m)
    {
        BirdBody(m);
        var wing = new MeshData();
        BirdWing(wing);
        m.Append(wing, Matrix4x4.CreateTranslation(BirdWingRoot), White);
        m.Append(wing, Matrix4x4.CreateTranslation(BirdWingRoot) * Matrix4x4.CreateScale(-1f, 1f, 1f), White);
    }

    /// <summary>The root of the right wing on the body; the left one is its mirror image.</summary>
    public static readonly Vector3 BirdWingRoot = new(0.18f, 0.05f, -0.05f);

    /// <summary>Body, head, beak and eyes: the bird without its wings, which flap on their own.</summary>
    public static void BirdBody(MeshData m)
    {
        m.Ball(Vector3.Zero, new Vector3(0.22f, 0.2f, 0.26f), 5, 9, White);
        m.Ball(new Vector3(0, 0.16f, 0.2f), 0.14f, White, 4, 8);
        m.Accent(a =>
        {
            a.Ball(new Vector3(0, 0.0f, 0.08f), new Vector3(0.14f, 0.12f, 0.14f), 3, 6, Cream);
            a.Frustum(new Vector3(0, 0.15f, 0.33f), 0.05f, 0f, 0.12f, 5, Orange, Orange);
            foreach (var x in new[] { -1f, 1f }) a.Ball(new Vector3(x * 0.07f, 0.2f, 0.3f), 0.03f, Black, 2, 5);
        });
    }

    /// <summary>The right wing from its root, seen from both sides; folded it lies along the body, tip back.</summary>
    public static void BirdWing(MeshData m)
    {
        var root = new Vector3(0f, 0f, 0.1f);
        var tip = new Vector3(0.32f, 0.07f, -0.05f);
        var back = new Vector3(0.02f, -0.03f, -0.1f);
        m.Tri(root, tip, back, Shade);
        m.Tri(root, back, tip, Shade);
    }

    static void Coin(MeshData m)
    {
        // Faces along z so it shows its face to the camera.
        var c = new MeshData();
        c.Cylinder(new Vector3(0, -0.04f, 0), 0.3f, 0.08f, 14, White);
        c.Cylinder(new Vector3(0, 0.04f, 0), 0.2f, 0.01f, 14, Shade);
        c.Cylinder(new Vector3(0, -0.05f, 0), 0.2f, 0.01f, 14, Shade);
        m.Append(c, Matrix4x4.CreateRotationX(MathF.PI / 2), White);
    }
}
