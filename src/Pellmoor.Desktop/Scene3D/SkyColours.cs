namespace Pellmoor.Desktop.Scene3D;

/// <summary>The sky's colours at the top, the middle and the bottom of the view; between them it is a straight blend.</summary>
public readonly record struct SkyColours(Color4 Top, Color4 Middle, Color4 Bottom);
