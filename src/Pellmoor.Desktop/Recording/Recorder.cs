using System.Globalization;
using System.Numerics;
using Pellmoor.Controls;
using Pellmoor.Desktop.Commands;
using Pellmoor.Platform;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Services;
using Pellmoor.Screens;

namespace Pellmoor.Desktop.Recording;

/// <summary>
/// Writes what reached the game in the window as a sim script, so a fault a player meets becomes a script anyone can
/// run: the seed, clock and language of the launch, then per frame whatever changed (the pointer as the game read it,
/// the keys and pad buttons going down and up, the phone's video answers, the network, the clock after a stall) and the
/// frame's length. Each frame is flushed as it ends, so a crash keeps what came before it. A recording that cannot be
/// written (a full disk, a device that takes nothing) says so once in the log and stops; the game plays on.
/// The game reads the recording's own clock (<see cref="Clock"/>), which moves with the frames as the replay's does,
/// so a time the game saves (a day stamp) is the very value the replay saves.
/// </summary>
public sealed class Recorder : IDisposable
{
    /// <summary>A stall longer than this between the wall clock and the frames' sum is written as a clock line.</summary>
    const double MostClockDrift = 1;

    readonly TextWriter file;
    readonly IClock clock;
    readonly ILog log;
    readonly string name;
    bool failed;
    readonly List<string> pending = new();
    DateTime scriptClock;
    readonly ScriptTime scriptTime;
    bool? network;
    bool held, ringShown;
    Vector2 at;

    public Recorder(TextWriter file, DesktopOptions options, int seed, IClock clock, SystemLanguage language, ILog log)
    {
        this.file = file;
        this.clock = clock;
        this.log = log;
        name = options.Record ?? "the recording";
        pending.Add("# a play recorded in the window; replay it on a copy of the save folder as it was before:");
        pending.Add("# pellmoor sim THIS-FILE --data-dir COPY" + (options.Commands ? " --commands" : "") + (options.InfoUrl != null ? " --info-url " + options.InfoUrl : ""));
        pending.Add("seed " + seed.ToString(CultureInfo.InvariantCulture));
        pending.Add("lang " + (Language.IsChinese(language) ? "zh" : "en"));
        scriptTime = new ScriptTime(this);
        SetClock();
        Write(null);
    }

    /// <summary>The network as the game asks it, with every change of its answer written before the frame that saw it.</summary>
    public INetwork Watch(INetwork inner) => new WatchedNetwork(inner, this);

    /// <summary>The clock the replay will have: the launch's second, then the frames' sum, set again after a stall.</summary>
    public IClock Clock => scriptTime;

    public void Started() => Write("start");

    public void Video(bool watched) => pending.Add(watched ? "video ok" : "video fail");

    /// <summary>The window went behind another: the replay pauses the run at the same frame.</summary>
    public void WindowLeft() => pending.Add("invoke " + nameof(PauseWhenAway) + "." + nameof(PauseWhenAway.WindowLeft));

    /// <summary>
    /// Called after the world stepped this frame: its pointer (the mouse's, without a key's finger) and its keys' and
    /// pads' goings down and up are what the game read in it.
    /// </summary>
    public void Frame(World world, float dt)
    {
        foreach (var (binding, down) in world.Controls.Changes)
            pending.Add((binding.Device == InputDevice.Pad ? "pad " : "key ") + (down ? "press " : "release ") + binding.Name);
        var input = world.Input;
        if (input.PointerHeld != held || held && input.PointerPosition != at)
            pending.Add((input.PointerHeld ? held ? "move " : "press " : "release ") + Point(input.PointerPosition));
        // A mouse moved without pressing matters only when it hid the focus ring, which takes an unseen focus away.
        else if (ringShown && !world.Focus.RingShown && !held) pending.Add("move " + Point(input.PointerPosition));
        ringShown = world.Focus.RingShown;
        held = input.PointerHeld;
        at = input.PointerPosition;
        Write("frame " + Number(dt));
        scriptClock = scriptClock.AddSeconds(dt);
    }

    /// <summary>
    /// Called before anything of a frame reaches the world: after a stall the clock is set again, written before the
    /// frame so the replay sets it at the same point.
    /// </summary>
    public void BeginFrame()
    {
        if ((clock.Now - scriptClock).Duration().TotalSeconds >= MostClockDrift) SetClock();
    }

    void SetClock()
    {
        var now = clock.Now;
        scriptClock = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Local);
        pending.Add("clock " + scriptClock.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
    }

    /// <summary>The pending lines, then this one (if any), flushed to the file.</summary>
    void Write(string? line)
    {
        try
        {
            if (!failed)
            {
                foreach (var p in pending) file.WriteLine(p);
                if (line != null) file.WriteLine(line);
                file.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failed = true;
            log.Write($"record: cannot write {name} ({e.Message}); the game plays on without recording");
        }
        pending.Clear();
    }

    /// <summary>Script points have y down; the game's canvas has it up.</summary>
    static string Point(Vector2 p) => Number(p.X) + " " + Number(Camera.ScreenSize.Y - p.Y);

    /// <summary>The shortest text that reads back as the same float, so the replay steps by the very same lengths.</summary>
    static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Write(null);
        // Whatever a failed recording still buffers cannot be written either; it was said already.
        try { file.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }

    sealed class ScriptTime(Recorder recorder) : IClock
    {
        public DateTime Now => recorder.scriptClock;
        public DateTime LocalEpoch => recorder.clock.LocalEpoch;
    }

    sealed class WatchedNetwork(INetwork inner, Recorder recorder) : INetwork
    {
        public bool IsReachable
        {
            get
            {
                var on = inner.IsReachable;
                if (recorder.network != on) recorder.pending.Add(on ? "network on" : "network off");
                recorder.network = on;
                return on;
            }
        }
    }
}
