using System.Collections;
using Pellmoor.Platform;

namespace Pellmoor;

/// <summary>Marks the loading screen's artwork; it has no behaviour.</summary>
public sealed class Loading : Component;
