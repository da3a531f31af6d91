namespace Pellmoor.Platform;

/// <summary>Animations and callbacks placed on one time line; appended items follow each other.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float at, Tween? tween, Action? callback)> items = new();
    readonly HashSet<int> fired = new();
    float lastStart;

    internal Sequence(object? owner) : base(owner, null, 0f) => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        lastStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Starts with the item appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.InSequence = true;
        items.Add((at, tween, null));
        var loops = Math.Max(1, tween.Loops);
        Duration = Math.Max(Duration, at + tween.Delay + tween.Duration * loops);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        items.Add((at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void ApplyProgress(float local)
    {
        var time = Easing.Apply(Ease, local) * Duration;
        for (var i = 0; i < items.Count; i++)
        {
            var (at, tween, callback) = items[i];
            if (time + 1e-6f < at) continue;
            if (tween != null) tween.Seek(time - at);
            else if (fired.Add(i)) callback!();
            if (!IsActive) return;
        }
    }

    protected override void Restarted(int loop) => fired.Clear();
}
