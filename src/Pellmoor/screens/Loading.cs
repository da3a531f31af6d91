using Pellmoor.Platform.Scene;

namespace Pellmoor.Screens;

/// <summary>Marks the loading screen's artwork; it has no behaviour.</summary>
public sealed class Loading : Component;
