using System.Numerics;
using System.Reflection;
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public enum PointerAction { Press, Tap, Hold, Move, Release }
