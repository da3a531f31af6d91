using Pellmoor.Platform;

namespace Pellmoor;

public static class PopupButtons
{
    /// <summary>A popup's Show replaces its buttons' handlers, so a popup shown again never pays twice.</summary>
    public static void Rebind(this Button? button, Action handler)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
