using Pellmoor.Desktop.Phone;
using Pellmoor.Platform;
using Pellmoor.Scene.Ui;
using Pellmoor.Screens;
using Pellmoor.State;
using Raylib_cs;

namespace Pellmoor.Desktop.Input;

/// <summary>Keys that stand in for the phone's own buttons.</summary>
public static class KeyActions
{
    /// <summary>
    /// Esc is the phone's back key: it first closes whatever the phone shows over the game, else opens settings
    /// the way their button does, and closes them the way resume does. Returns the game operation it called, as
    /// <c>Type.Operation</c>, for a recording of the play; null when it called none.
    /// </summary>
    public static string? Handle(PhoneHost phone, FrameInput input, World world)
    {
        // F2 hides and shows the reward command panel, when the game was launched with it.
        if (input.KeyPressed(KeyboardKey.F2) && world.Find("Canvas/" + CommandPanelScene.Name) is { } panel) panel.SetActive(!panel.ActiveSelf);
        if (SkipsBoard(input)) return nameof(RankContent) + "." + nameof(RankContent.Skip);
        if (!input.KeyPressed(KeyboardKey.Escape) || phone.Back()) return null;
        var settings = UIManger._instance?.SetPanel;
        if (settings == null || GameData._instance?.IsLoadPanel != true) return null;
        if (settings.ActiveSelf && settings.GetComponent<SetPanel>() is { } setPanel)
        {
            setPanel.OnResume();
            return nameof(SetPanel) + "." + nameof(SetPanel.OnResume);
        }
        if (settings.ActiveSelf || MainPanel._instance is not { } main) return null;
        main.OnSetPanel();
        return nameof(MainPanel) + "." + nameof(MainPanel.OnSetPanel);
    }

    /// <summary>Enter skips the leaderboard's count-up as a tap does (Space is a tap already); Alt+Enter is the window's.</summary>
    static bool SkipsBoard(FrameInput input)
    {
        if (!input.KeyPressed(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) return false;
        if (UIManger._instance?.RankPanel is not { IsActiveAndEnabled: true } board) return false;
        board.Skip();
        return true;
    }
}
