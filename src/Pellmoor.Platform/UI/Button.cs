using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>False for a hidden hot spot, which is for fingers that know it: the keys pass it by.</summary>
    public bool Focusable { get; set; } = true;
}
