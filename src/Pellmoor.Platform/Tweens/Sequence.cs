namespace Pellmoor.Platform.Tweens;

/// <summary>Animations and callbacks placed on one time line; appended items follow each other.</summary>
public sealed class Sequence : Tween
{
    // Kept in time order, so callbacks passed within one long frame still run in the order they were placed.
    readonly List<(float at, Tween? tween, Action? callback)> items = new();
    readonly HashSet<Action> fired = new(ReferenceEqualityComparer.Instance);
    float lastStart;
    float played = -1f;

    internal Sequence(ITweenOwner owner) : base(owner, null, 0f) => SetEase(Ease.Linear);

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
        Place(at, tween, null);
        Duration = Math.Max(Duration, at + tween.Span);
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
        // Wrapped so that one action placed twice still runs twice.
        Action once = () => callback();
        Place(at, null, once);
        Duration = Math.Max(Duration, at);
        return this;
    }

    void Place(float at, Tween? tween, Action? callback)
    {
        var index = items.FindLastIndex(i => i.at <= at) + 1;
        items.Insert(index, (at, tween, callback));
    }

    protected override void ApplyProgress(float local)
    {
        var time = Easing.Apply(Ease, local) * Duration;
        if (PlayingBackward)
        {
            for (var i = items.Count - 1; i >= 0; i--) items[i].tween?.Pose(time - items[i].at);
            played = time;
            return;
        }
        // Stop at every start and end passed since the last update, so one long frame keeps their order.
        foreach (var moment in Moments())
        {
            if (moment <= played || moment >= time) continue;
            PlayTo(moment);
            if (!IsActive) return;
        }
        PlayTo(time);
        played = time;
    }

    IEnumerable<float> Moments() =>
        items.SelectMany(i => i.tween == null ? [i.at] : new[] { i.at, i.at + i.tween.Span }).Order().ToArray();

    void PlayTo(float time)
    {
        foreach (var (at, tween, callback) in items.ToArray())
        {
            if (time + 1e-5f < at) break;
            if (tween != null) tween.Seek(time - at);
            else if (fired.Add(callback!)) callback!();
            if (!IsActive) return;
        }
    }

    protected override void Restarted(int loop)
    {
        if (LoopKind == LoopKind.Yoyo && loop % 2 == 1) return;
        fired.Clear();
        played = -1f;
        foreach (var item in items) item.tween?.Rewind();
    }
}
