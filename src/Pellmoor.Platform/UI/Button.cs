using System.Numerics;

namespace Pellmoor.Platform;

public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
}
