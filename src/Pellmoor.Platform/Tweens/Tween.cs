namespace Pellmoor.Platform;

/// <summary>
/// A value animation: a pure function of its elapsed game time, so it can be finished or skipped at once.
/// Start values are taken when it first plays (after its delay).
/// </summary>
public class Tween
{
    internal Action? Capture;
    internal Action<float>? Apply;
    Action? onComplete, onStepComplete, onKill;
    bool captured;
    int completedLoops;

    internal Tween(object? owner, object? target, float duration)
    {
        Owner = owner;
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The component or scene object whose destruction ends this animation.</summary>
    public object? Owner { get; }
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
    public float Elapsed { get; private set; }
    internal bool InSequence { get; set; }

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
        var lastLoop = Loops < 0 ? completedLoops : Loops - 1;
        ApplyAt(lastLoop, 1f);
        IsComplete = true;
        onComplete?.Invoke();
    }

    internal void Advance(float delta)
    {
        if (!IsActive || IsPaused) return;
        Elapsed += delta;
        Seek(Elapsed);
    }

    /// <summary>Places the animation at a time since its start, running the callbacks it passes.</summary>
    internal void Seek(float time)
    {
        if (!IsActive) return;
        var t = time - Delay;
        if (t < 0f) return;
        EnsureCaptured();
        if (Duration <= 0f)
        {
            ApplyAt(Loops < 0 ? 0 : Loops - 1, 1f);
            Finish();
            return;
        }
        var loop = (int)(t / Duration);
        while (completedLoops < loop && (Loops < 0 || completedLoops < Loops))
        {
            ApplyAt(completedLoops, 1f);
            completedLoops++;
            if (Loops >= 0 && completedLoops >= Loops) { Finish(); return; }
            onStepComplete?.Invoke();
            if (!IsActive) return;
            Restarted(completedLoops);
        }
        ApplyAt(loop, (t - loop * Duration) / Duration);
    }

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
        var forward = LoopKind != LoopKind.Yoyo || loop % 2 == 0;
        ApplyProgress(forward ? local : 1f - local);
    }

    /// <summary>Applies a position within one loop, 0 to 1, before easing.</summary>
    protected virtual void ApplyProgress(float local) => Apply?.Invoke(Easing.Apply(Ease, local));

    /// <summary>Called when a new loop begins.</summary>
    protected virtual void Restarted(int loop) { }
}
