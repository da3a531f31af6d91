using Pellmoor.Screens;
using Pellmoor.State;

namespace Pellmoor.Controls;

/// <summary>
/// A phone suspends a game it sends to the background; a desktop window behind another keeps running, and from
/// level 2 on the boards would fall away under a climber whose player has only looked at another window. So when the
/// window goes to the background during a run, the settings come up as the menu key opens them: they hold the boards,
/// and CONTINUE goes on where the player left. Outside a run, once it has ended, or with a popup already up (which
/// holds the boards itself), nothing changes.
/// </summary>
public static class PauseWhenAway
{
    public static void WindowLeft()
    {
        if (GameData._instance is not { IsLoadPanel: true, StartGame: true, Isfail: false, IsWin: false }) return;
        if (MainPanel._instance is not { } main || main.World.Focus.TopScope() is { IsHint: false }) return;
        main.OnSetPanel();
    }
}
