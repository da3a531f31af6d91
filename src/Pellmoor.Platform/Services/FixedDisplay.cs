namespace Pellmoor.Platform.Services;

/// <summary>A screen that only remembers what it was asked: a phone's, or a headless run's.</summary>
public sealed class FixedDisplay : IDisplay
{
    public bool Fullscreen { get; set; }
}
