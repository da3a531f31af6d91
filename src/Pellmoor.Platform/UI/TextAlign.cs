/*
 * Sets where interface text sits horizontally; default(TextAlign) is Left, though Text starts at
 * Center.
 */
using System.Numerics;

namespace Pellmoor.Platform;

public enum TextAlign { Left, Center, Right }
