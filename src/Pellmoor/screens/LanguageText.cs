using System.Globalization;
using Pellmoor.Platform;

namespace Pellmoor;

public sealed class LanguageText : TextSwitch;
