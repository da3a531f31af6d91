namespace Pellmoor.Platform.Tweens;

/// <summary>
/// What an animation belongs to: a component, a scene object or a transform. Its destruction ends the animation
/// (no completion runs), so an owner must be something that can say it is gone.
/// </summary>
public interface ITweenOwner
{
    bool IsDestroyed { get; }
}
