using System.Numerics;

namespace Pellmoor.Platform;

public enum TouchPhase { Began, Held, Ended }
