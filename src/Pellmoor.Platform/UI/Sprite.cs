using System.Numerics;
using Pellmoor.Platform.Rendering;

namespace Pellmoor.Platform.UI;

/// <summary>A picture drawn in code: the shape, its colours and the size it was made at.</summary>
public sealed record Sprite(Shape Shape, Color Color, Vector2 NativeSize, Color? Accent = null);
