namespace Pellmoor.Platform.Tweens;

/// <summary>
/// A value animation: a pure function of its elapsed game time, so it can be finished or skipped at once.
/// Start values are taken when it first plays (after its delay).
/// </summary>
public class Tween
{
    // Frame times are floats; sixty of them can add up to a hair under one second. Within this, a loop has ended.
    const double Tolerance = 1e-5;

    internal Action? Capture;
    internal Action<float>? Apply;
    Action? onComplete, onStepComplete, onKill;
    bool captured;
    int completedLoops;
    double elapsed;

    internal Tween(ITweenOwner owner, object? target, float duration)
    {
        Owner = owner;
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>What this animation belongs to; its destruction ends it.</summary>
    public ITweenOwner Owner { get; }
    /// <summary>What is animated (a transform, a material, a widget), for killing by target.</summary>
    public object? Target { get; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopKind LoopKind { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;
    /// <summary>Game seconds played so far, the delay included.</summary>
    public float Elapsed => (float)elapsed;
    internal bool InSequence { get; set; }
    /// <summary>The frame it was made in: that frame's time had passed before it existed, so it starts with the next.</summary>
    internal long BornFrame { get; set; }
    /// <summary>True while the current loop of a back-and-forth animation runs backwards.</summary>
    protected bool PlayingBackward { get; private set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }

    /// <summary>Plays the animation this many times (-1: for ever), restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart) { Loops = loops == 0 ? 1 : loops; LoopKind = kind; return this; }

    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnStepComplete(Action action) { onStepComplete += action; return this; }
    public Tween OnKill(Action action) { onKill += action; return this; }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the animation where it is; with complete, first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (IsKilled) return;
        IsKilled = true;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end (the end of the last loop; an endless one ends where its current loop ends).</summary>
    public void Complete()
    {
        if (!IsActive) return;
        EnsureCaptured();
        ApplyAt(Loops < 0 ? completedLoops : Loops - 1, 1f);
        IsComplete = true;
        onComplete?.Invoke();
    }

    internal void Advance(float delta)
    {
        if (!IsActive || IsPaused) return;
        elapsed += delta;
        Seek(elapsed);
    }

    /// <summary>Places the animation at a time since its start, running the callbacks it passes.</summary>
    internal void Seek(double time)
    {
        if (!IsActive) return;
        var t = time - Delay;
        if (t < -Tolerance) return;
        EnsureCaptured();
        if (Duration <= 0f)
        {
            ApplyAt(Loops < 0 ? 0 : Loops - 1, 1f);
            Finish();
            return;
        }
        var loop = LoopAt(t);
        while (completedLoops < loop)
        {
            ApplyAt(completedLoops, 1f);
            completedLoops++;
            if (Loops >= 0 && completedLoops >= Loops) { Finish(); return; }
            onStepComplete?.Invoke();
            if (!IsActive) return;
            Restarted(completedLoops);
        }
        ApplyAt(loop, Fraction(t, loop));
    }

    /// <summary>Shows the animation at a time since its start without running callbacks (a sequence playing backwards).</summary>
    internal void Pose(double time)
    {
        var t = time - Delay;
        if (t < -Tolerance)
        {
            if (captured) ApplyAt(0, 0f);
            return;
        }
        EnsureCaptured();
        if (Duration <= 0f) { ApplyAt(Loops < 0 ? 0 : Loops - 1, 1f); return; }
        var loop = LoopAt(t);
        if (Loops >= 0 && loop >= Loops) ApplyAt(Loops - 1, 1f);
        else ApplyAt(loop, Fraction(t, loop));
    }

    /// <summary>Makes the animation playable again from its first loop, keeping the start values it took.</summary>
    internal void Rewind()
    {
        if (IsKilled) return;
        IsComplete = false;
        completedLoops = 0;
        elapsed = 0;
        Restarted(0);
    }

    /// <summary>Total length with every loop and the delay; endless loops count once.</summary>
    internal float Span => Delay + Duration * Math.Max(1, Loops);

    int LoopAt(double t) => (int)Math.Floor((t + Tolerance) / Duration);

    float Fraction(double t, int loop) => (float)Math.Clamp((t - loop * (double)Duration) / Duration, 0, 1);

    void Finish()
    {
        if (!IsActive) return;
        IsComplete = true;
        onStepComplete?.Invoke();
        onComplete?.Invoke();
    }

    void EnsureCaptured()
    {
        if (captured) return;
        captured = true;
        Capture?.Invoke();
    }

    void ApplyAt(int loop, float local)
    {
        PlayingBackward = LoopKind == LoopKind.Yoyo && loop % 2 == 1;
        ApplyProgress(PlayingBackward ? 1f - local : local);
    }

    /// <summary>Applies a position within one loop, 0 to 1, before easing.</summary>
    protected virtual void ApplyProgress(float local) => Apply?.Invoke(Easing.Apply(Ease, local));

    /// <summary>Called when a new loop begins.</summary>
    protected virtual void Restarted(int loop) { }
}
