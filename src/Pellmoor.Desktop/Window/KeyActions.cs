using Pellmoor.Platform;
using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>Keys that stand in for the phone's own buttons.</summary>
public static class KeyActions
{
    /// <summary>
    /// Esc is the phone's back key: it first closes whatever the phone shows over the game, else opens settings
    /// the way their button does, and closes them the way resume does.
    /// </summary>
    public static void Handle(PhoneHost phone, FrameInput input, World world)
    {
        // F2 hides and shows the reward command panel, when the game was launched with it.
        if (input.KeyPressed(KeyboardKey.F2) && world.Find("Canvas/" + CommandPanelScene.Name) is { } panel) panel.SetActive(!panel.ActiveSelf);
        if (!input.KeyPressed(KeyboardKey.Escape) || phone.Back()) return;
        var settings = UIManger._instance?.SetPanel;
        if (settings == null || GameData._instance?.IsLoadPanel != true) return;
        if (settings.ActiveSelf) settings.GetComponent<SetPanel>()?.OnResume();
        else MainPanel._instance?.OnSetPanel();
    }
}
