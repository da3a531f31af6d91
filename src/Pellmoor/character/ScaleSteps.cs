using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Tweens;

namespace Pellmoor.Character;

/// <summary>Scales an object through a list of sizes, one value animation after the other.</summary>
public static class ScaleSteps
{
    /// <param name="step">Called after each step with the number of steps done.</param>
    public static void Run(Transform t, (float Scale, float Time)[] steps, Action<int>? step = null, Action? done = null, int from = 0)
    {
        if (from >= steps.Length)
        {
            done?.Invoke();
            return;
        }
        var (scale, time) = steps[from];
        t.ScaleTo(scale, time).OnComplete(() =>
        {
            step?.Invoke(from + 1);
            Run(t, steps, step, done, from + 1);
        });
    }
}
