using System.Numerics;
using Raylib_cs;
using PColor = Pellmoor.Platform.Color;

namespace Pellmoor.Desktop;

/// <summary>What a cached look is: the shape, its size in pixels, its corner, the pixels per canvas unit, its colours and its options.</summary>
public readonly record struct LookKey(Pellmoor.Platform.Shape Shape, float Width, float Height, float Corner, float Scale, PColor Colour, PColor Accent, int Flags);
