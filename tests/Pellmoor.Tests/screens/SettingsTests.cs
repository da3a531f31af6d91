/*
 * Opens the settings screen from the main screen and checks that each switch or button changes the
 * saved value, the running game and the picture together. OnLevel prepares most tests: it loads a
 * save at a level, optionally starts a run, and clicks the settings button. The run matters,
 * because the restart button and the pausing exist only inside one. The last test measures the
 * layout of the screen in both situations and compares them.
 */
using Pellmoor.Platform.Audio;
using Pellmoor.Platform.UI;
using Pellmoor.Scene;
using Pellmoor.Screens;
using Pellmoor.State;
using Quillfen;

namespace Pellmoor.Tests.Screens;

/// <summary>The settings screen: sound and vibration switches, privacy, resume and restart.</summary>
public class SettingsTests
{
    const string Sound = "Canvas/SetPanel/Sonnd";

    /// <summary>
    /// The game is returned open, with the settings screen already up; the caller owns it and has
    /// to dispose of it.
    /// </summary>
    static HeadlessGame OnLevel(int level, bool running = false)
    {
        var run = new HeadlessGame(save: s => s.SetInt(PlayeData.Level, level));
        if (running) run.Started();
        else run.Loaded();
        run.Click("Canvas/MainPanel/SetBut");
        return run;
    }

    [Fact]
    public void Sound_off_and_on_again_on_level_5_restarts_the_third_track()
    {
        using var run = OnLevel(5);
        // This is the live event list, not a snapshot, so clearing it after switching off leaves
        // only what switching on again adds.
        var audio = run.Host.Audio.Events;
        var clicks = run.Find("AudioManager/ButAudio").GetComponent<SoundSource>()!;
        var clicksBefore = clicks.Plays;
        Assert.True(run.Find("Canvas/SetPanel/Sonnd/SonndON").ActiveSelf);

        run.Click(Sound);
        // Switching off still plays the button's click, while switching on plays none: the count
        // is one higher after both clicks.
        Assert.Equal(clicksBefore + 1, clicks.Plays);
        // The stored value is inverted: 1 means sound off and 0 means sound on. The vibration
        // switch follows the same rule.
        Assert.Equal(1, run.Store.GetInt(PlayeData.SonndData));
        Assert.True(AudioManager._instance!.IsCloseAudio);
        Assert.False(run.Find("Canvas/SetPanel/Sonnd/SonndON").ActiveSelf);
        Assert.False(run.Find("AudioManager/BgAudio3").GetComponent<SoundSource>()!.IsPlaying);
        audio.Clear();

        run.Click(Sound);
        Assert.Equal(clicksBefore + 1, clicks.Plays);
        Assert.Equal(0, run.Store.GetInt(PlayeData.SonndData));
        Assert.False(AudioManager._instance.IsCloseAudio);
        Assert.True(run.Find("Canvas/SetPanel/Sonnd/SonndON").ActiveSelf);
        Assert.Equal(["play " + Clips.Music3], audio);
    }

    [Fact]
    public void The_vibration_switch_is_saved_and_mirrored()
    {
        using var run = OnLevel(1);
        run.Click("Canvas/SetPanel/Shock");
        Assert.Equal(1, run.Store.GetInt(PlayeData.ShockData));
        Assert.True(GameManger._instance!.IsCloseShock);
        Assert.False(run.Find("Canvas/SetPanel/Shock/ShockON").ActiveSelf);
        run.Click("Canvas/SetPanel/Shock");
        Assert.Equal(0, run.Store.GetInt(PlayeData.ShockData));
        Assert.False(GameManger._instance.IsCloseShock);
    }

    [Fact]
    public void Saved_switches_show_when_the_screen_opens()
    {
        using var run = new HeadlessGame(save: s =>
        {
            s.SetInt(PlayeData.SonndData, 1);
            s.SetInt(PlayeData.ShockData, 1);
        }).Loaded();
        // Checked before the screen is opened, so the saved switch must take effect while the game
        // loads and not only when the settings show it.
        Assert.True(AudioManager._instance!.IsCloseAudio);
        run.Click("Canvas/MainPanel/SetBut");
        Assert.False(run.Find("Canvas/SetPanel/Sonnd/SonndON").ActiveSelf);
        Assert.False(run.Find("Canvas/SetPanel/Shock/ShockON").ActiveSelf);
    }

    [Fact]
    public void The_privacy_button_asks_the_host_for_notice_100()
    {
        using var run = OnLevel(1);
        run.NewHostCalls();
        run.Click("Canvas/SetPanel/Yingsi");
        Assert.Equal(["ShowBanner(100)"], run.NewHostCalls());
    }

    [Fact]
    public void Between_runs_there_is_no_restart_and_resume_only_closes()
    {
        using var run = OnLevel(1);
        Assert.False(run.Find("Canvas/SetPanel/StartBut").ActiveSelf);
        Assert.False(run.Level.IsSuspend);
        run.Click("Canvas/SetPanel/Resume");
        Assert.False(run.Ui.SetPanel!.ActiveSelf);
        // Closing the screen between runs must not set the boards disappearing; that is resumed
        // only if a run was paused.
        Assert.False(run.Level.IsStart);
    }

    [Fact]
    public void During_a_run_the_screen_pauses_the_disappearing_and_resume_lets_it_go_on()
    {
        using var run = OnLevel(2, running: true);
        Assert.True(run.Find("Canvas/SetPanel/StartBut").ActiveSelf);
        Assert.True(run.Level.IsSuspend);
        run.Click("Canvas/SetPanel/Resume");
        Assert.True(run.Level.IsStart);
        Assert.False(run.Ui.SetPanel!.ActiveSelf);
    }

    [Fact]
    public void Restart_keeps_the_boards_laid_and_returns_with_way_1()
    {
        // Built without OnLevel, because boards have to be laid before the settings screen opens.
        using var run = new HeadlessGame(save: s => s.SetInt(PlayeData.Level, 2)).WithoutRewardPopups().Started();
        var point = run.Host.ScenePoint()!.Value;
        run.Host.Tap(point);
        run.Host.Wait(2f);
        var laid = run.Data.MovePos.Count;
        // Makes sure that a real column exists, so the saved count compared below is not trivially
        // zero.
        Assert.True(laid >= 2);
        var ways = new List<object?>();
        EventUtil.AddListener(EventEnum.ReturnMain, ways.Add);
        run.Click("Canvas/MainPanel/SetBut");
        run.NewHostCalls();

        run.Click("Canvas/SetPanel/StartBut/Restart");
        // No wait comes before this check: unlike a retry from the fail card, a restart returns at
        // once.
        Assert.Equal([1], ways);
        Assert.Equal(laid, run.Store.GetFloat(PlayeData.ColumnObjNum));
        Assert.Equal(["ShowChaPing"], run.NewHostCalls());
        Assert.False(run.Ui.SetPanel!.ActiveSelf);
        Assert.False(run.Data.StartGame);
        Assert.Equal(2, run.Store.GetInt(PlayeData.Level));
    }

    [Fact]
    public void Outside_a_run_the_rows_close_up_where_the_restart_stands_in_a_run_and_the_card_ends_as_close_under_them()
    {
        // The largest gap between two rows of buttons, and the card's margin below the last.
        static (float Gap, float Margin) Spacing(HeadlessGame run)
        {
            var panel = run.Ui.SetPanel!;
            // Only visible buttons count, sorted from top to bottom since Y grows upwards.
            var rows = panel.GetComponentsInChildren<Button>().Where(b => b.Object.ActiveInHierarchy)
                .Select(b => b.GetComponent<UiRect>()!.CanvasRect).OrderByDescending(r => r.Min.Y).ToList();
            // The gap runs from the upper button's bottom to the lower one's top: bottoms at 300
            // and 200 with a lower height of 60 give 300 - 260 = 40. Buttons side by side give a
            // negative value, which Max passes over.
            var gap = rows.Zip(rows.Skip(1), (above, below) => above.Min.Y - (below.Min.Y + below.Size.Y)).Max();
            var card = panel.GetComponent<SetPanel>()!.Card!.GetComponent<UiRect>()!.CanvasRect;
            return (gap, rows[^1].Min.Y - card.Min.Y);
        }
        (float Gap, float Margin) inRun, outside;
        // Both games are on level 1, so the run is the only difference, and each is disposed of
        // before the next begins.
        using (var run = OnLevel(1, running: true)) inRun = Spacing(run);
        using (var run = OnLevel(1)) outside = Spacing(run);
        // The gap is limited on one side only: rows may stand closer outside a run, but not more
        // than half a unit further apart. The bottom margin has to match both ways.
        Assert.True(outside.Gap <= inRun.Gap + 0.5f, $"a gap of {outside.Gap} outside a run, {inRun.Gap} in one");
        Assert.Equal(inRun.Margin, outside.Margin, 0.5f);
    }
}
