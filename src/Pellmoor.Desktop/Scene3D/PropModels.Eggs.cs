using System.Numerics;
using static Pellmoor.Desktop.Scene3D.Palette;

namespace Pellmoor.Desktop.Scene3D;

/// <summary>The egg in its crack stages and the shell left at a hatch. The shell takes the egg material's colour; cracks are dark lines on it.</summary>
public static partial class PropModels
{
    static readonly Vector3 EggCentre = new(0, 0.26f, 0);
    static readonly Vector3 EggRadii = new(0.2f, 0.26f, 0.2f);
    static readonly Color4 CrackInk = Color4.Hex(0x4A3020);

    static void EggCrack1(MeshData m)
    {
        Egg(m);
        m.Accent(a => Crack(a, 0.3f, -0.9f, 0.9f, 7));
    }

    static void EggCrack2(MeshData m)
    {
        Egg(m);
        m.Accent(a =>
        {
            Crack(a, 0.3f, -0.9f, 0.9f, 7);
            Crack(a, 0.38f, 0.4f, 2.6f, 6);
            Crack(a, 0.18f, 2.2f, 4.4f, 6);
        });
    }

    /// <summary>Broken round its middle, the top lifted and tipped, a beak showing in the gap.</summary>
    static void EggHatch(MeshData m)
    {
        m.Ball(EggCentre, EggRadii, 7, 10, White);
        m.Accent(a =>
        {
            Crack(a, 0.34f, 0f, MathF.Tau, 16);
            a.Frustum(new Vector3(0, 0.36f, -0.12f), 0.045f, 0f, 0.08f, 5, Orange, Orange);
        });
    }

    /// <summary>The lower cup with its jagged rim, and the top half lying beside it, open side down.</summary>
    static void BrokenEgg(MeshData m)
    {
        m.Frustum(Vector3.Zero, 0.1f, 0.2f, 0.18f, 10, White, White, topCap: false);
        for (var i = 0; i < 10; i++)
        {
            // Jagged teeth round the open rim, seen from both sides.
            var a0 = MathF.Tau * i / 10;
            var a1 = MathF.Tau * (i + 1) / 10;
            var p0 = new Vector3(MathF.Cos(a0) * 0.2f, 0.18f, MathF.Sin(a0) * 0.2f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.2f, 0.18f, MathF.Sin(a1) * 0.2f);
            var tip = (p0 + p1) / 2 + new Vector3(0, 0.07f, 0);
            m.Tri(p0, tip, p1, Light);
            m.Tri(p0, p1, tip, Light);
        }
        m.Frustum(new Vector3(0.34f, 0f, 0.06f), 0.19f, 0.09f, 0.15f, 10, White, White, bottomCap: false);
    }

    /// <summary>A zigzag line round the shell at a height, between two angles (radians), drawn just off the surface.</summary>
    static void Crack(MeshData a, float y, float from, float to, int teeth)
    {
        var n = teeth * 2;
        Vector3 Point(int i, float lift)
        {
            var angle = from + (to - from) * i / n;
            var h = y + (i % 2 == 0 ? -0.025f : 0.025f);
            var t = (h - EggCentre.Y) / EggRadii.Y;
            var r = EggRadii.X * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) * 1.03f;
            return new Vector3(MathF.Cos(angle) * r, h + lift, MathF.Sin(angle) * r);
        }
        for (var i = 0; i < n; i++)
        {
            var a0 = Point(i, -0.008f);
            var a1 = Point(i, 0.008f);
            var b0 = Point(i + 1, -0.008f);
            var b1 = Point(i + 1, 0.008f);
            a.Quad(a0, b0, b1, a1, CrackInk);
            a.Quad(a0, a1, b1, b0, CrackInk);
        }
    }
}
