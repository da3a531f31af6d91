using System.Numerics;
using static Pellmoor.Desktop.Scene3D.Palette;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The scenery around the column: clouds, trees, rocks and floating islands.</summary>
public static partial class PropModels
{
    static void Cloud(MeshData m)
    {
        // Puffs overlapping on a flat base read as a cartoon cloud from any side.
        foreach (var (x, y, r) in new[] { (0f, 0.05f, 0.72f), (0.72f, -0.08f, 0.52f), (-0.74f, -0.06f, 0.56f), (0.3f, 0.42f, 0.48f), (-0.32f, 0.3f, 0.44f), (1.25f, -0.16f, 0.34f) })
            m.Ball(new Vector3(x, y, 0), new Vector3(r, r * 0.82f, r * 0.75f), 5, 10, White);
        m.Cylinder(new Vector3(0.1f, -0.42f, 0), 1.25f, 0.12f, 12, Grain);
    }

    static void Tree(MeshData m)
    {
        m.Accent(a => a.Cylinder(Vector3.Zero, 0.12f, 0.6f, 6, WoodDark));
        m.Frustum(new Vector3(0, 0.5f, 0), 0.6f, 0f, 0.8f, 7, White, White);
        m.Frustum(new Vector3(0, 0.95f, 0), 0.45f, 0f, 0.7f, 7, Light, Light);
    }

    static void Rock(MeshData m) => m.Ball(Vector3.Zero, new Vector3(0.6f, 0.42f, 0.5f), 3, 6, White);

    /// <summary>
    /// Grass on top in the scene's colour and earth below. The ground under the column is an island stretched
    /// flat, so decorations stay low pebbles that survive the stretch; trees are separate models.
    /// </summary>
    static void Island(MeshData m)
    {
        m.Cylinder(new Vector3(0, -0.05f, 0), 3.05f, 0.15f, 14, White);
        m.Frustum(new Vector3(0, 0.1f, 0), 2.2f, 2.0f, 0.04f, 14, Light, Light);
        m.Accent(a =>
        {
            a.Frustum(new Vector3(0, -2.2f, 0), 0.3f, 3f, 2.15f, 14, Earth, Earth);
            foreach (var (x, z, r) in new[] { (-2.4f, 1.2f, 0.22f), (2.1f, -1.6f, 0.3f), (0.6f, 2.6f, 0.18f), (-1.2f, -2.5f, 0.25f) })
                a.Ball(new Vector3(x, 0.1f, z), new Vector3(r, r * 0.6f, r), 3, 6, Stone);
        });
    }
}
