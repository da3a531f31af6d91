using System.Numerics;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Input;
using Pellmoor.Desktop.Recording;
using Pellmoor.Host;
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.Screens;
using Pellmoor.State;
using Pellmoor.Platform.Input;
using Pellmoor.Controls;
using Pellmoor.Platform.UI;

namespace Pellmoor.Desktop.Tests.Recording;

/// <summary>
/// A play on frames of uneven length, fed to the recorder as the window feeds it, replays in the sim to the very values
/// it saved: quick taps inside one frame, drags, a release off the canvas, a stall of the clock, the keys and the
/// pad, and a video answer.
/// </summary>
[Collection(OneWorldAtATime.Name)]
public sealed class RecorderTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Random random = new(12);

    public void Dispose() => folder.Dispose();

    sealed class RecordedPlay(HeadlessHost host, Recorder recorder, Random random)
    {
        public World World => host.World;

        /// <summary>Frames of a window: mostly near 1/60 s, some long, as vsync and a busy machine give them.</summary>
        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var dt = random.Next(8) == 0 ? 0.02f + (float)random.NextDouble() * 0.08f : 0.014f + (float)random.NextDouble() * 0.005f;
                recorder.BeginFrame();
                host.Frame(dt);
                recorder.Frame(World, dt);
            }
        }

        /// <summary>A press tells the game the pointer is in use, as the window's mouse does.</summary>
        public void Press(Vector2 at)
        {
            World.Input.SetPointer(true, at);
            World.Controls.Pointer();
        }
        public void Release(Vector2 at) => World.Input.SetPointer(false, at);

        public void Move(Vector2 at)
        {
            World.Input.MovePointer(at);
            World.Controls.Pointer();
        }

        /// <summary>Pressed and let go before the frame that reads it, as a click inside one window frame is.</summary>
        public void QuickTap(Vector2 at)
        {
            Press(at);
            Release(at);
            Frames(2);
        }

        /// <summary>A key or pad button pressed before one frame and let go before the next, as the window reports it.</summary>
        public void Key(InputDevice device, string name, int frames = 1)
        {
            var binding = Bindings.Find(device, name)!.Value;
            World.Controls.Set(binding, true);
            Frames(frames);
            World.Controls.Set(binding, false);
            Frames(1);
        }

        public void Stall(int seconds) => host.Clock.Advance(seconds);

        /// <summary>The window goes behind another, as the window reports it before a frame.</summary>
        public void WindowLeft()
        {
            recorder.WindowLeft();
            PauseWhenAway.WindowLeft();
            Frames(20);
        }

        public void VideoFails()
        {
            host.HostMessage(HostMessages.Bridge, HostMessages.VideoRewardFail);
            recorder.Video(false);
        }
    }

    static Vector2 Centre(World world, string path) => world.Find(path)?.GetComponent<UiRect>()?.CanvasCentre ?? throw new InvalidOperationException(path + " is not shown");

    string Record(string dataDir)
    {
        var script = new StringWriter { NewLine = "\n" };
        using var store = SqlitePrefs.Open(Path.Combine(dataDir, DataFolder.FileName), new MemoryLog());
        // The launch falls inside a second: the game reads the recording's clock, which starts on the second written.
        Recorder? made = null;
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Store = store,
            Seed = 41,
            Clock = new DateTime(2026, 1, 1, 9, 1, 51, 600, DateTimeKind.Local),
            ReadClock = wall => (made = new Recorder(script, new DesktopOptions(), 41, wall, SystemLanguage.English, new MemoryLog())).Clock,
        });
        using (var recorder = made!)
        {
            Game.Launch(host.World, GameSettings.Default);
            recorder.Started();
            var play = new RecordedPlay(host, recorder, random);
            play.Frames(300);
            play.QuickTap(KeyControls.FingerSpot(play.World));
            play.Frames(30);
            for (var i = 0; i < 4; i++) play.QuickTap(KeyControls.FingerSpot(play.World));
            var spot = KeyControls.FingerSpot(play.World);
            play.Press(spot);
            for (var i = 0; i < 120; i++)
            {
                play.Press(spot + new Vector2(i % 7, -i % 5));
                play.Frames(1);
            }
            play.Release(new Vector2(-1, -1));
            play.Frames(20);
            play.Stall(6);
            play.Key(InputDevice.Keyboard, "Esc");
            play.Frames(20);
            play.VideoFails();
            play.QuickTap(Centre(play.World, "Canvas/SetPanel/StartBut/Restart"));
            play.Frames(120);
            play.Press(KeyControls.FingerSpot(play.World));
            play.Frames(90);
            play.Release(KeyControls.FingerSpot(play.World));
            play.Frames(10);
            play.WindowLeft();
            play.QuickTap(Centre(play.World, "Canvas/SetPanel/Resume"));
            // The keys and the pad climb, and move focus from the keys to the mouse and back.
            play.Key(InputDevice.Keyboard, "Space", 60);
            play.Key(InputDevice.Pad, "RT", 45);
            play.Key(InputDevice.Keyboard, "Down");
            play.Move(new Vector2(200, 300));
            play.Frames(3);
            play.Key(InputDevice.Pad, "A", 30);
        }
        return script.ToString();
    }

    [Fact]
    public void A_recorded_play_replays_in_the_sim_to_the_same_saved_values()
    {
        var played = Directory.CreateDirectory(folder.File("played")).FullName;
        var replayed = Directory.CreateDirectory(folder.File("replayed")).FullName;
        foreach (var dir in new[] { played, replayed }) Saves.WriteTo(dir, (PlayeData.GuideId, 1));
        var script = Record(played);
        foreach (var form in new[] { "\nseed 41\n", "\nlang en\n", "\nclock 2026-01-01T09:01:51\n", "\nstart\n", "\nrelease -1 1281\n", "\nmove ", "\nkey press Esc\n", "\npad release RT\n", "\nkey press Space\n", "\nvideo fail\n", "\ninvoke PauseWhenAway.WindowLeft\nframe " })
            Assert.Contains(form, script);
        Assert.Equal(2, System.Text.RegularExpressions.Regex.Count(script, @"\nclock 2026-01-01T09:0\d:\d\d\n"));

        var replay = SimRun.Of(script, replayed);
        Assert.True(replay.ExitCode == 0, replay.Error);
        Assert.True(Saves.Stored(played, PlayeData.Gold) is float gold && gold > 0, "the play climbed no board");
        Assert.True(Saves.Stored(played, PlayeData.ColumnObjNum) is float columns && columns > 0, "the restart kept no column");
        Assert.Equal(Saves.Describe(played), Saves.Describe(replayed));
    }

    [Fact]
    public void The_game_reads_the_clock_the_replay_will_have_and_a_stall_sets_it_again()
    {
        // The wall clock is a second's fraction ahead of what the script can say; a stamp saved from it could fall on
        // the next of a day stamp's 128-second steps where the replay's does not.
        var script = new StringWriter { NewLine = "\n" };
        using var host = new HeadlessHost(new HeadlessOptions { Clock = new DateTime(2026, 1, 1, 9, 1, 51, 900, DateTimeKind.Local) });
        using var recorder = new Recorder(script, new DesktopOptions(), 1, host.Clock, SystemLanguage.English, new MemoryLog());
        var launch = new DateTime(2026, 1, 1, 9, 1, 51, DateTimeKind.Local);
        Assert.Equal(launch, recorder.Clock.Now);
        for (var i = 0; i < 4; i++)
        {
            recorder.BeginFrame();
            host.Frame(0.25f);
            recorder.Frame(host.World, 0.25f);
        }
        Assert.Equal(launch.AddSeconds(1), recorder.Clock.Now);
        host.Clock.Advance(5);
        recorder.BeginFrame();
        Assert.Equal(new DateTime(2026, 1, 1, 9, 1, 57, DateTimeKind.Local), recorder.Clock.Now);
        recorder.Frame(host.World, 0.25f);
        Assert.Contains("\nclock 2026-01-01T09:01:57\nframe 0.25\n", script.ToString());
    }

    [Fact]
    public void The_same_play_on_steady_frames_saves_other_values()
    {
        // Without the frames' own lengths the replay drifts: the recording is what makes it match.
        var played = Directory.CreateDirectory(folder.File("played")).FullName;
        var steady = Directory.CreateDirectory(folder.File("steady")).FullName;
        var script = Record(played);
        var replay = SimRun.Of(System.Text.RegularExpressions.Regex.Replace(script, @"\nframe \S+", "\nframes 1"), steady);
        Assert.True(replay.ExitCode == 0, replay.Error);
        Assert.NotEqual(Saves.Describe(played), Saves.Describe(steady));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recording_that_cannot_be_written_says_so_once_and_the_play_goes_on(bool diskFillsDuringPlay)
    {
        using var disk = new SmallDisk();
        if (diskFillsDuringPlay && disk.SkipReason is { } reason) Assert.Skip(reason);
        var path = diskFillsDuringPlay ? Path.Combine(disk.Path, "play.txt") : "/dev/full";
        var log = new MemoryLog();
        using var store = SqlitePrefs.Open(folder.File(DataFolder.FileName), new MemoryLog());
        using var host = new HeadlessHost(new HeadlessOptions { Store = store, Seed = 41 });
        var recorder = new Recorder(new StreamWriter(path) { NewLine = "\n" }, new DesktopOptions { Record = path }, 41, host.Clock, SystemLanguage.English, log);
        Game.Launch(host.World, GameSettings.Default);
        recorder.Started();
        var play = new RecordedPlay(host, recorder, random);
        play.Frames(30);
        if (diskFillsDuringPlay) disk.Fill();
        play.Frames(600);
        play.VideoFails();
        play.QuickTap(KeyControls.FingerSpot(play.World));
        recorder.Dispose();
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("record: cannot write " + path + " (", line);
        Assert.EndsWith("; the game plays on without recording", line);
        Assert.True(host.World.Time.Frame > 600);
    }
}
