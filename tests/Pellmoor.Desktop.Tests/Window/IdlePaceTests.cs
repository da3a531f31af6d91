/*
 * Runs the game in a HeadlessHost and asks IdlePace.MainScreenAlone about its world in four
 * situations: loading, main screen alone, settings panel open, and climbing. The tests share the
 * static game state behind GameData._instance and UIManger._instance, so the host has to be
 * launched before either is read.
 */
using Pellmoor.Desktop.Window;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.UI;
using Pellmoor.State;

namespace Pellmoor.Desktop.Tests.Window;

/// <summary>When the window may slow down: only while the main screen shows alone, before a climb.</summary>
[Collection(OneWorldAtATime.Name)]
public sealed class IdlePaceTests
{
    /// <summary>
    /// Hands over a host that has run five seconds past launch; the caller disposes it. IsLoadPanel
    /// is true once loading has ended, the reverse of what its name suggests.
    /// </summary>
    static HeadlessHost Loaded()
    {
        var host = new HeadlessHost();
        Game.Launch(host.World);
        host.Wait(5f);
        Assert.True(GameData._instance!.IsLoadPanel, "the loading screen is over");
        return host;
    }

    [Fact]
    public void The_loading_screen_is_never_a_rest()
    {
        using var host = new HeadlessHost();
        Game.Launch(host.World);
        host.Frame();
        Assert.False(IdlePace.MainScreenAlone(host.World));
    }

    [Fact]
    public void The_main_screen_alone_rests_and_a_panel_over_it_does_not()
    {
        using var host = Loaded();
        Assert.True(IdlePace.MainScreenAlone(host.World));
        var settings = UIManger._instance!.SetPanel!;
        settings.SetActive(true);
        // A frame runs after each SetActive, so the answer is taken from a world that has stepped
        // with the change.
        host.Frame();
        Assert.False(IdlePace.MainScreenAlone(host.World));
        settings.SetActive(false);
        host.Frame();
        Assert.True(IdlePace.MainScreenAlone(host.World));
    }

    [Fact]
    public void A_climb_never_rests()
    {
        using var host = Loaded();
        host.World.Find("Canvas/MainPanel/StartPanel/StartArea")!.GetComponent<Button>()!.OnClick.Invoke();
        host.Wait(3f);
        Assert.True(GameData._instance!.StartGame);
        Assert.False(IdlePace.MainScreenAlone(host.World));
    }
}
