namespace Pellmoor.Platform.Timing;

/// <summary>Frame and fixed-step time of one world, driven by its host; nothing here reads a wall clock.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;
    float scale = 1f;

    /// <summary>Global time scale: 0 freezes fixed steps, delayed calls, routine waits and value animations; frames go on.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled game seconds since the world started, read at the start of the frame.</summary>
    public float Now => (float)NowPrecise;
    public double NowPrecise { get; private set; }
    public double UnscaledNow { get; private set; }
    public long Frame { get; private set; }

    /// <summary>Fixed step length; a fixed-step handler moves by this much.</summary>
    public float FixedDelta => FixedStep;

    double accumulator;

    /// <summary>Scaled seconds since the last fixed step, less than one step: for drawing motion between steps.</summary>
    public float SinceFixedStep => (float)accumulator;

    internal int BeginFrame(float unscaledDelta)
    {
        Frame++;
        UnscaledDelta = unscaledDelta;
        Delta = unscaledDelta * scale;
        NowPrecise += Delta;
        UnscaledNow += unscaledDelta;
        accumulator += Delta;
        var steps = 0;
        // A tiny tolerance keeps 0.02 s of frame time from giving zero steps through rounding.
        while (accumulator >= FixedStep - 1e-7)
        {
            accumulator -= FixedStep;
            steps++;
        }
        return steps;
    }
}
