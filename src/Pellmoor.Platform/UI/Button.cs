using Pellmoor.Platform.Scene;

namespace Pellmoor.Platform.UI;

public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
}
