using System.Numerics;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Platform.UI;

/// <summary>
/// Placement of an interface element inside its parent's rectangle. The transform's local position is the
/// pivot relative to the parent's pivot; the anchored position is the pivot relative to the anchor point.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>
    /// The parent's size and pivot. A canvas counts by itself: while a tree is built its creation hook (which
    /// adds its own rectangle) has not run yet, and children placed meanwhile must still fit it.
    /// </summary>
    (Vector2 Size, Vector2 Pivot)? ParentFrame
    {
        get
        {
            var parent = Transform.Parent?.Object;
            if (parent?.GetComponent<Canvas>() is { } canvas) return (canvas.ReferenceSize, parent.GetComponent<UiRect>()?.Pivot ?? new Vector2(0.5f, 0.5f));
            return parent?.GetComponent<UiRect>() is { } rect ? (rect.Size, rect.Pivot) : null;
        }
    }

    /// <summary>Width and height in the parent's units; a canvas is always its reference size.</summary>
    public Vector2 Size
    {
        get
        {
            if (Object.GetComponent<Canvas>() is { } canvas) return canvas.ReferenceSize;
            return ParentFrame is var (size, _) ? (AnchorMax - AnchorMin) * size + SizeDelta : SizeDelta;
        }
    }

    /// <summary>The anchor reference point relative to the parent's pivot.</summary>
    Vector2 AnchorPoint
    {
        get
        {
            if (ParentFrame is not var (ps, pivot)) return Vector2.Zero;
            var min = (AnchorMin - pivot) * ps;
            var max = (AnchorMax - pivot) * ps;
            return min + (max - min) * Pivot;
        }
    }

    /// <summary>Reads back exactly what was last written while neither the position nor the anchors moved.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var lp = Transform.LocalPosition;
            var anchor = AnchorPoint;
            if (written is var (value, local, at) && local == lp && at == anchor) return value;
            return new Vector2(lp.X, lp.Y) - anchor;
        }
        set
        {
            var anchor = AnchorPoint;
            Transform.LocalPosition = new Vector3(value + anchor, Transform.LocalPosition.Z);
            written = (value, Transform.LocalPosition, anchor);
        }
    }

    (Vector2 value, Vector3 local, Vector2 anchor)? written;

    /// <summary>Places the element: anchors, pivot, size and anchored position in one call.</summary>
    public UiRect Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>The element's rectangle in canvas units (bottom-left corner and size), scale applied, rotation ignored.</summary>
    public (Vector2 Min, Vector2 Size) CanvasRect
    {
        get
        {
            var scale = Transform.LossyScale;
            var size = Size * new Vector2(scale.X, scale.Y);
            var p = Transform.Position;
            var min = new Vector2(p.X, p.Y) - Pivot * size;
            return (min, size);
        }
    }

    /// <summary>The middle of the element's rectangle in canvas units: where a finger presses it.</summary>
    public Vector2 CanvasCentre
    {
        get
        {
            var (min, size) = CanvasRect;
            return min + size / 2f;
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, size) = CanvasRect;
        var d = canvasPoint - min;
        return d.X >= 0 && d.Y >= 0 && d.X <= MathF.Abs(size.X) && d.Y <= MathF.Abs(size.Y);
    }

    /// <summary>Moves the anchored position over time, one coordinate at a time.</summary>
    public Tween AnchorMoveX(float to, float duration) =>
        World.Tweens.To(this, () => AnchoredPosition.X, v => AnchoredPosition = AnchoredPosition with { X = v }, to, duration);

    public Tween AnchorMoveY(float to, float duration) =>
        World.Tweens.To(this, () => AnchoredPosition.Y, v => AnchoredPosition = AnchoredPosition with { Y = v }, to, duration);
}
