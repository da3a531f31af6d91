using Pellmoor.Platform.Services;

namespace Pellmoor.Desktop.Services;

/// <summary>The computer's clock moved to start at another moment, so a tester can play a later day.</summary>
public sealed class ShiftedClock(DateTime start) : IClock
{
    readonly TimeSpan shift = start - DateTime.Now;

    public DateTime Now => DateTime.Now + shift;
}
