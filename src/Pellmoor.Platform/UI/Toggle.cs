/*
 * Keeps a tick box's state; UiSystem.Click flips IsOn, whose setter updates the checkmark before
 * calling listeners.
 */
using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

public sealed class Toggle : Component
{
    readonly List<Action<bool>> listeners = new();
    bool isOn;

    /// <summary>Shown while the box is ticked.</summary>
    public SceneObject? Checkmark { get; set; }
    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            // An unchanged value notifies nobody, so a listener may write it back without
            // recursing.
            if (isOn == value) return;
            isOn = value;
            Checkmark?.SetActive(value);
            // Iterates a copy, so a listener may add or clear listeners meanwhile.
            foreach (var l in listeners.ToArray()) l(value);
        }
    }

    public void AddListener(Action<bool> action) => listeners.Add(action);
    public void RemoveAllListeners() => listeners.Clear();
}
