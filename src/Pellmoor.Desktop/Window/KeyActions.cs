using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>Keys that stand in for the phone's own buttons.</summary>
public static class KeyActions
{
    /// <summary>
    /// Esc is the phone's back key: it first closes whatever the phone shows over the game, else opens settings
    /// the way their button does, and closes them the way resume does.
    /// </summary>
    public static void Handle(PhoneHost phone, FrameInput input)
    {
        if (!input.KeyPressed(KeyboardKey.Escape) || phone.Back()) return;
        var settings = UIManger._instance?.SetPanel;
        if (settings == null || GameData._instance?.IsLoadPanel != true) return;
        if (settings.ActiveSelf) settings.GetComponent<SetPanel>()?.OnResume();
        else MainPanel._instance?.OnSetPanel();
    }
}
