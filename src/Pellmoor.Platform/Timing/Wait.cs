namespace Pellmoor.Platform.Timing;

/// <summary>What a step routine yields to pause. Yielding null also waits for the next frame.</summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new Frame();
    public static readonly Wait EndOfFrame = new End();

    public static Wait Seconds(float seconds) => new Timed(seconds);

    /// <summary>Waits until a condition holds; checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    internal sealed class Frame : Wait;
    internal sealed class End : Wait;
    internal sealed class Timed(float seconds) : Wait
    {
        public float Length { get; } = seconds;
    }
    internal sealed class Condition(Func<bool> ready) : Wait
    {
        public Func<bool> Ready { get; } = ready;
    }
}
