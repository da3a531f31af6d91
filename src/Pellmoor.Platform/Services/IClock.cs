namespace Pellmoor.Platform.Services;

public interface IClock
{
    /// <summary>Local wall-clock date and time.</summary>
    DateTime Now { get; }

    /// <summary>1970-01-01 00:00 UTC in local wall-clock time: the local time of a UTC moment, for day stamps.</summary>
    DateTime LocalEpoch => DateTime.SpecifyKind(DateTime.UnixEpoch.ToLocalTime(), DateTimeKind.Local);
}
