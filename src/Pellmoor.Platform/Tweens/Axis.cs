using System.Numerics;

namespace Pellmoor.Platform;

public enum Axis { X, Y, Z }
