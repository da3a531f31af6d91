using Raylib_cs;

namespace Pellmoor.Desktop;

/// <summary>Keys that stand in for the phone's own buttons.</summary>
public static class KeyActions
{
    /// <summary>Esc opens settings the way its button does, and closes them the way resume does.</summary>
    public static void Handle()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.Escape)) return;
        var settings = UIManger._instance?.SetPanel;
        if (settings == null || GameData._instance?.IsLoadPanel != true) return;
        if (settings.ActiveSelf) settings.GetComponent<SetPanel>()?.OnResume();
        else MainPanel._instance?.OnSetPanel();
    }
}
