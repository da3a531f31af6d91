using System.Numerics;

namespace Pellmoor.Platform;

/// <summary>A picture drawn in code: the shape, its colours and the size it was made at.</summary>
public sealed record Sprite(Shape Shape, Color Color, Vector2 NativeSize, Color? Accent = null);
