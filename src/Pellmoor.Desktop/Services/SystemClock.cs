/*
 * Answers each query for the time with the computer's current local time.
 */
using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Services;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
