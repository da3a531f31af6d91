using System.Numerics;
using Pellmoor.Platform;

namespace Pellmoor.Desktop;

public enum OverlayKind { Video, Interstitial, Privacy }
