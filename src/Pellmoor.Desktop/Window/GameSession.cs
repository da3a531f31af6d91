using Pellmoor.Controls;
using Pellmoor.Desktop.Audio;
using Pellmoor.Desktop.Canvas2D;
using Pellmoor.Desktop.Commands;
using Pellmoor.Desktop.Input;
using Pellmoor.Desktop.Phone;
using Pellmoor.Desktop.Recording;
using Pellmoor.Desktop.Scene3D;
using Pellmoor.Desktop.Services;
using Pellmoor.Platform;
using Pellmoor.Platform.Hosting;
using Pellmoor.Platform.Services;
using Pellmoor.Platform.Store;
using Pellmoor.State;
using Raylib_cs;

namespace Pellmoor.Desktop.Window;

/// <summary>
/// The game running in a window: the world on desktop services, the simulated phone, and the passes that draw
/// it (3D scene, canvas, phone overlays) into the letterboxed content. One call of <see cref="FrameHost.Frame"/>
/// is one frame: the mouse and keys, the world's update, the drawing, the world's end of frame, then the window
/// shows it.
/// </summary>
public sealed class GameSession : FrameHost, IDisposable
{
    readonly GameLog log;
    readonly NetworkLines network;
    readonly SqlitePrefs store;
    readonly HttpClientHttp http;
    readonly FontAtlas font;
    // Made behind the loading screen a piece a frame from the second frame on, each piece most of a frame's work:
    // the first frame shows the loading screen only, and shows it sooner without the 3D pass.
    ModelLibrary? models;
    SceneRenderer? scene;
    bool collected;
    readonly TextPainter text;
    readonly CanvasRenderer canvas;
    readonly OverlayPainter overlay;
    readonly RaylibAudio audio;
    readonly PointerInput pointer = new();
    readonly KeyActions keys = new();
    readonly FrameInput input = new();
    readonly SettingsKeeper keeper;
    readonly Recorder? recorder;
    readonly MemoryGiveBack giveBack = new();
    readonly IDisposable heapGiveBack = NativeHeap.GiveBackEvery(HeapGiveBackEvery);
    readonly RenderCapture capture;
    readonly PictureFolderShare screenshots;
    readonly FixedDisplay display;
    bool shownFullscreen;
    Action? beforePresent;
    bool loaded, running;
    int framesShown;
    bool suspended;
    bool wasFocused;
    (int, int) shownSize;

    /// <param name="record">Where the play is written as a sim script; null records nothing.</param>
    public GameSession(DesktopOptions options, WindowSettings windowSettings, bool vsync, bool resizable, TextWriter? record = null)
    {
        DataFolder = Platform.Store.DataFolder.Resolve(options.DataDir);
        log = new GameLog(DataFolder, Console.Error, options.Verbose);
        network = new NetworkLines(log);
        // Set before the launch below, which lowers it for a moment around opening the audio device.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The glyphs are made ready and the game launched on worker threads while the window opens.
        var fontPixels = FontAtlas.Prepare();
        var launching = LaunchedGame.Start(options, DataFolder, log, ReadContent, record);
        Window = new GameWindow(windowSettings, vsync, resizable, log.Write);
        // Compared with what the folder holds, so a size given on the command line is kept for the next start too.
        keeper = new SettingsKeeper(DataFolder, WindowSettings.Load(DataFolder), log.Write);
        font = new FontAtlas(fontPixels.Result);
        text = new TextPainter(font);
        canvas = new CanvasRenderer(text);
        overlay = new OverlayPainter(text);
        (World, Phone, store, http, audio, capture, screenshots, recorder, display) = launching.GetAwaiter().GetResult();
        display.Fullscreen = shownFullscreen = Window.Fullscreen;
    }

    /// <summary>How often the C heap's free pages go back to the system while the game runs.</summary>
    static readonly TimeSpan HeapGiveBackEvery = TimeSpan.FromSeconds(5);

    /// <summary>Starts every log line about an exception in game code.</summary>
    public const string GameErrorPrefix = "game error: ";

    /// <summary>Starts the log line that says where the picture F12 took was kept.</summary>
    public const string ScreenshotLine = "screenshot kept: ";
    public const string ScreenshotFailed = "screenshot failed: ";

    /// <summary>Logged once the loading screen has gone and taps reach the game; scripts driving the window wait for it.</summary>
    public const string LoadedLine = "loaded: the main screen takes input";

    /// <summary>Logged when a run begins, which a tap does once the game has seen it end; scripts driving the window wait for it.</summary>
    public const string RunStartedLine = "run started: the climb takes taps";

    /// <summary>Starts the line logged when the window has taken a new size, followed by its size in pixels.</summary>
    public const string ResizedLine = "window resized to ";

    /// <summary>Logged when a new size has lasted long enough for the memory of the old ones to be given back.</summary>
    public const string GaveBackLine = "memory of earlier window sizes given back";

    public GameWindow Window { get; }
    public override World World { get; }

    /// <summary>The frame a script's waits and taps step by: the sim's, so a script acts at the same frames in both.</summary>
    public override float FrameTime => 1f / 60f;

    public SqlitePrefs Store => store;
    public PhoneHost Phone { get; }
    public string DataFolder { get; }

    /// <summary>When set, drives the pointer instead of the mouse and keys (the benchmark's climber).</summary>
    public Action<World, float>? Pilot { get; set; }

    public bool Closing => Raylib.WindowShouldClose() || Phone.QuitRequested;

    /// <summary>One frame, with something to do once it is drawn and before the window shows it (a screenshot).</summary>
    public void Frame(float dt, Action? beforePresent)
    {
        this.beforePresent = beforePresent;
        try { Frame(dt); }
        finally { this.beforePresent = null; }
    }

    readonly FrameParts.Marks marks = new();

    /// <summary>Where the last frame shown spent its time.</summary>
    public FrameParts LastParts => marks.Parts;

    protected override void ReadInput(float dt)
    {
        marks.Mark(0);
        recorder?.BeginFrame();
        input.Read();
        Window.HandleKeys(input);
        FollowSettings();
        keeper.Update(Window.Settings, dt);
        keys.Handle(Phone, input, World);
        var mouse = Window.MouseCanvas();
        // A click inside one frame still reaches the phone: it counts as held this frame and let go the next.
        var blocked = Phone.Update(dt, mouse, input.MouseHeld);
        // Decided once a frame, after the phone's overlay has had its input. A script (or the benchmark's pilot)
        // answers the phone itself and steps the world frame by frame, as the sim does.
        suspended = Phone.Covering && Pilot == null;
        if (Pilot != null) Pilot(World, dt);
        else pointer.Feed(World, mouse, blocked, input.MouseHeld, input.MouseTap, dt);
        var focused = Raylib.IsWindowFocused();
        // Only the moment the window goes behind another counts; a script or the benchmark's pilot plays on.
        if (wasFocused && !focused && Pilot == null && !Phone.Covering)
        {
            recorder?.WindowLeft();
            PauseWhenAway.WindowLeft();
        }
        wasFocused = focused;
        audio.SetPaused(!focused || Phone.Covering);
        Raylib.BeginDrawing();
        marks.Mark(1);
    }

    protected override bool WorldSuspended => suspended;

    protected override void Finish(float dt)
    {
        marks.Mark(4);
        network.Watch(World.Services.Network.IsReachable);
        // A clock of the game's own (a script's) moves with the frames, as the sim's does.
        if (World.Services.Clock is ManualClock clock) clock.Advance(dt);
        if (!loaded && GameData._instance?.IsLoadPanel == true)
        {
            loaded = true;
            log.Write(LoadedLine);
        }
        var started = GameData._instance?.StartGame == true;
        if (started && !running) log.Write(RunStartedLine);
        running = started;
        if (input.KeyPressed(KeyboardKey.F12)) KeepScreenshot();
        // A frame the world stood still in is none for the replay: the clock line after it covers the time.
        if (!suspended) recorder?.Frame(World, dt);
        audio.Update();
        Window.Present();
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        if (giveBack.Frame(Window.Box.Width, Window.Box.Height)) log.Write(GaveBackLine);
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (framesShown > 0 && size != shownSize) log.Write($"{ResizedLine}{size.Item1}x{size.Item2}");
        shownSize = size;
        // Compiling the rest of our code waits for the first frame to be on screen, so it never delays it.
        if (framesShown++ == 0)
        {
            Window.FirstFrameShown();
            CodeWarmer.Start(typeof(Game).Assembly, typeof(World).Assembly, typeof(GameSession).Assembly);
        }
        marks.Mark(5);
    }

    /// <summary>
    /// The desktop settings the game keeps: the fullscreen it asked for (or the key's, told back to it), the
    /// volumes, and reduced motion for the ring and the phone's shake.
    /// </summary>
    void FollowSettings()
    {
        if (display.Fullscreen != shownFullscreen && display.Fullscreen != Window.Fullscreen) Window.ToggleFullscreen();
        display.Fullscreen = shownFullscreen = Window.Fullscreen;
        audio.SetVolumes(DesktopPrefs.GetMusicVolume() / (float)DesktopPrefs.MostVolume, DesktopPrefs.GetEffectsVolume() / (float)DesktopPrefs.MostVolume);
        canvas.ReducedMotion = DesktopPrefs.GetReducedMotion();
    }

    /// <summary>Handed to the game before the window exists; the game captures only during frames.</summary>
    Raylib_cs.Image ReadContent() => Window.ReadContent();

    /// <summary>F12 keeps what the game shows among the player's pictures, as a shared picture is kept.</summary>
    void KeepScreenshot()
    {
        var kept = screenshots.Share(capture.Capture());
        log.Write(kept.Done ? ScreenshotLine + kept.Where : ScreenshotFailed + kept.Reason);
    }

    /// <summary>Plays one frame without drawing it: the benchmark's fast way to a late scene.</summary>
    public void Advance(float dt)
    {
        Pilot?.Invoke(World, dt);
        Play(dt);
    }

    protected override void Draw(float dt)
    {
        marks.Mark(2);
        int w = Window.Box.Width, h = Window.Box.Height;
        AnimationClock.Advance(dt);
        // The first frame shows the loading screen, which covers the whole content: the window shows it sooner over
        // nothing, and the 3D pass is made in the next frames, still behind it: the models, then the pass itself
        // with its shaders, then a collection.
        if (framesShown > 0 && models == null) models = new ModelLibrary();
        else if (models != null && scene == null) scene = new SceneRenderer(text, models);
        else if (scene != null && !collected)
        {
            // What building the font and the models left behind is let go now, behind the loading screen: the
            // collector would otherwise keep its room (tens of megabytes) until its first full collection.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            collected = true;
        }
        scene?.Previews.Draw(World);
        // Looks first seen last frame are drawn into their textures before the content's target is bound.
        canvas.Layers.Prepare();
        Window.BeginContent();
        if (scene != null)
        {
            scene.Shake = canvas.ReducedMotion ? System.Numerics.Vector3.Zero : Phone.Shake((float)AnimationClock.Now);
            scene.ReducedMotion = canvas.ReducedMotion;
            scene.Draw(World, w, h, dt);
        }
        // The scene is shaded while the interface is built.
        GpuFlush.Now();
        canvas.Draw(World, w, h);
        overlay.Draw(Phone, w, h, (float)AnimationClock.Now);
        Window.EndContent();
        marks.Mark(3);
    }

    /// <summary>The bytes held in textures, meshes and render targets, by what holds them.</summary>
    public IEnumerable<(string Owner, long Bytes)> Held() =>
        new[] { ("font atlas", font.Bytes), ("interface looks", canvas.Layers.Bytes), ("pictures", PicturePainter.Bytes), ("content target", Window.Bytes) }
            .Concat(scene?.Held() ?? []);

    /// <summary>Saves what the window shows now as a PNG; call it between drawing and presenting.</summary>
    public static bool SaveScreenshot(string path)
    {
        // Drawing is batched until the frame ends; flush it so the read-back sees this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        heapGiveBack.Dispose();
        World.Dispose();
        recorder?.Dispose();
        store.Dispose();
        http.Dispose();
        audio.Dispose();
        input.Dispose();
        if (scene != null) scene.Dispose();
        else models?.Dispose();
        canvas.Dispose();
        font.Dispose();
        keeper.Save(Window.Settings);
        Window.Dispose();
        log.Dispose();
    }
}
