/*
 * Holds click handlers and runs them in the order they were added.
 */
namespace Pellmoor.Platform.UI;

/// <summary>Click handlers of a button or tick box.</summary>
public sealed class ClickEvent
{
    readonly List<Action> listeners = new();

    public void AddListener(Action action) => listeners.Add(action);
    public void RemoveListener(Action action) => listeners.Remove(action);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    public void Invoke()
    {
        // Loops over a copy, so a handler may add or remove listeners while this runs.
        foreach (var l in listeners.ToArray()) l();
    }
}
