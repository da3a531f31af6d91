using System.Numerics;
using Pellmoor.Platform.Scene;

namespace Pellmoor.Desktop.Tests.Canvas2D;

/// <summary>Rectangles on the canvas (lower-left corner and size) and the interface tree, as the layout tests ask of them.</summary>
public static class CanvasGeometry
{
    public static bool Overlap((Vector2 Min, Vector2 Size) a, (Vector2 Min, Vector2 Size) b) =>
        a.Min.X < b.Min.X + b.Size.X && b.Min.X < a.Min.X + a.Size.X && a.Min.Y < b.Min.Y + b.Size.Y && b.Min.Y < a.Min.Y + a.Size.Y;

    public static bool Inside((Vector2 Min, Vector2 Size) a, (Vector2 Min, Vector2 Size) b) =>
        a.Min.X >= b.Min.X && a.Min.Y >= b.Min.Y && a.Min.X + a.Size.X <= b.Min.X + b.Size.X && a.Min.Y + a.Size.Y <= b.Min.Y + b.Size.Y;

    /// <summary>Whether the object is the root or lies under it.</summary>
    public static bool Within(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object == root) return true;
        return false;
    }
}
