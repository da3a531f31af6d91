namespace Pellmoor.Platform.Services;

/// <summary>The screen the game is shown on, where it can be changed: a window can fill it or not.</summary>
public interface IDisplay
{
    bool Fullscreen { get; set; }
}
