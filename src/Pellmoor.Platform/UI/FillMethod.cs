using System.Numerics;

namespace Pellmoor.Platform;

public enum FillMethod { None, Horizontal, Vertical, Radial }
