using Pellmoor.Platform.Rendering;

namespace Pellmoor.Platform.UI;

/// <summary>A piece of text in one colour; null colour means the widget's own. A button run is a pad button's glyph, its letter in <see cref="Text"/>.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Button = false);
