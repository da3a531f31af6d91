using System.Globalization;
using Pellmoor.Platform;

namespace Pellmoor;

public sealed class CnTransfer : TextSwitch;
