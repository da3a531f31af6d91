using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

/// <summary>Clips what its children draw to its own rectangle, as a scrolling list needs; taps are not affected.</summary>
public sealed class RectMask : Component;
