namespace Pellmoor.Platform.Animation;

/// <summary>One named state of an animation state machine, entered while an integer parameter has a value.</summary>
public sealed class AnimationState
{
    public required string Name { get; init; }
    public string Parameter { get; init; } = "State";
    public int Value { get; init; }
    /// <summary>Length in seconds at speed 1.</summary>
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; } = true;
    internal List<(float time, string operation)> Events { get; } = new();
}
