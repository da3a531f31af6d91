using PColor = Pellmoor.Platform.Rendering.Color;

namespace Pellmoor.Desktop.Canvas2D;

/// <summary>What a cached look is: the shape, its size in pixels, its corner, the pixels per canvas unit, its colours and its options.</summary>
public readonly record struct LookKey(Pellmoor.Platform.UI.Shape Shape, float Width, float Height, float Corner, float Scale, PColor Colour, PColor Accent, int Flags);
