/*
 * Drives a headless game through the desktop section of the settings by clicks and key taps, then
 * reads back label texts, panel flags and kept preferences. Opened() does the shared walk: it
 * loads the game, opens the settings and then the section, and the tests go on from there with
 * paths built on the Section prefix. The keyboard test makes the same walk by keys alone. What
 * must outlast a session is checked after Restart() or in the store that Reopened() gives.
 */
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;
using Pellmoor.Screens;
using Pellmoor.State;
using Pellmoor.Testing;

namespace Pellmoor.Tests.Screens;

/// <summary>
/// The desktop section of the settings: language switched live and kept, the volumes, fullscreen, reduced motion and
/// the controls page, reached by mouse and by keys alike.
/// </summary>
public class DesktopSettingsTests
{
    /// <summary>
    /// A name that Find does not know makes .Value throw while the class is being initialised, so
    /// every test here would fail, not only the one on keys.
    /// </summary>
    static readonly Binding Esc = Bindings.Find(InputDevice.Keyboard, "Esc")!.Value;
    static readonly Binding Enter = Bindings.Find(InputDevice.Keyboard, "Enter")!.Value;
    static readonly Binding Tab = Bindings.Find(InputDevice.Keyboard, "Tab")!.Value;

    const string Section = "Canvas/DesktopSetPanel/Card/";

    /// <summary>
    /// The order of the clicks matters: the section's button sits on the settings panel, which the
    /// first click opens. The caller owns the returned game and disposes it.
    /// </summary>
    static HeadlessGame Opened(GameSettings? settings = null, SystemLanguage language = SystemLanguage.English)
    {
        var run = new HeadlessGame(options: new HeadlessOptions { Language = language }, settings: settings).Loaded();
        run.Click("Canvas/MainPanel/SetBut");
        run.Click("Canvas/SetPanel/DesktopSet");
        return run;
    }

    static string Label(HeadlessGame run, string path) => run.Find(path).GetComponent<Text>()!.Plain;

    [Fact]
    public void The_language_switches_every_label_at_once_and_is_kept_for_the_next_start()
    {
        using var run = Opened();
        Assert.Equal("SETTINGS", Label(run, "Canvas/SetPanel/Ribbon/Title"));
        run.Click(Section + "Chinese");
        Assert.Equal("设置", Label(run, "Canvas/SetPanel/Ribbon/Title"));
        Assert.Equal("点击屏幕开始攀爬", Label(run, "Canvas/MainPanel/StartPanel/StartTips"));
        Assert.Equal("更多设置", Label(run, Section + "Ribbon/Title"));
        Assert.Equal(DesktopPrefs.Chinese, run.Store.GetInt(DesktopPrefs.LanguageKey));
        // Nothing is clicked after the restart, so the Chinese label can only come from the kept
        // choice.
        run.Restart();
        run.Loaded();
        Assert.Equal("点击屏幕开始攀爬", Label(run, "Canvas/MainPanel/StartPanel/StartTips"));
    }

    [Fact]
    public void A_language_given_on_the_command_line_wins_over_the_kept_choice()
    {
        // The store holds Chinese before the game starts while the settings ask for "en"; the
        // English label below shows which of the two won.
        using var run = new HeadlessGame(s => s.SetInt(DesktopPrefs.LanguageKey, DesktopPrefs.Chinese), settings: GameSettings.Default with { Language = "en" }).Loaded();
        Assert.Equal("TAP TO CLIMB", Label(run, "Canvas/MainPanel/StartPanel/StartTips"));
    }

    [Fact]
    public void The_volumes_step_from_0_to_10_and_are_kept()
    {
        using var run = Opened();
        Assert.Equal("10", Label(run, Section + "MusicValue"));
        // The volume already stands at 10, so this step up must leave it there.
        run.Click(Section + "MusicUp");
        Assert.Equal(10, DesktopPrefs.GetMusicVolume());
        // Ten clicks take 10 down to 0; the last two must change nothing.
        for (var i = 0; i < 12; i++) run.Click(Section + "MusicDown");
        Assert.Equal("0", Label(run, Section + "MusicValue"));
        // Two steps from 10 give 8, while the music stays at 0: the two volumes move apart from
        // each other.
        run.Click(Section + "EffectsDown");
        run.Click(Section + "EffectsDown");
        Assert.Equal("8", Label(run, Section + "EffectsValue"));
        var kept = run.Reopened();
        Assert.Equal((0, 8), (kept.GetInt(DesktopPrefs.MusicVolumeKey), kept.GetInt(DesktopPrefs.EffectsVolumeKey)));
    }

    [Fact]
    public void Fullscreen_asks_the_display_and_reduced_motion_is_kept_and_stills_the_hints()
    {
        using var run = Opened();
        // Found while still switched off and then held, so the same object can be read again after
        // the click.
        var on = run.Find(Section + "Fullscreen/FullscreenON");
        Assert.False(on.ActiveSelf);
        run.Click(Section + "Fullscreen");
        Assert.True(run.World.Services.Display.Fullscreen);
        Assert.True(on.ActiveSelf);
        run.Click(Section + "ReducedMotion");
        Assert.True(DesktopPrefs.GetReducedMotion());
        Assert.True(run.Find(Section + "ReducedMotion/ReducedMotionON").ActiveSelf);
        Assert.Equal(1, run.Reopened().GetInt(DesktopPrefs.ReducedMotionKey));
    }

    [Fact]
    public void The_keys_reach_the_section_and_its_controls_page_and_go_back_one_step_at_a_time()
    {
        using var run = new HeadlessGame().Loaded();
        // From the main screen Esc opens the settings; further down the same key closes what is
        // open.
        run.Host.KeyTap(Esc);
        Assert.True(run.Ui.SetPanel!.ActiveSelf);
        while (run.World.Focus.Current?.Object.Name != "DesktopSet") run.Host.KeyTap(Tab);
        // Tab was tapped until the focus reached the button by name, so the number of stops before
        // it does not matter here.
        run.Host.KeyTap(Enter);
        var section = run.Find("Canvas/DesktopSetPanel");
        Assert.True(section.ActiveSelf);
        while (run.World.Focus.Current?.Object.Name != "Controls") run.Host.KeyTap(Tab);
        run.Host.KeyTap(Enter);
        var page = run.Find("Canvas/ControlsPage");
        Assert.True(page.ActiveSelf);
        var lines = page.GetComponentsInChildren<Text>().Select(t => t.Plain).ToList();
        Assert.Contains("Enter: press the focused button", lines);
        Assert.Contains("(A): press the focused button", lines);
        Assert.Contains("Esc: leave a popup or the settings", lines);
        // The panels are listed innermost first, in the order Esc must close them: one tap for the
        // page, one for the section, one for the settings.
        foreach (var (panel, open) in new[] { (page, false), (section, false), (run.Ui.SetPanel!, false) })
        {
            run.Host.KeyTap(Esc);
            Assert.Equal(open, panel.ActiveSelf);
        }
    }
}
