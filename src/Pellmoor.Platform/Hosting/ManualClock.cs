using Pellmoor.Platform.Services;

namespace Pellmoor.Platform.Hosting;

/// <summary>
/// A wall clock that starts where it is set and advances with the time the host feeds it. Its zone is UTC unless
/// told otherwise, so stored day stamps are the same on every machine.
/// </summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public DateTime LocalEpoch { get; set; } = DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Local);
    /// <summary>Moves the clock on; at the end of what a date can hold it stays there.</summary>
    public void Advance(double seconds) =>
        Now = seconds < (DateTime.MaxValue - Now).TotalSeconds ? Now.AddSeconds(seconds) : DateTime.SpecifyKind(DateTime.MaxValue, Now.Kind);
}
