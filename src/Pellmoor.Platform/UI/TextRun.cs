using Pellmoor.Platform.Rendering;

namespace Pellmoor.Platform.UI;

/// <summary>A piece of text in one colour; null colour means the widget's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);
