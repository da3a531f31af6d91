using System.Numerics;
using Pellmoor.Platform.Input;
using Pellmoor.Platform.Rendering;
using Pellmoor.Platform.Scene;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.UI;

namespace Pellmoor.Platform.Hosting;

/// <summary>
/// Runs a world without a window at a fixed frame time, with scripted pointer input, scripted host answers,
/// a settable clock, language and network, and an in-memory capture. Errors in game code propagate.
/// </summary>
public sealed class HeadlessHost : FrameHost, IDisposable
{
    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameTime = options.FrameTime;
        Clock = new ManualClock(options.Clock);
        Language = new FixedLanguage(options.Language);
        Random = new SeededRandom(options.Seed);
        Services = new WorldServices
        {
            Store = options.Store ?? new MemoryStore(),
            Clock = Clock,
            Language = Language,
            Network = Network,
            Http = options.Http ?? new OfflineHttp(),
            Capture = new BlankCapture(),
            Host = Host,
            Log = Log,
            Random = Random,
            Audio = Audio,
            Share = options.ShareFolder is { } folder ? new PictureFolderShare(folder, Clock) : new NoShare(),
        };
        World = new World(Services);
    }

    public override World World { get; }
    public WorldServices Services { get; }
    public float FrameTime { get; }
    public ManualClock Clock { get; }
    public FixedLanguage Language { get; }
    public SwitchNetwork Network { get; } = new();
    public RecordingHost Host { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public SeededRandom Random { get; }

    /// <summary>Runs one frame and advances the wall clock by the unscaled frame time.</summary>
    public void Frame() => Frame(FrameTime);

    /// <summary>A frame's length passes on the wall clock too, as a window's frame of variable length would.</summary>
    protected override void Finish(float seconds) => Clock.Advance(seconds);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames for this many seconds of frame time (rounded up to whole frames).</summary>
    public void Wait(float seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    /// <summary>Converts canvas coordinates with y down (as a script writes them) to the world's y-up canvas units.</summary>
    public static Vector2 FromScript(float x, float yDown) => new(x, Camera.ScreenSize.Y - yDown);

    public void Press(Vector2 canvas)
    {
        World.Input.SetPointer(true, canvas);
        World.Controls.Pointer();
    }

    public void Release() => World.Input.SetPointer(false, World.Input.PointerPosition);
    public void Release(Vector2 canvas) => World.Input.SetPointer(false, canvas);

    /// <summary>Moves the pointer, held or not, as a dragged finger or the mouse does.</summary>
    public void Move(Vector2 canvas)
    {
        World.Input.MovePointer(canvas);
        World.Controls.Pointer();
    }

    /// <summary>A key or pad button goes down or up, as the window reports it between frames.</summary>
    public void Key(Binding binding, bool down) => World.Controls.Set(binding, down);

    /// <summary>Presses a key or pad button, runs one frame, lets it go, runs one frame: a tap.</summary>
    public void KeyTap(Binding binding)
    {
        Key(binding, true);
        Frame();
        Key(binding, false);
        Frame();
    }

    public void KeyHold(Binding binding, float seconds)
    {
        Key(binding, true);
        Wait(seconds);
        Key(binding, false);
        Frame();
    }

    /// <summary>Presses, runs one frame, releases, runs one frame.</summary>
    public void Tap(Vector2 canvas)
    {
        Press(canvas);
        Frame();
        Release();
        Frame();
    }

    public void Hold(Vector2 canvas, float seconds)
    {
        Press(canvas);
        Wait(seconds);
        Release();
        Frame();
    }

    /// <summary>Presses and releases on a shown, clickable interface object; fails when it cannot be clicked.</summary>
    public void Click(SceneObject target) => Tap(ClickPoint(target));

    /// <summary>The centre of a shown interface object when a press there reaches it; fails otherwise.</summary>
    public Vector2 ClickPoint(SceneObject target)
    {
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"{target.Name} is hidden");
        var rect = target.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{target.Name} is not an interface object");
        var centre = rect.CanvasCentre;
        if (UiSystem.ControlOf(World.Ui.HitTest(centre)) is not { } control || control.Object != target && UiSystem.ControlOf(target.GetComponent<Graphic>()) != control)
            throw new InvalidOperationException($"{target.Name} is not clickable here");
        return centre;
    }

    /// <summary>A point on the canvas that no interface element covers now, or null.</summary>
    public Vector2? ScenePoint() => World.Ui.FreePoint();

    /// <summary>Delivers a host message to the object of that name, as the phone would between frames.</summary>
    public void HostMessage(string target, string method, string text = "") => World.PostHostMessage(target, method, text);

    public void Dispose() => World.Dispose();
}
