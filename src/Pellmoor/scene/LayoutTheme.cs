using Pellmoor.Platform.Rendering;

namespace Pellmoor.Scene;

/// <summary>The look of one level layout: two alternating board tones and the column's colour.</summary>
public sealed record LayoutTheme(string Name, Color BoardA, Color BoardB, Color Column, float Gloss = 0f);
