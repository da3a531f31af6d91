namespace Pellmoor.Desktop.Phone;

/// <summary>One overlay on the phone's screen and how long it has been up, in real seconds.</summary>
public sealed class Overlay(OverlayKind kind, float length)
{
    public OverlayKind Kind { get; } = kind;
    public float Length { get; } = length;
    public float Age { get; set; }
    public float Left => MathF.Max(0, Length - Age);
    public bool Finished => Age >= Length;
    /// <summary>A press began on the close button and has not ended yet.</summary>
    public bool ButtonHeld { get; set; }
    /// <summary>A video's answer has gone to the game; it answers once.</summary>
    public bool Answered { get; set; }
}
